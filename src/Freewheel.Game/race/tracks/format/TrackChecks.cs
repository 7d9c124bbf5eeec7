using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Game.Race.Tracks.Spline;

namespace Freewheel.Game.Race.Tracks.Format;

/// <summary>
/// The checks a track needs beyond its fields' ranges: a lap of the right length that a bicycle can
/// ride (no bend too tight for the road and its verges, no slope too steep, no stretch running into
/// another), and markers where they make sense (the grid and nitro triggers on straights, a sharp bend
/// after each brake zone, distances within the lap).
/// </summary>
public static class TrackChecks
{
    public const float MinLap = 500f;
    public const float MaxLap = 1000f;
    public const float MaxGradient = 0.12f;

    /// <summary>Bends tighter than this radius count as sharp: racers brake for them.</summary>
    public const float SharpBendRadius = 60f;

    /// <summary>Bends gentler than this radius count as straight.</summary>
    public const float StraightRadius = 150f;

    /// <summary>The steady pace, in metres per second, at which a checkpoint race's clock must never run out.</summary>
    public const float CheckpointPace = 12f;

    /// <summary>Laps of a checkpoint race the clock is checked over: the race's usual three.</summary>
    public const int CheckpointLaps = 3;

    /// <summary>
    /// How far node 0 must lie ahead of the front grid slot: a racer's progress target runs about this far
    /// ahead of it, so it starts short of node 0 and passes it as the racer rides off.
    /// </summary>
    public const float FirstNodeAhead = 20f;

    /// <summary>Road a spike strip must leave free beside it, metres: a way past that a rider can take.</summary>
    public const float SpikeClearLane = 5f;

    /// <summary>How far spikes and pickups keep from the finish line and the grid behind it, metres.</summary>
    public const float HazardGridClearance = 10f;

    /// <summary>Half the width of a nitro pickup, metres.</summary>
    public const float PickupHalfWidth = 0.5f;

    private const float MinControlPointGap = 5f;
    private const float GradientSpan = 10f;
    private const float BrakeZoneReach = 40f;
    private const float LineClearance = 20f;

    /// <summary>Problems that stop a centre line from being built at all.</summary>
    public static void CheckControlPoints(TrackDefinition track, TrackErrors errors)
    {
        var points = track.ControlPoints;
        for (int i = 0; i < points.Count; i++)
        {
            int previous = (i + points.Count - 1) % points.Count;
            float gap = System.Numerics.Vector3.Distance(points[i].Position, points[previous].Position);
            if (gap < MinControlPointGap)
            {
                errors.Add($"controlPoints[{i}]", $"is only {TrackErrors.Show(gap)} m from controlPoints[{previous}]; keep them at least {TrackErrors.Show(MinControlPointGap)} m apart");
            }
        }
    }

    public static void Check(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        if (line.Length < MinLap || line.Length > MaxLap)
        {
            errors.Add("controlPoints", $"make a lap of {TrackErrors.Show(line.Length)} m; a lap must be {MinLap} to {MaxLap} m");
        }
        CheckBends(track, line, errors);
        CheckGradient(line, errors);
        CheckOverlap(track, line, errors);
        CheckBanking(track, line, errors);
        CheckMarkers(track, line, errors);
        CheckHazards(track, line, errors);
        CheckCheckpointClock(track, line, errors);
    }

    private static string NearestPoint(CentreLine line, float distance)
    {
        int best = 0;
        float bestGap = float.MaxValue;
        for (int i = 0; i < line.ControlPointDistances.Count; i++)
        {
            float gap = MathF.Abs(line.ControlPointDistances[i] - distance);
            gap = MathF.Min(gap, line.Length - gap);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = i;
            }
        }
        return $"controlPoints[{best}]";
    }

    /// <summary>The two control points either side of a distance, naming one of their fields.</summary>
    private static string PointsAround(CentreLine line, float distance, string field)
    {
        var distances = line.ControlPointDistances;
        float s = line.Wrap(distance);
        int before = distances.Count - 1;
        while (before > 0 && distances[before] > s) before--;
        int after = (before + 1) % distances.Count;
        return $"controlPoints[{before}]{field} and controlPoints[{after}]{field}";
    }

    private static void CheckBends(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        var samples = line.Samples;
        bool inTightBend = false;
        for (int k = 0; k < samples.Length; k++)
        {
            var frame = samples[k];
            float needed = (frame.Width * 0.5f) + track.VergeWidth + 2f;
            bool tight = frame.Radius < needed;
            if (tight && !inTightBend)
            {
                errors.Add(NearestPoint(line, frame.Distance), $"make a bend too tight to ride (radius {TrackErrors.Show(frame.Radius)} m; the road and its verges need at least {TrackErrors.Show(needed)} m)");
            }
            inTightBend = tight;
        }
    }

    private static void CheckGradient(CentreLine line, TrackErrors errors)
    {
        var samples = line.Samples;
        int reach = Math.Max(1, (int)MathF.Round(GradientSpan / line.Spacing));
        bool inSteep = false;
        for (int k = 0; k < samples.Length; k++)
        {
            var a = samples[k].Position;
            var b = samples[(k + reach) % samples.Length].Position;
            float gradient = (b.Y - a.Y) / (reach * line.Spacing);
            bool steep = MathF.Abs(gradient) > MaxGradient;
            if (steep && !inSteep)
            {
                errors.Add(PointsAround(line, samples[k].Distance + (GradientSpan * 0.5f), ".y"), $"make the road {(gradient > 0 ? "climb" : "fall")} {TrackErrors.Show(MathF.Abs(gradient) * 100f)} % (at most {TrackErrors.Show(MaxGradient * 100f)} %)");
            }
            inSteep = steep;
        }
    }

    /// <summary>Two stretches of road far apart along the lap must not meet: no crossings, no shared verges.</summary>
    private static void CheckOverlap(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        var samples = line.Samples;
        float reported = float.NegativeInfinity;
        for (int a = 0; a < samples.Length; a++)
        {
            for (int b = a + 1; b < samples.Length; b++)
            {
                float along = MathF.Min(samples[b].Distance - samples[a].Distance, line.Length - (samples[b].Distance - samples[a].Distance));
                float clearance = ((samples[a].Width + samples[b].Width) * 0.5f) + (2f * track.VergeWidth) + 2f;
                if (along < clearance * 2f) continue;
                var gap = samples[b].Position - samples[a].Position;
                float level = MathF.Sqrt((gap.X * gap.X) + (gap.Z * gap.Z));
                if (level >= clearance || samples[a].Distance - reported < clearance) continue;
                errors.Add(
                    $"{NearestPoint(line, samples[a].Distance)} and {NearestPoint(line, samples[b].Distance)}",
                    $"bring the road within {TrackErrors.Show(level)} m of itself (it needs {TrackErrors.Show(clearance)} m)");
                reported = samples[a].Distance;
            }
        }
    }

    private static void CheckBanking(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        for (int i = 0; i < track.ControlPoints.Count; i++)
        {
            if (track.ControlPoints[i].Banking <= 0f) continue;
            float curvature = MathF.Abs(line.MeanCurvature(line.ControlPointDistances[i], 10f));
            if (curvature < 1f / StraightRadius)
            {
                errors.Add($"controlPoints[{i}].banking", $"tilts a straight (bend radius {TrackErrors.Show(1f / MathF.Max(curvature, 1e-4f))} m); bank only bends tighter than {StraightRadius} m");
            }
        }
    }

    private static void CheckMarkers(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        float lap = line.Length;
        void InLap(string field, float at)
        {
            if (at <= -lap || at >= lap) errors.Add(field, $"must be between {TrackErrors.Show(-lap)} and {TrackErrors.Show(lap)}, within one lap (it is {TrackErrors.Show(at)})");
        }

        float gridEnd = TrackLayout.GridLength(track.Grid);
        float gridRadius = TightestRadius(line, -gridEnd, gridEnd + LineClearance);
        if (gridRadius < StraightRadius) errors.Add("grid", $"must lie on a straight; the road bends at radius {TrackErrors.Show(gridRadius)} m within {TrackErrors.Show(gridEnd)} m behind the line");
        float firstNode = lap / TrackLayout.NodeCount(lap, track.PathNodeSpacing);
        if (track.Grid.FrontRowBehind + firstNode < FirstNodeAhead)
        {
            errors.Add("grid.frontRowBehind", $"puts the front of the grid only {TrackErrors.Show(track.Grid.FrontRowBehind + firstNode)} m behind the first path node; it needs {TrackErrors.Show(FirstNodeAhead)} m");
        }
        if (track.TimeTrialStartBehind < gridEnd) errors.Add("timeTrialStart.behind", $"must be behind the grid, at least {TrackErrors.Show(gridEnd)} m");

        for (int i = 0; i < track.Checkpoints.Count; i++)
        {
            float at = track.Checkpoints[i].At;
            InLap($"checkpoints[{i}].at", at);
            float fromLine = MathF.Min(line.Wrap(at), lap - line.Wrap(at));
            if (fromLine < LineClearance) errors.Add($"checkpoints[{i}].at", $"is {TrackErrors.Show(fromLine)} m from the finish line; keep checkpoints {LineClearance} m clear of it");
        }
        foreach (var type in Enum.GetValues<CheckpointType>())
        {
            if (!track.Checkpoints.Any(c => c.Type == type)) errors.Add("checkpoints", $"need at least one of type {char.ToLowerInvariant(type.ToString()[0])}{type.ToString()[1..]}, so every race type can be run");
        }

        for (int i = 0; i < track.BrakeZones.Count; i++)
        {
            var zone = track.BrakeZones[i];
            InLap($"brakeZones[{i}].at", zone.At);
            float radius = TightestRadius(line, zone.At, zone.Length + BrakeZoneReach);
            if (radius >= SharpBendRadius) errors.Add($"brakeZones[{i}]", $"must end at most {BrakeZoneReach} m before a sharp bend (radius under {SharpBendRadius} m); the tightest bend there has radius {TrackErrors.Show(radius)} m");
        }
        for (int i = 0; i < track.NitroTriggers.Count; i++)
        {
            var zone = track.NitroTriggers[i];
            InLap($"nitroTriggers[{i}].at", zone.At);
            float radius = TightestRadius(line, zone.At, zone.Length);
            if (radius < StraightRadius) errors.Add($"nitroTriggers[{i}]", $"must lie on a straight; the road bends at radius {TrackErrors.Show(radius)} m there");
        }
        for (int i = 0; i < track.Barriers.Count; i++)
        {
            InLap($"barriers[{i}].from", track.Barriers[i].From);
            if (track.Barriers[i].To != BarrierSpec.WholeLap && track.Barriers[i].To - track.Barriers[i].From > lap) errors.Add($"barriers[{i}].to", "must be at most one lap past from");
        }
        for (int i = 0; i < track.Jumps.Count; i++)
        {
            var jump = track.Jumps[i];
            InLap($"jumps[{i}].at", jump.At);
            float radius = TightestRadius(line, jump.At - 20f, jump.Length + 40f);
            if (radius < StraightRadius) errors.Add($"jumps[{i}]", $"must lie on a straight with room to land; the road bends at radius {TrackErrors.Show(radius)} m there");
        }
    }

    /// <summary>
    /// Spike strips and pickups lie on the road, clear of the grid and the line; a strip leaves a lane free beside
    /// it and keeps out of sharp bends, where it could lie across the only line through.
    /// </summary>
    private static void CheckHazards(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        float lap = line.Length;
        float gridEnd = TrackLayout.GridLength(track.Grid);
        void OnTheRoadClearOfTheGrid(string field, float at, float offset, float halfWidth)
        {
            if (at <= -lap || at >= lap)
            {
                errors.Add($"{field}.at", $"must be between {TrackErrors.Show(-lap)} and {TrackErrors.Show(lap)}, within one lap (it is {TrackErrors.Show(at)})");
                return;
            }
            float road = line.FrameAt(at).Width * 0.5f;
            if (MathF.Abs(offset) + halfWidth > road) errors.Add($"{field}.offset", $"puts it off the road, which reaches {TrackErrors.Show(road)} m either side of the centre there");
            float s = line.Wrap(at);
            if (s > lap - gridEnd - HazardGridClearance || s < HazardGridClearance) errors.Add($"{field}.at", $"lies on the grid or within {TrackErrors.Show(HazardGridClearance)} m of it or the line; keep it between {TrackErrors.Show(HazardGridClearance)} and {TrackErrors.Show(lap - gridEnd - HazardGridClearance)}");
        }

        for (int i = 0; i < track.SpikeStrips.Count; i++)
        {
            var strip = track.SpikeStrips[i];
            string field = $"spikeStrips[{i}]";
            OnTheRoadClearOfTheGrid(field, strip.At, strip.Offset, strip.Width * 0.5f);
            float free = line.FrameAt(strip.At).Width - strip.Width;
            if (free < SpikeClearLane) errors.Add($"{field}.width", $"leaves {TrackErrors.Show(free)} m of road free; a strip must leave at least {TrackErrors.Show(SpikeClearLane)} m to ride past it");
            float radius = TightestRadius(line, strip.At - 10f, 20f);
            if (radius < SharpBendRadius) errors.Add(field, $"lies in a sharp bend (radius {TrackErrors.Show(radius)} m), across the line racers must take; put it where the road bends at radius {SharpBendRadius} m or more");
        }
        for (int i = 0; i < track.NitroPickups.Count; i++) OnTheRoadClearOfTheGrid($"nitroPickups[{i}]", track.NitroPickups[i].At, track.NitroPickups[i].Offset, PickupHalfWidth);
    }

    /// <summary>
    /// A checkpoint race starts with <see cref="TrackDefinition.CheckpointStartTime"/> on the clock and each time
    /// checkpoint adds its time: a rider leaving the back of the grid at <see cref="CheckpointPace"/> must reach
    /// every time checkpoint, and the line, before the clock runs out.
    /// </summary>
    private static void CheckCheckpointClock(TrackDefinition track, CentreLine line, TrackErrors errors)
    {
        float lap = line.Length;
        float start = TrackLayout.GridLength(track.Grid);
        var timed = track.Checkpoints
            .Select((c, i) => (Index: i, At: line.Wrap(c.At), c.TimeToAdd, c.Type))
            .Where(c => c.Type == CheckpointType.TimeCheckpoint)
            .OrderBy(c => c.At)
            .ToArray();
        float clock = track.CheckpointStartTime;
        string field = "checkpointStartTime";
        float ridden = 0f;
        for (int n = 0; n < CheckpointLaps; n++)
        {
            foreach (var c in timed.Select(c => (c.Index, c.At, c.TimeToAdd)).Append((Index: -1, At: lap, TimeToAdd: 0f)))
            {
                float reach = start + (n * lap) + c.At;
                clock -= (reach - ridden) / CheckpointPace;
                ridden = reach;
                if (clock <= 0f)
                {
                    string where = c.Index < 0 ? "the line" : $"checkpoints[{c.Index}]";
                    errors.Add(field, $"leaves a rider at {TrackErrors.Show(CheckpointPace)} m/s out of time before {where} on lap {n + 1}; a checkpoint race needs more time on the clock");
                    return;
                }
                if (c.Index < 0) continue;
                clock += c.TimeToAdd;
                field = $"checkpoints[{c.Index}].timeToAdd";
            }
        }
    }

    /// <summary>The smallest bend radius over a stretch of the lap.</summary>
    public static float TightestRadius(CentreLine line, float from, float length)
    {
        float radius = float.PositiveInfinity;
        for (float s = from; s <= from + length; s += line.Spacing) radius = MathF.Min(radius, line.FrameAt(s).Radius);
        return radius;
    }
}
