/*
 * Moves its object round a target by working out the angle afresh from the scene's elapsed time,
 * so uneven frames add no drift.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>Circles a point at a fixed radius and height, always looking at it.</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Target;
    public float Radius = 20f;
    public float Height = 6f;
    public float DegreesPerSecond = 10f;
    public float StartAngle;

    protected override void OnStart() => Place();

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        // Angle 0 lies on the target's positive Z side and 90 on its positive X side.
        float angle = (StartAngle + (Time.SinceSceneLoad * DegreesPerSecond)) * MathF.PI / 180f;
        Transform.Position = Target + new Vector3(MathF.Sin(angle) * Radius, Height, MathF.Cos(angle) * Radius);
        Transform.LookAt(Target);
    }
}
