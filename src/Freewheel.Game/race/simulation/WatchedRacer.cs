using Freewheel.Game.Bicycle.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.Human;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Simulation;

/// <summary>
/// Points the race camera at whichever racer holds <see cref="place"/> in the running order, so a watched race
/// can be seen from inside the field rather than from behind the player's racer. The player's own bicycle camera
/// on the same object is switched off while it does.
/// </summary>
internal sealed class WatchedRacer : Behaviour
{
    /// <summary>The place followed, 1 for the leader.</summary>
    [NonSerialized]
    public int place = 1;

    [NonSerialized]
    private float _lookedAt = float.NegativeInfinity;

    [NonSerialized]
    private List<Statistics>? _racers;

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!race.Live() || !race.raceStarted || Time.RealTime - _lookedAt < RacerCamera.SearchInterval) return;
        _lookedAt = Time.RealTime;
        var camera = FindObjectOfType<RacerCamera>();
        if (camera is null) return;
        foreach (var chase in camera.GameObject.GetComponents<BicycleCamera>()) chase.Enabled = false;
        // The grid is full once the race has started.
        _racers ??= FindObjectsOfType<Statistics>();
        foreach (var racer in _racers)
        {
            if (!racer.Live() || racer.rank != place || racer.GameObject == camera.target) continue;
            camera.Follow(racer.GameObject);
            return;
        }
    }
}
