using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// Moves its object along a path of points at a steady speed, turning it (upright) towards where it goes: a
/// figure walking across a scene, a marshal pacing a straight. It moves only while enabled, from wherever it
/// stands towards the first point, and stops at the last one unless the path loops. The points are objects,
/// so a path is laid out, and moved, with the scene.
/// </summary>
public sealed class PathMover : Behaviour
{
    /// <summary>The points to pass, in order.</summary>
    public List<Transform> Waypoints { get; set; } = [];

    /// <summary>Metres per second along the path.</summary>
    public float Speed { get; set; } = 1.4f;

    /// <summary>Degrees per second the object turns towards its way; 0 keeps its rotation.</summary>
    public float TurnSpeed { get; set; } = 360f;

    /// <summary>After the last point it heads for the first again.</summary>
    public bool Loop { get; set; }

    /// <summary>Moves on real time, so it keeps going while the game is paused or slowed.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Index of the point it heads for.</summary>
    public int TargetIndex { get; private set; }

    /// <summary>It stands at the last point of a path that does not loop.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Metres per second it moved in the last frame; 0 while standing (for a walk to follow).</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>Sets off again from the first point.</summary>
    public void Restart()
    {
        TargetIndex = 0;
        Arrived = false;
    }

    protected override void OnUpdate()
    {
        CurrentSpeed = 0f;
        float dt = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (Arrived || Waypoints.Count == 0 || dt <= 0f || !(Speed > 0f)) return;

        var start = Transform.Position;
        var position = start;
        float left = Speed * dt;
        // At most one lap of points a frame, so a looping path of coincident points cannot spin forever.
        for (int passed = 0; left > 0f && !Arrived && passed <= Waypoints.Count; passed++)
        {
            var point = Waypoints[TargetIndex];
            if (point is null || point.IsDestroyed)
            {
                Advance();
                continue;
            }
            var to = point.Position - position;
            float distance = to.Length();
            if (distance > left)
            {
                position += to * (left / distance);
                break;
            }
            position = point.Position;
            left -= distance;
            Advance();
        }

        var moved = position - start;
        Transform.Position = position;
        CurrentSpeed = moved.Length() / dt;
        Face(new Vector3(moved.X, 0f, moved.Z), dt);
    }

    private void Face(Vector3 heading, float dt)
    {
        if (TurnSpeed <= 0f || heading.LengthSquared() < 1e-10f) return;
        var wanted = Rotations.LookRotation(Vector3.Normalize(heading));
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, wanted, TurnSpeed * dt);
    }

    private void Advance()
    {
        if (TargetIndex + 1 < Waypoints.Count)
        {
            TargetIndex++;
        }
        else if (Loop)
        {
            TargetIndex = 0;
        }
        else
        {
            Arrived = true;
        }
    }
}
