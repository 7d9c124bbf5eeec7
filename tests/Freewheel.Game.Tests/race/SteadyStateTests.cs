/*
 * Proves that race control allocates no memory while a race runs steadily with eight racers. It
 * measures 100 frames with the race components on, switches them off and measures again; equal
 * byte counts mean the components added nothing to what the engine itself allocates. The scene is
 * set up so that no elimination falls into the measured time and the name tags and waypoint arrow
 * are really at work.
 */
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Markers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Tests.Race;

public class SteadyStateTests
{
    /// <summary>Bytes allocated on this thread while <paramref name="frames"/> frames run.</summary>
    private static long Allocated(RaceTestScene scene, int frames)
    {
        return Allocations.Fewest(() => scene.World.Frame(frames));
    }

    private static void Switch<T>(bool on)
        where T : Behaviour
    {
        // Behaviours on inactive objects are included, so switched-off tags and panels are
        // disabled as well.
        foreach (var behaviour in EngineObject.FindObjectsOfType<T>(includeInactive: true)) behaviour.Enabled = on;
    }

    [Fact]
    public void Race_control_makes_no_garbage_frame_after_frame_for_eight_racers()
    {
        // The player and seven opponents fill the eight slots. An elimination time of 600 seconds
        // lies far beyond the few seconds run here, so the elimination race goes on without losing
        // a racer.
        var scene = new RaceTestScene
        {
            Slots = 8,
            Opponents = 7,
            Authoring = race =>
            {
                race._raceType = RaceType.Elimination;
                race.eliminationTime = 600f;
                race.totalRacers = 8;
                race.racerName = NameTag();
            },
            Extras = () => new GameObject(WaypointArrow.ArrowName),
        };
        scene.Load();
        scene.Player.GameObject.AddComponent<WaypointArrow>();
        scene.RunToStart();
        scene.World.RunGameSeconds(5);
        // At least one name tag must be showing; with hidden tags the measurement would say
        // nothing about their cost.
        Assert.Contains(EngineObject.FindObjectsOfType<RacerName>(), tag => tag.Transform.GetChild(0).GameObject.ActiveSelf);

        // Between events (no line, trap or overtaking in these two seconds), with race control and without.
        long racing = Allocated(scene, 100);
        Switch<Statistics>(false);
        Switch<ProgressTracker>(false);
        Switch<RankManager>(false);
        Switch<RaceManager>(false);
        Switch<RacerName>(false);
        Switch<WaypointArrow>(false);
        Switch<RaceUI>(false);
        Switch<GameManager>(false);
        long engineAlone = Allocated(scene, 100);

        Assert.Equal(engineAlone, racing);
        // All eight racers are still in, so no elimination took place during the measurement.
        Assert.Equal(8, scene.Ranking.currentRacers);
    }

    private static GameObject NameTag()
    {
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var tag = new GameObject("Name tag", holder.Transform);
        var name = tag.AddComponent<RacerName>();
        name.displayMode = DisplayMode.AlwaysDisplay;
        // The position text is created first and so becomes child 0, the one the test looks at to
        // see whether a tag is showing.
        name.racerPosition = new GameObject("Position", tag.Transform).AddComponent<TextMesh>();
        name.racerName = new GameObject("Name", tag.Transform).AddComponent<TextMesh>();
        name.racerDistance = new GameObject("Distance", tag.Transform).AddComponent<TextMesh>();
        return tag;
    }
}
