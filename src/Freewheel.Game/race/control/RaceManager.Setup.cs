using Freewheel.Game.Menu;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    protected override void OnStart()
    {
        ApplyRaceTypeRules();
        RaceAnalytics.SendRaceStarted(_raceType, MenuManager.TrackIndex);
        ConfigureNodes();
        SpawnRacers();
    }

    /// <summary>Adapts racer count, laps, clock and extras to the race type.</summary>
    private void ApplyRaceTypeRules()
    {
        switch (_raceType)
        {
            case RaceType.Circuit:
                timerType = TimerType.CountUp;
                break;
            case RaceType.LapKnockout:
                if (totalRacers <= 1) totalRacers = 2;
                // One racer drops out per lap.
                totalLaps = totalRacers - 1;
                timerType = TimerType.CountUp;
                break;
            case RaceType.TimeTrial:
                enableReplay = false;
                showStartingGrid = false;
                totalRacers = 1;
                timerType = TimerType.CountUp;
                // A time trial has no countdown, so music meant to start before it waits for the start line.
                if (SoundManager.instance.Live() && SoundManager.instance.musicStart == MusicStart.BeforeCountdown)
                {
                    SoundManager.instance.musicStart = MusicStart.AfterCountdown;
                }
                break;
            case RaceType.SpeedTrap:
                break;
            case RaceType.Checkpoints:
                timerType = TimerType.CountDown;
                break;
            case RaceType.Elimination:
                if (totalRacers <= 1) totalRacers = 2;
                timerType = TimerType.CountDown;
                eliminationCounter = eliminationTime;
                break;
            case RaceType.Drift:
                totalRacers = 1;
                showStartingGrid = false;
                timerType = timeLimit ? TimerType.CountDown : TimerType.CountUp;
                break;
        }
    }

    /// <summary>Turns every path node to face the next one (the last faces the first) and measures the race.</summary>
    public void ConfigureNodes()
    {
        var nodes = Descendants(pathContainer, "path container");
        for (int i = 0; i < nodes.Count; i++)
        {
            var next = nodes[(i + 1) % nodes.Count];
            if (next != nodes[i]) nodes[i].LookAt(next);
        }
        var circuit = pathContainer.Live() ? pathContainer.GetComponent<WaypointCircuit>() : null;
        if (circuit is null)
        {
            if (pathContainer.Live()) Log.Error($"The path container '{pathContainer.Name}' has no WaypointCircuit; the race has no length.");
            return;
        }
        raceDistance = circuit.distances.Length > 0 ? circuit.distances[^1] : 0f;
    }

    /// <summary>Every object below <paramref name="container"/>, depth first, the container left out.</summary>
    internal static List<Transform> Descendants(GameObject? container, string what)
    {
        var found = new List<Transform>();
        if (!container.Live())
        {
            Log.Error($"The race controller has no {what}.");
            return found;
        }
        container.Transform.GetDescendants(found);
        return found;
    }
}
