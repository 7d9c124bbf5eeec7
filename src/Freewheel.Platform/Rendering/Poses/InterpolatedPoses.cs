using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Platform.Rendering.Poses;

/// <summary>
/// Where rendering meets physics: an object is drawn where its transform puts it, except that a rigid
/// body that interpolates, and everything under it down to the next body, is drawn at the body's pose
/// blended between its last two physics steps by <see cref="Engine.InterpolationAlpha"/>
/// (<see cref="Rigidbody.InterpolatedPosition"/>). Physics steps 50 times a second and the window draws
/// at its own rate; without the blend a bicycle would move a step at a time, two steps in one frame and
/// none in the next. The nearest body above an object decides (a wheel with its own body follows that
/// body, not the frame's); a disabled body does not count. The transform keeps the physics pose: only
/// the drawing is blended, a fraction of a step behind. Allocates nothing.
/// </summary>
public sealed class InterpolatedPoses : IRenderPoseSource
{
    private readonly Engine _engine;
    private PhysicsWorld? _physics;

    public InterpolatedPoses(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    public Matrix4x4 WorldMatrix(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var world = transform.LocalToWorldMatrix;
        _physics ??= _engine.GetSystem<PhysicsWorld>();
        if (_physics is null || _physics.Bodies.Count == 0) return world;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.TryGetComponent<Rigidbody>(out var body) || !body.IsSimulated) continue;
            if (body.Interpolation != RigidbodyInterpolation.Interpolate) return world;
            return world * Correction(t, body);
        }
        return world;
    }

    /// <summary>
    /// The rigid move from the body's pose in its transform to its drawn pose, applied to everything
    /// the body carries: back from the transform's pose, then out along the blended one.
    /// </summary>
    private static Matrix4x4 Correction(Transform bodyTransform, Rigidbody body)
    {
        var turn = body.InterpolatedRotation * Quaternion.Conjugate(bodyTransform.Rotation);
        return Matrix4x4.CreateTranslation(-bodyTransform.Position)
            * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(body.InterpolatedPosition);
    }
}
