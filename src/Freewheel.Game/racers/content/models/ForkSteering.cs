using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>
/// Turns a bicycle's fork, stem and bars with its steered wheel. They hang from a pivot on the leaning chassis at
/// the front hub, the point the visible front wheel turns about too, so fork and wheel stay together.
/// </summary>
public sealed class ForkSteering : Behaviour
{
    public WheelCollider? wheel;

    protected override void OnLateUpdate()
    {
        if (wheel is not null) Transform.LocalRotation = Rotations.AngleAxis(wheel.SteerAngle, Vector3.UnitY);
    }
}
