using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Manager;

/// <summary>On the player's bicycle: whether the brake was pressed from code (a puncture, the finish) and not yet released.</summary>
public class bicycle_code : Behaviour
{
    public bool isbreakpressed;
}
