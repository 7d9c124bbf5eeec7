/*
 * Adds a small turn to the object's local rotation each frame, scaled by frame time so the speed
 * does not depend on the frame rate.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>Turns its object steadily about its parent's axes.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond;

    protected override void OnUpdate()
    {
        var turn = DegreesPerSecond * Time.DeltaTime;
        // The new turn multiplies from the left; swapped, it would turn about the object's own
        // axes.
        Transform.LocalRotation = Rotations.FromEuler(turn) * Transform.LocalRotation;
    }
}
