using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A race on one of the game's tracks with its own computer racers, the player's bicycle ridden on its buttons by
/// the route rider, one physics step a frame: the game as a player who rides well plays it.
/// </summary>
internal sealed class RiddenRace
{
    public RiddenRace(string track, RaceType type, int opponents = 0, int laps = 1, string bicycle = "Road", Action<RaceManager>? authoring = null, double frameSeconds = 0.02)
    {
        World = new GameTestWorld(frameSeconds);
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, bicycle);
        SettingsStore.SetString(SettingsKeys.RaceType, type.ToString());
        SettingsStore.SetInt(SettingsKeys.Laps, laps);
        SettingsStore.SetInt(SettingsKeys.Opponents, opponents);
        World.Engine.Scenes.SceneLoaded += _ =>
        {
            // Mixing the music would cost more than the race and is not under test.
            if (SoundManager.instance.Live()) SoundManager.instance.backgroundMusic.Clear();
            if (RaceManager.instance.Live()) authoring?.Invoke(RaceManager.instance);
        };
        SceneManager.LoadScene(track);
        World.Frame(3);
        Rider = Player.GameObject.AddComponent<RouteRider>();
        Rider.sprintOnStraights = true;
    }

    public GameTestWorld World { get; }

    public RouteRider Rider { get; }

    public RaceManager Race => RaceManager.instance!;

    public Statistics Player => GameManager.instance!.MyPlayer!.GetComponent<Statistics>()!;

    public BicycleController Bike => Player.GetComponent<BicycleController>()!;

    public List<Statistics> Racers => EngineObject.FindObjectsOfType<Statistics>();

    public double Now => World.Engine.Clock.GameTime;

    public bool RunUntil(Func<bool> done, double seconds) => World.Host.RunUntil(done, seconds);

    public RiddenRace RunToStart()
    {
        RunUntil(() => Race.raceStarted, 30);
        return this;
    }
}
