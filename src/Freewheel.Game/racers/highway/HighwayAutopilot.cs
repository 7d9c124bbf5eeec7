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
/// misses), picks the line with the most time before it would meet anything, swerves or brakes when nothing is
/// clear, and stands on the pedals when it has dropped below its pace.
/// </summary>
[ExecutionOrder(20)]
public class HighwayAutopilot : Behaviour
{
    /// <summary>The pace it rides at, km/h; it sprints when more than <see cref="SprintBelow"/> under it.</summary>
    public float cruise = 95f;

    public float SprintBelow = 8f;

    /// <summary>Seconds of clear road wanted ahead on a line; less and it looks for another, much less and it brakes.</summary>
    public float wantedClearance = 4f;

    public float brakeClearance = 1.3f;

    [NonSerialized]
    public controlHub? hub;

    [NonSerialized]
    private Vrel_PlayerHandler? _scorer;

    [NonSerialized]
    private float _line = float.NaN;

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
        if (bicycle is not null) bicycle.isbreakpressed = false;
        h.VerticalMassShift = h.HorizontalMassShift = 0f;
        h.restartBike = h.fullRestartBike = false;
        if (vehicle is { CanControl: false } || s.gameOver)
        {
            h.Vertical = h.Horizontal = 0f;
            return;
        }
        var p = body.Position;
        var v = body.Velocity;
        float speed = MathF.Max(v.Z, 0f);
        if (float.IsNaN(_line)) _line = Nearest(p.X);
        float clearance = Choose(p, speed);
        float kmh = speed * VehicleController.KilometresPerHour;
        if (clearance < brakeClearance) h.Vertical = -Math.Clamp((brakeClearance - clearance) / brakeClearance + 0.3f, 0.3f, 1f);
        else if (kmh < cruise - SprintBelow) h.Vertical = 1f;
        else if (kmh < cruise) h.Vertical = 0.9f;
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

    /// <summary>Picks the line with the most clear time ahead, staying put unless another is clearly better; returns the chosen line's clear time.</summary>
    private float Choose(Vector3 p, float speed)
    {
        float best = float.NegativeInfinity, bestLine = _line, current = Clearance(p, speed, _line);
        foreach (float line in _lines)
        {
            float time = MathF.Min(Clearance(p, speed, line), wantedClearance + 2f);
            // Moving over costs a little; the dividers, where near misses are, are worth a little.
            float worth = time - (MathF.Abs(line - p.X) * 0.12f) + (IsDivider(line) ? 0.4f : 0f);
            if (worth > best)
            {
                best = worth;
                bestLine = line;
            }
        }
        if (current < wantedClearance || best > MathF.Min(current, wantedClearance + 2f) + 1f) _line = bestLine;
        return Clearance(p, speed, _line);
    }

    /// <summary>Seconds until the rider, keeping its speed, would meet a vehicle on its way over to the line and along it.</summary>
    private static float Clearance(Vector3 p, float speed, float line)
    {
        var pool = Vrel_TrafficPooling.Instance;
        if (pool is null) return float.PositiveInfinity;
        float lo = MathF.Min(p.X, line), hi = MathF.Max(p.X, line);
        float time = float.PositiveInfinity;
        foreach (var car in pool._trafficCars)
        {
            if (!car.GameObject.ActiveSelf || car.bodyCollider is not { } box || car.rigid is not { } body) continue;
            var c = car.Transform.Position;
            float halfWidth = (box.Size.X * 0.5f) + 0.55f;
            float halfLength = box.Size.Z * 0.5f;
            float ahead = c.Z - p.Z;
            if (ahead < -halfLength - 1f) continue;
            // Near the rider the whole way over counts; farther on, only the line itself.
            bool inTheWay = ahead < 25f ? c.X + halfWidth > lo && c.X - halfWidth < hi : MathF.Abs(c.X - line) < halfWidth;
            if (!inTheWay) continue;
            float gap = ahead - halfLength - 1.5f;
            if (gap <= 0f) return 0f;
            float closing = speed - body.Velocity.Z;
            if (closing > 0.1f) time = MathF.Min(time, gap / closing);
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
