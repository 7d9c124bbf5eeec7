using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>A smooth follow camera for any target: behind it at a distance and height, turning and rising with damping, every frame.</summary>
public class followCamera : Behaviour
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void OnLateUpdate()
    {
        if (!target.Live()) return;
        float dt = Time.DeltaTime;
        var t = Transform;
        float angle = GameMath.LerpAngle(t.EulerAngles.Y, target.EulerAngles.Y, rotationDamping * dt);
        float h = GameMath.Lerp(t.Position.Y, target.Position.Y + height, heightDamping * dt);
        var behind = target.Position - (Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, angle, 0f)) * distance);
        t.Position = behind with { Y = h };
        t.LookAt(target);
    }
}
