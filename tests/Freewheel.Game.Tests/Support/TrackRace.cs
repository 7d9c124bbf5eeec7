using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A race on one of the game's real track scenes, set up the way the game does it: the menu's race preferences in
/// the store, the player's bicycle a resource under "PlayerVehicles/", and the computer racers' template added to
/// the race controller as the track's racer content will add it. The racers are route-following test racers whose
/// bodies ride about a metre above the road, so they enter the track's own trigger volumes.
/// </summary>
internal sealed class TrackRace
{
    public const string BikeName = "TrackTestBike";
    public const string OpponentResource = "TrackTest/Opponent";

    /// <summary>Frames of five physics steps: the race logic runs as it does in a slow window, the physics as always.</summary>
    public const double FrameSeconds = 0.1;

    /// <summary>The racers' trigger rides this high above the road, inside the track's trigger volumes.</summary>
    private const float RideHeight = 1f;

    public TrackRace(string track, RaceType type, int opponents, int laps)
    {
        World = new GameTestWorld(FrameSeconds);
        Track = track;
        MenuManager.TrackIndex = TrackLibrary.Names.ToList().IndexOf(track);
        SettingsStore.SetString(SettingsKeys.RaceType, type.ToString());
        SettingsStore.SetInt(SettingsKeys.Opponents, opponents);
        SettingsStore.SetInt(SettingsKeys.Laps, laps);
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, BikeName);
        World.Engine.Resources.Register("PlayerVehicles/" + BikeName, () => TestRacer.Build("Test bike", player: true, RideHeight));
        World.Engine.Resources.Register(OpponentResource, () => TestRacer.Build("Test rival", player: false, RideHeight));
        World.Engine.Scenes.SceneLoaded += _ =>
        {
            // The test rival takes the place of the track's own computer racers.
            RaceManager.instance!.opponentCars.Clear();
            RaceManager.instance.opponentCars.Add(Resources.Load<GameObject>(OpponentResource)!);
            // Mixing the music would cost more than the race itself at fifty times real time, and is not under test.
            SoundManager.instance!.backgroundMusic.Clear();
        };
        SceneManager.LoadScene(track);
        // The scene opens at the end of the first frame; the race sets up in the second.
        World.Frame(2);
    }

    public GameTestWorld World { get; }

    public string Track { get; }

    public RaceManager Race => RaceManager.instance!;

    public RankManager Ranking => RankManager.instance!;

    public WaypointCircuit Circuit => Race.pathContainer!.GetComponent<WaypointCircuit>()!;

    public List<Statistics> Racers => EngineObject.FindObjectsOfType<Statistics>();

    public Statistics Player => GameObject.FindWithTag(Tags.Player)!.GetComponent<Statistics>()!;

    /// <summary>The computer racers, front of the grid first.</summary>
    public List<Statistics> Rivals => [.. Racers.Where(r => !r.IsPlayer).OrderByDescending(r => Rider(r).distance)];

    public static TestRacer Rider(Statistics racer) => racer.GetComponent<TestRacer>()!;

    public double Now => World.Engine.Clock.GameTime;

    /// <summary>Runs until <paramref name="done"/> holds, for at most <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> done, double seconds) => World.Host.RunUntil(done, seconds);
}
