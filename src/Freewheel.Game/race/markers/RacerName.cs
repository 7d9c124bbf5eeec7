using Freewheel.Platform.Core;

namespace Freewheel.Game.Race;

/// <summary>A floating name tag above a computer racer.</summary>
public class RacerName : Behaviour
{
    public GameObject? target;

    // Placing and filling the tag joins with the renderer's 3-D text.
    public void Initialize()
    {
    }
}
