using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Platform.Core;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The computer's hands on the highway bicycle, writing the input hub as the player's would: it keeps up a brisk
/// pace (above the bomb's 80 km/h), rides along the lines between the lanes where the traffic passes close (near
/// misses), picks the line with the most time before it would meet anything, and with nowhere to go follows the
/// vehicle ahead at a safe distance, and stands on the pedals when it has dropped below its pace.
/// </summary>
[ExecutionOrder(20)]
public class HighwayAutopilot : Behaviour
{
    /// <summary>The pace it rides at, km/h; it sprints when more than <see cref="SprintBelow"/> under it.</summary>
    public float cruise = 95f;

    public float SprintBelow = 8f;

    /// <summary>Seconds of clear road wanted ahead on a line; with less it looks for another.</summary>
    public float wantedClearance = 4f;

    /// <summary>Behind a vehicle closer than this (m) it rides at the vehicle's pace, keeping <see cref="SafeGap"/> to it.</summary>
    public const float FollowDistance = 40f;

    public const float SafeGap = 8f;

    /// <summary>The braking it counts on, m/s²: less than the bicycle can, so it stops in time.</summary>
    public const float Braking = 3.5f;

    [NonSerialized]
    public controlHub? hub;

    [NonSerialized]
    private Vrel_PlayerHandler? _scorer;

    [NonSerialized]
    private float _line = float.NaN;

    [NonSerialized]
    private float _held;

    /// <summary>How far across it looks for a line, metres; how long it keeps a new choice, seconds; and the clear time under which it chooses again anyway.</summary>
    private const float Reach = HighwayRoad.LaneWidth * 1.05f;

    private const float HoldChoice = 0.8f;

    private const float ChooseAgainBelow = 1.5f;

    /// <summary>Half the bicycle's width with a margin, and half its length, metres.</summary>
    private const float RiderHalfWidth = 0.45f;

    private const float RiderHalfLength = 1.2f;

    /// <summary>Below this speed (km/h) it pedals seated: standing on the pedals from slow would lift the front wheel.</summary>
    private const float SprintFrom = 50f;

    /// <summary>The lines it rides: the lane dividers and the lanes' middles.</summary>
    private static readonly float[] _lines =
    [
        HighwayRoad.Lanes[0], -HighwayRoad.LaneWidth, HighwayRoad.Lanes[1], 0f, HighwayRoad.Lanes[2], HighwayRoad.LaneWidth, HighwayRoad.Lanes[3],
    ];

    /// <summary>The line it is riding along, x.</summary>
    public float Line => _line;

    protected override void OnEnabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned += Spawned;
        hub ??= GetComponent<controlHub>() ?? controlHub.Find();
        if (GetComponent<keyboardControls>() is { } hands) hands.Enabled = false;
        var scorer = Vrel_GamePlayHandler.Instance?.player?.GetComponent<Vrel_PlayerHandler>();
        if (scorer is not null) Spawned(scorer);
    }

    protected override void OnDisabled() => Vrel_PlayerHandler.OnPlayerSpawned -= Spawned;

    private void Spawned(Vrel_PlayerHandler scorer)
    {
        _scorer = scorer;
        _line = float.NaN;
    }

    protected override void OnUpdate()
    {
        var h = hub;
        var s = _scorer;
        if (h is null || s is null || s.rigid is not { } body) return;
        var vehicle = s.carController;
        var bicycle = s.GetComponent<bicycle_code1>();
        h.VerticalMassShift = h.HorizontalMassShift = 0f;
        h.restartBike = h.fullRestartBike = false;
        if (vehicle is { CanControl: false } || s.gameOver)
        {
            h.Vertical = h.Horizontal = 0f;
            if (bicycle is not null) bicycle.isbreakpressed = false;
            return;
        }
        var p = body.Position;
        var v = body.Velocity;
        float speed = MathF.Max(v.Z, 0f);
        if (float.IsNaN(_line)) _line = Nearest(p.X);
        Choose(p, speed);
        Clearance(p, speed, _line, out float gap, out float leadSpeed);
        float kmh = speed * VehicleController.KilometresPerHour;
        // Behind a slower vehicle with nowhere to go: no faster than it could still stop behind it, and close up to
        // a safe distance to ride at its speed.
        float target = cruise;
        if (gap < FollowDistance + (speed * 2f))
        {
            float room = MathF.Max(0f, gap - SafeGap);
            target = MathF.Min(cruise, (MathF.Max(0f, leadSpeed) + MathF.Sqrt(2f * Braking * room)) * VehicleController.KilometresPerHour);
        }
        if (bicycle is not null) bicycle.isbreakpressed = kmh > target + 15f;
        if (kmh > target + 3f) h.Vertical = -Math.Clamp((kmh - target) / 15f, 0.3f, 1f);
        else if (kmh < target - SprintBelow && kmh > SprintFrom) h.Vertical = 1f;
        else if (kmh < target) h.Vertical = 0.9f;
        else h.Vertical = 0.3f;
        h.Horizontal = Steer(p.X, v.X, body.Transform.Forward.X);
        vehicle?.SetInputs(MathF.Max(0f, h.Vertical), MathF.Max(0f, -h.Vertical), h.Horizontal);
    }

    /// <summary>Towards the line: a sideways speed that grows with the distance to it, the heading kept near straight.</summary>
    private float Steer(float x, float sideways, float headingX)
    {
        float wanted = Math.Clamp((_line - x) * 1.1f, -3f, 3f);
        return Math.Clamp(((wanted - sideways) * 0.35f) - (headingX * 2f), -1f, 1f);
    }

    /// <summary>
    /// Picks the line with the most clear time ahead among those within reach (a lane either way: swinging across the
    /// road at speed takes too long), staying put unless another is clearly better, and holding a new choice a while.
    /// </summary>
    private void Choose(Vector3 p, float speed)
    {
        _held -= Platform.Loop.Time.DeltaTime;
        float best = float.NegativeInfinity, bestLine = _line, current = Clearance(p, speed, _line, out _, out _);
        if (_held > 0f && current > ChooseAgainBelow) return;
        foreach (float line in _lines)
        {
            if (MathF.Abs(line - p.X) > Reach) continue;
            float time = MathF.Min(Clearance(p, speed, line, out _, out _), wantedClearance + 2f);
            // Moving over costs a little; the dividers, where near misses are, are worth a little.
            float worth = time - (MathF.Abs(line - p.X) * 0.12f) + (IsDivider(line) ? 0.4f : 0f);
            if (worth > best)
            {
                best = worth;
                bestLine = line;
            }
        }
        if (bestLine != _line && (current < wantedClearance || best > MathF.Min(current, wantedClearance + 2f) + 1f))
        {
            _line = bestLine;
            _held = HoldChoice;
        }
    }

    /// <summary>
    /// Seconds until the rider, keeping its speed, would meet a vehicle on its way over to the line and along it; with
    /// the gap to the nearest vehicle in the way and that vehicle's speed (m/s along the road).
    /// </summary>
    private static float Clearance(Vector3 p, float speed, float line, out float nearest, out float nearestSpeed)
    {
        nearest = float.PositiveInfinity;
        nearestSpeed = 0f;
        var pool = Vrel_TrafficPooling.Instance;
        if (pool is null) return float.PositiveInfinity;
        float lo = MathF.Min(p.X, line), hi = MathF.Max(p.X, line);
        float time = float.PositiveInfinity;
        foreach (var car in pool._trafficCars)
        {
            if (!car.GameObject.ActiveSelf || car.bodyCollider is not { } box || car.rigid is not { } body) continue;
            var c = car.Transform.Position;
            float halfWidth = (box.Size.X * 0.5f) + RiderHalfWidth;
            float halfLength = box.Size.Z * 0.5f;
            float ahead = c.Z - p.Z;
            if (ahead + halfLength < -RiderHalfLength) continue;
            // A vehicle changing lanes takes up both; one drifting across is where it will be in a second or two.
            float left = c.X - halfWidth, right = c.X + halfWidth;
            float drift = body.Velocity.X * 1.5f;
            left = MathF.Min(left, left + drift);
            right = MathF.Max(right, right + drift);
            if (car.changingLines == Vrel_TrafficCar.ChangingLines.Left) left -= HighwayRoad.LaneWidth;
            if (car.changingLines == Vrel_TrafficCar.ChangingLines.Right) right += HighwayRoad.LaneWidth;
            if (ahead - halfLength < RiderHalfLength)
            {
                // Beside the rider: no way across it, and braking would not help.
                if (right > lo && left < hi && (left > p.X || right < p.X)) return 0f;
                continue;
            }
            // Near the rider the whole way over counts; farther on, only the line itself.
            bool inTheWay = ahead < 25f ? right > lo && left < hi : right > line && left < line;
            if (!inTheWay) continue;
            float gap = MathF.Max(0f, ahead - halfLength - RiderHalfLength);
            if (gap < nearest)
            {
                nearest = gap;
                nearestSpeed = body.Velocity.Z;
            }
            float closing = speed - body.Velocity.Z;
            if (gap <= 0f) time = 0f;
            else if (closing > 0.1f) time = MathF.Min(time, gap / closing);
        }
        return time;
    }

    private static bool IsDivider(float line) => MathF.Abs(line) < 0.01f || MathF.Abs(MathF.Abs(line) - HighwayRoad.LaneWidth) < 0.01f;

    private static float Nearest(float x)
    {
        float best = _lines[0];
        foreach (float line in _lines)
        {
            if (MathF.Abs(line - x) < MathF.Abs(best - x)) best = line;
        }
        return best;
    }
}
