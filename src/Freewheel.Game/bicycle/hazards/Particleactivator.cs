using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>On the trigger past the finish line: the confetti guns (at least two) the player's win sets off.</summary>
public class Particleactivator : Behaviour
{
    public GameObject?[] ConfettiParticle = [];
}
