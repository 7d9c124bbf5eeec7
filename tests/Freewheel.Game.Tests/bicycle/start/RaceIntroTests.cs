/*
 * Plays the intro before a race in a built test scene and checks what it shows and when it hands
 * over. Load stores the chosen bicycle, sets the callbacks that configure the race and build the
 * intro and chase camera, then loads the scene; a test must call it before touching _intro or
 * _chase. The tests then step to chosen moments with RunRealTo and look at which objects are
 * active, often just before and just after an expected event.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Start;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Bicycle.Start;

public class RaceIntroTests
{
    private readonly RaceTestScene _scene = new();
    private StartGameScript _intro = null!;
    private Camera _chase = null!;

    /// <summary>
    /// Three figures, so index 1 picks one while index 7 lies past the end and takes the fallback.
    /// </summary>
    private static readonly IntroRider[] _riders = PlayerBicycles.IntroRiders()[..3];

    private RaceTestScene Load(RaceType type = RaceType.Circuit, int bicycle = 0, string? playerBicycle = null)
    {
        SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, bicycle);
        _scene.Authoring = race =>
        {
            race._raceType = type;
            if (playerBicycle is not null) race.playerCar = PlayerBicycles.Load(playerBicycle);
        };
        _scene.Extras = () =>
        {
            _intro = RaceIntro.Build(_riders);
            var cameras = new GameObject("Cameras").AddComponent<CameraManager>();
            _chase = new GameObject("PlayerCamera").AddComponent<Camera>();
            // The chase camera starts inactive so that a test can see the hand-over switch it on.
            _chase.GameObject.SetActive(false);
            cameras.playerCamera = _chase;
        };
        return _scene.Load();
    }

    /// <summary>Real seconds since the engine started, a frame before the intro did; the intro counts on real time.</summary>
    private double RealTime => _scene.World.Engine.Clock.RealTime;

    /// <summary>
    /// The target counts from the engine's start, not from the call: after RunRealTo(1),
    /// RunRealTo(5.9) runs a further 4.9 s. The small tolerance keeps rounding in the clock from
    /// costing an extra frame.
    /// </summary>
    private void RunRealTo(double seconds) => _scene.World.Host.RunUntil(() => RealTime >= seconds - 1e-6, 30);

    [Theory]
    [InlineData(1, "Intro rider Mountain")]
    [InlineData(7, "Intro rider Road")]
    public void The_chosen_bicycles_rider_walks_beside_the_players_bicycle_and_an_unknown_choice_falls_back_to_the_first(int bicycle, string figure)
    {
        var scene = Load(bicycle: bicycle);
        var walker = _intro.Cyclistobject!;
        Assert.Equal(figure, walker.Name);
        Assert.True(walker.ActiveSelf);
        Assert.Equal(1, _intro.cyclist.Count(c => c.ActiveSelf));
        Assert.NotNull(_intro.cyclistanimator);
        Assert.True(walker.GetComponent<PathMover>()!.Enabled);
        // The log entry must appear exactly when the index is out of range: expected for 7,
        // forbidden for 1.
        Assert.Equal(bicycle >= _riders.Length, Log.Entries.Any(e => e.Message.Contains("has no intro rider figure", StringComparison.Ordinal)));

        var bicycleAt = scene.Player.Transform.Position;
        RunRealTo(6);
        Assert.True(walker.GetComponent<PathMover>()!.Arrived);
        // The walker has to stop beside the bicycle, neither inside it nor far off.
        Assert.InRange(Vector3.Distance(walker.Transform.Position, bicycleAt), 1f, 3.5f);
    }

    [Fact]
    public void It_hands_over_to_the_race_interface_at_six_real_seconds_even_when_paused_and_ends_at_seven()
    {
        var scene = Load();
        RunRealTo(1);
        // The countdown runs in the racing state, so the race can be paused during the intro.
        scene.UI.PauseResume();
        Assert.Equal(0f, Time.TimeScale);
        // The panels as race control left them are hidden by hand; the intro's hand-over puts the pause panel back.
        scene.UI.pausePanel!.SetActive(false);
        // With the time scale at zero, only a count on real time can still reach the hand-over,
        // which 5.9 and 6.2 bracket.
        RunRealTo(5.9);
        Assert.False(scene.UI.pausePanel.ActiveSelf);
        RunRealTo(6.2);
        Assert.True(scene.UI.pausePanel.ActiveSelf);
        Assert.True(_intro.GameObject.ActiveSelf);
        RunRealTo(7.2);
        Assert.False(_intro.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_a_time_trial_it_releases_the_bicycle_at_eight_seconds_and_a_skip_does_it_at_once()
    {
        var scene = Load(RaceType.TimeTrial);
        var body = scene.Player.GetComponent<Rigidbody>()!;
        RunRealTo(2);
        // A kinematic body is not moved by forces, which holds the bicycle in place until the
        // release.
        Assert.True(body.IsKinematic);
        Assert.True(_intro.skipButton!.ActiveSelf);

        Assert.True(scene.UI.Camera3!.ActiveSelf);
        _intro.SkipCutScene();
        Assert.False(body.IsKinematic);
        Assert.True(scene.UI.GamePadUi!.ActiveSelf);
        Assert.True(_chase.GameObject.ActiveSelf);
        // No countdown steps through the intro's shots in a time trial: the hand-over puts them away.
        Assert.False(scene.UI.Camera3.ActiveSelf);

        // The intro still runs its course: the hand-over again at eight seconds, the end at nine.
        scene.UI.GamePadUi.SetActive(false);
        RunRealTo(7.9);
        Assert.False(scene.UI.GamePadUi.ActiveSelf);
        RunRealTo(8.2);
        // The pad was hidden after the skip, so seeing it again shows that the timed hand-over ran
        // as well.
        Assert.True(scene.UI.GamePadUi.ActiveSelf);
        RunRealTo(9.2);
        Assert.False(_intro.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_its_rider_walks_the_rider_is_not_also_on_the_bicycle_and_gets_on_as_the_intro_ends()
    {
        var scene = Load(playerBicycle: "Road");
        // This is the figure on the bicycle, separate from the walker; the test expects it hidden
        // while the walker is out and shown once the intro has ended.
        var onBicycle = scene.Player.GetComponentInChildren<Freewheel.Game.Bicycle.Rider.CyclistAnimController>()!.cyclist!;
        RunRealTo(1);
        Assert.True(_intro.Cyclistobject!.ActiveSelf);
        Assert.False(onBicycle.ActiveSelf);
        RunRealTo(7.2);
        Assert.False(_intro.GameObject.ActiveSelf);
        Assert.True(onBicycle.ActiveSelf);
    }
}
