using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Route;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Riding;

/// <summary>
/// A scripted rider for trying the bicycles out: it presses the riding buttons a bicycle reads, as a player's
/// thumbs would, to ride the race route. It steers at a point ahead on the route, pedals, brakes before bends
/// it could not take at its speed, and sprints on long straights when <see cref="sprintOnStraights"/>. Runs before
/// the bicycle reads its buttons.
/// </summary>
[ExecutionOrder(-40)]
public class RouteRider : Behaviour
{
    /// <summary>Sideways acceleration (m/s²) the rider dares in a bend, and the braking it counts on.</summary>
    public float cornerGrip = 5f;

    public float braking = 3f;

    /// <summary>Sprint where the bicycle could go faster than its relaxed top speed for the next stretch.</summary>
    public bool sprintOnStraights;

    /// <summary>How far along the route the rider is, metres from node 0 (any number of laps).</summary>
    public float distance;

    /// <summary>
    /// Seconds standing still with the pedal down (against a barrier, or pinned by another racer) before the rider
    /// backs away, and the seconds it backs for, bars turned to bring the nose round to the route, as a player would.
    /// </summary>
    public float stuckSeconds = 1.5f;

    public float backingSeconds = 1.2f;

    [NonSerialized]
    private float _stood;

    [NonSerialized]
    private float _backing;

    [NonSerialized]
    private BicycleController? _bicycle;

    [NonSerialized]
    private WaypointCircuit? _route;

    [NonSerialized]
    private readonly List<IHeldControl> _controls = [];

    [NonSerialized]
    private bool _found;

    /// <summary>The button it holds for each of pedal, brake, right, left, sprint.</summary>
    [NonSerialized]
    private readonly MobileButtonHandler?[] _held = new MobileButtonHandler?[5];

    /// <summary>The player's hands on the bicycle: while race control has them off (the computer rides), so is this.</summary>
    [NonSerialized]
    private Behaviour? _hands;

    protected override void OnStart()
    {
        _bicycle = GetComponent<BicycleController>();
        _route = FindObjectOfType<WaypointCircuit>();
        _hands = GetComponent<IHumanDriver>() as Behaviour;
    }

    protected override void OnDisabled() => LetGoAll();

    protected override void OnUpdate()
    {
        if (_hands is { Enabled: false })
        {
            LetGoAll();
            return;
        }
        if (_bicycle?.rb is not { } body || !_bicycle.controllable || _route is null || _route.Length <= 0f) return;
        if (!_found) FindSelfOnRoute(body.Position, 0f, _route.Length);
        Follow(body.Position);
        float v = body.Velocity.Length();
        var buttons = _bicycle.mobileControls;
        float share = SteerShare(body.Position, v);
        if (BacksAway(v))
        {
            Set(0, null);
            Set(1, buttons.backward);
            Set(2, share < 0f ? buttons.right : null);
            Set(3, share > 0f ? buttons.left : null);
            Set(4, null);
            return;
        }
        float allowed = AllowedSpeed(v);
        bool brake = v > allowed + 0.6f;
        Set(0, brake ? null : buttons.forward);
        Set(1, brake ? buttons.backward : null);
        float axis = _bicycle.customSteerAxis;
        Set(2, share > axis + 0.08f ? buttons.right : null);
        Set(3, share < axis - 0.08f ? buttons.left : null);
        Set(4, sprintOnStraights && !brake && allowed > _bicycle.topSpeed * _bicycle.relaxedSpeed + 2f ? buttons.sprint : null);
    }

    /// <summary>Whether the rider is backing away from what holds it; once done it finds its place on the route again nearby.</summary>
    private bool BacksAway(float v)
    {
        float dt = Time.DeltaTime;
        if (_backing > 0f)
        {
            _backing -= dt;
            if (_backing <= 0f) FindSelfOnRoute(_bicycle!.rb!.Position, distance - 40f, distance + 40f);
            return true;
        }
        _stood = v < 1f ? _stood + dt : 0f;
        if (_stood < stuckSeconds) return false;
        _stood = 0f;
        _backing = backingSeconds;
        return true;
    }

    private void LetGoAll()
    {
        for (int i = 0; i < _held.Length; i++) Set(i, null);
    }

    /// <summary>Takes the route point nearest the bicycle between <paramref name="from"/> and <paramref name="to"/> metres.</summary>
    private void FindSelfOnRoute(Vector3 position, float from, float to)
    {
        float best = float.MaxValue;
        for (float d = from; d < to; d += 1f)
        {
            float far = Vector3.DistanceSquared(_route!.GetRoutePosition(d), position);
            if (far < best)
            {
                best = far;
                distance = d;
            }
        }
        _found = true;
    }

    /// <summary>Moves the rider's place along the route to the point nearest the bicycle, a little back or ahead.</summary>
    private void Follow(Vector3 position)
    {
        float best = float.MaxValue;
        float at = distance;
        for (float d = distance - 2f; d <= distance + 8f; d += 0.5f)
        {
            float far = Vector3.DistanceSquared(_route!.GetRoutePosition(d), position);
            if (far < best)
            {
                best = far;
                at = d;
            }
        }
        distance = at;
    }

    /// <summary>The speed from which the bicycle can still brake to what every bend ahead allows.</summary>
    private float AllowedSpeed(float v)
    {
        float reach = 12f + (v * v / (2f * braking));
        float allowed = float.MaxValue;
        var before = _route!.GetRoutePoint(distance).direction;
        for (float ahead = 2f; ahead <= reach; ahead += 2f)
        {
            var next = _route.GetRoutePoint(distance + ahead).direction;
            float turn = Vectors.Angle(Flat(before), Flat(next)) * Rotations.Deg2Rad;
            before = next;
            if (turn < 1e-4f) continue;
            float bend = MathF.Sqrt(cornerGrip * 2f / turn);
            allowed = MathF.Min(allowed, MathF.Sqrt((bend * bend) + (2f * braking * MathF.Max(0f, ahead - 4f))));
        }
        return allowed;
    }

    /// <summary>
    /// The steering share that reaches a point ahead (farther the faster); right or left is held while the smoothed
    /// steering falls short of it, so it follows closely.
    /// </summary>
    private float SteerShare(Vector3 position, float v)
    {
        float look = 4f + (0.45f * v);
        var aim = _route!.GetRoutePosition(distance + look);
        var local = _bicycle!.Transform.InverseTransformDirection(aim - position);
        float error = MathF.Atan2(local.X, local.Z);
        // The curvature that reaches the aim point, as a share of what full steering gives at this speed.
        float wanted = 2f * MathF.Sin(error) / look;
        float full = MathF.Max(0.01f, _bicycle.steerAngle!.Evaluate(v) / FullSteerDegreeMetres);
        return Math.Clamp(wanted / full, -1f, 1f);
    }

    /// <summary>Degrees of full steering times the bend's radius (metres) it gives: about constant for these bicycles.</summary>
    private const float FullSteerDegreeMetres = 38f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Holds <paramref name="button"/> in slot <paramref name="slot"/>, letting go of the one held there before. A
    /// button the game let go of (the nitro running out lets go of the pedal) is pressed again, as a thumb would.
    /// </summary>
    private void Set(int slot, MobileButtonHandler? button)
    {
        var held = _held[slot];
        if (held == button && (button is null || button.buttonPressed != 0 || !button.GameObject.ActiveInHierarchy)) return;
        if (held is not null) Press(held, false);
        // A hidden button (the nitro once spent) cannot be pressed, as on the screen.
        if (button is not null && !button.GameObject.ActiveInHierarchy) button = null;
        _held[slot] = button;
        if (button is not null) Press(button, true);
    }

    /// <summary>Every part of the button reacts, as to a finger: the nitro button fires its boost.</summary>
    private void Press(MobileButtonHandler button, bool down)
    {
        _controls.Clear();
        button.GameObject.GetComponents(_controls);
        foreach (var c in _controls)
        {
            if (down) c.Hold();
            else c.LetGo();
        }
    }
}
