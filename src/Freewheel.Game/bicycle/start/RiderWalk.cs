using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The intro rider figure's walk: legs and arms swing in step with how fast its path mover carries it, and
/// come to rest when it stops. Hips and shoulders are the pivots, turning about the figure's right axis.
/// </summary>
public class RiderWalk : Behaviour
{
    public Transform? leftLeg;
    public Transform? rightLeg;
    public Transform? leftArm;
    public Transform? rightArm;

    /// <summary>Metres covered by one step of each foot.</summary>
    public float strideLength = 0.75f;

    /// <summary>How far the legs swing to each side, degrees; the arms swing a little less.</summary>
    public float swing = 28f;

    [NonSerialized]
    private PathMover? _mover;

    [NonSerialized]
    private float _phase;

    [NonSerialized]
    private float _amount;

    protected override void OnStart() => _mover = GetComponent<PathMover>();

    protected override void OnUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        float speed = _mover is { IsActiveAndEnabled: true } ? _mover.CurrentSpeed : 0f;
        // Two steps a stride: one swing forward and back of each leg.
        _phase = GameMath.Repeat(_phase + (speed * dt * MathF.PI / strideLength), 2f * MathF.PI);
        _amount = GameMath.MoveTowards(_amount, speed > 0.05f ? 1f : 0f, dt * 4f);
        float legs = MathF.Sin(_phase) * swing * _amount;
        Swing(leftLeg, legs);
        Swing(rightLeg, -legs);
        Swing(leftArm, -legs * 0.8f);
        Swing(rightArm, legs * 0.8f);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb is not null) limb.LocalRotation = Rotations.FromEuler(degrees, 0f, 0f);
    }
}
