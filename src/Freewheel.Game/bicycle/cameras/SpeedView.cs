using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// Speed felt through the chase camera: the view widens and the camera drops back as the player's bicycle goes
/// faster, further while it sprints, eased on real time so the picture breathes rather than jumps. It adds its
/// widening on top of whatever field of view the camera has from elsewhere (the nitro's zoom), taking it off again
/// before anything else touches the camera in a frame, so the two never fight.
/// </summary>
[ExecutionOrder(-100)]
public class SpeedView : Behaviour
{
    /// <summary>Degrees the view widens at the bicycle's relaxed top speed, and on top of that at its sprint top speed.</summary>
    public float widenAtTopSpeed = 6f;

    public float widenSprinting = 4f;

    /// <summary>Metres the camera drops back at the relaxed top speed, and on top of that while sprinting.</summary>
    public float backAtTopSpeed = 0.6f;

    public float backSprinting = 0.5f;

    /// <summary>Seconds the view takes to follow a change of speed most of the way.</summary>
    public float easeTime = 0.5f;

    [NonSerialized]
    private float _widened;

    [NonSerialized]
    private float _eased;

    [NonSerialized]
    private float _easing;

    [NonSerialized]
    private float _baseDistance = float.NaN;

    [NonSerialized]
    private Camera? _camera;

    [NonSerialized]
    private BicycleCamera? _chase;

    /// <summary>Degrees the view is widened by now, for speed: the rest of its field of view is the camera's own.</summary>
    public float Widening => _widened;

    /// <summary>0 at a standstill, 1 at the relaxed top speed, 2 at the sprint top speed.</summary>
    public float Pace { get; private set; }

    protected override void OnUpdate()
    {
        _camera ??= GetComponent<Camera>();
        if (_camera is null) return;
        _camera.FieldOfView -= _widened;
        _widened = 0f;
    }

    protected override void OnLateUpdate()
    {
        _camera ??= GetComponent<Camera>();
        _chase ??= GetComponent<BicycleCamera>();
        if (_camera is null) return;
        Pace = PaceOf(GameManager.instance.Live() && GameManager.instance.MyPlayer.Live() ? GameManager.instance.MyPlayer.GetComponent<BicycleController>() : null);
        _eased = GameMath.SmoothDamp(_eased, Pace, ref _easing, easeTime, Time.UnscaledDeltaTime);
        float relaxed = MathF.Min(_eased, 1f);
        float sprint = Math.Clamp(_eased - 1f, 0f, 1f);
        _widened = (widenAtTopSpeed * relaxed) + (widenSprinting * sprint);
        _camera.FieldOfView += _widened;
        if (_chase is null) return;
        if (float.IsNaN(_baseDistance)) _baseDistance = _chase.distance;
        _chase.distance = _baseDistance + (backAtTopSpeed * relaxed) + (backSprinting * sprint);
    }

    /// <summary>How fast against the bicycle's own top speeds: relaxed top speed is 1, the sprint's top speed 2.</summary>
    public static float PaceOf(BicycleController? bicycle)
    {
        if (bicycle is null || bicycle.topSpeed <= 0f) return 0f;
        float speed = bicycle.currentSpeed / BicycleController.MetresPerSecondToMph;
        float relaxedTop = bicycle.topSpeed * Math.Clamp(bicycle.relaxedSpeed, 0.1f, 1f);
        if (speed <= relaxedTop) return speed / relaxedTop;
        return 1f + Math.Clamp((speed - relaxedTop) / MathF.Max(bicycle.topSpeed - relaxedTop, 0.1f), 0f, 1f);
    }
}
