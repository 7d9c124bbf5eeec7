using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Content.RiderGround;

/// <summary>
/// Keeps beside a racer, on its right and a little ahead, turning with its heading only, so a flip or a fall is seen
/// against the ground rather than turning the view with it.
/// </summary>
public sealed class SideCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(3.4f, 1.4f, 0.8f);

    protected override void OnLateUpdate()
    {
        if (target is null) return;
        var ahead = target.Forward with { Y = 0f };
        if (ahead.LengthSquared() < 1e-4f) ahead = Vector3.UnitZ;
        var heading = Rotations.LookRotation(Vector3.Normalize(ahead));
        var look = target.Position + new Vector3(0f, 0.9f, 0f);
        Transform.Position = target.Position + Vector3.Transform(offset, heading);
        Transform.Rotation = Rotations.LookRotation(look - Transform.Position);
    }
}
