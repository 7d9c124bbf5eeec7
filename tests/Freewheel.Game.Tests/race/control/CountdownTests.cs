/*
 * Checks the timetable from scene load to GO: the texts shown, the moment racers may move and the
 * hand-over between cameras. The first number comes after 4 seconds and each number lasts 2, so GO
 * falls at 4 + 2 × countdownFrom: 10 seconds from 3, and 6 seconds from 1. The tests look shortly
 * before and after these moments.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Race.Control;

public class CountdownTests
{
    private readonly RaceTestScene _scene = new();

    private RaceTestScene Load(int countdownFrom = 3)
    {
        // Authoring must be set before Load, which builds the race with it.
        _scene.Authoring = race => race.countdownFrom = countdownFrom;
        return _scene.Load();
    }

    [Theory]
    [InlineData(3, 3.95, "")]
    [InlineData(3, 4.05, "3")]
    [InlineData(3, 5.95, "3")]
    [InlineData(3, 6.05, "2")]
    [InlineData(3, 8.05, "1")]
    [InlineData(3, 9.95, "1")]
    [InlineData(3, 10.1, "GO!")]
    [InlineData(3, 11.2, "")]
    [InlineData(1, 4.05, "1")]
    [InlineData(1, 5.95, "1")]
    [InlineData(1, 6.1, "GO!")]
    public void Numbers_tick_every_two_seconds_after_the_delay_and_GO_follows_the_last(int countdownFrom, double at, string text)
    {
        var scene = Load(countdownFrom);
        scene.RunTo(at);
        Assert.Equal(text, scene.UI.CountdownText());
    }

    /// <summary>
    /// The state is Racing as soon as the scene is loaded, so it does not tell whether racers may
    /// move. That is what raceStarted and controllable show, and both change at GO. Lap times stay
    /// at 0 until then, so waiting on the grid costs no time.
    /// </summary>
    [Fact]
    public void The_race_runs_from_the_countdown_but_racers_move_only_from_GO()
    {
        var scene = Load();
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        Assert.Equal(RaceState.Racing, scene.UI.ShownState());

        scene.RunTo(9.9);
        Assert.False(scene.Race.raceStarted);
        Assert.All(scene.Racers, r => Assert.False(scene.Rider(r).controllable));
        Assert.All(scene.Racers, r => Assert.Equal(0f, r.lapTimeCounter));

        scene.RunTo(10.1);
        Assert.True(scene.Race.raceStarted);
        Assert.All(scene.Racers, r => Assert.True(scene.Rider(r).controllable));
        Assert.True(scene.Game.PlayerControll!.ActiveSelf);
    }

    /// <summary>
    /// The camera changes with the number shown: camera 3 until 6 seconds, camera 2 while "2"
    /// shows, camera 1 while "1" shows, then the player camera at 10.
    /// </summary>
    [Fact]
    public void The_intro_cameras_step_from_the_third_to_the_first_and_GO_hands_over_to_the_chase_camera()
    {
        var scene = Load();
        var ui = scene.UI;
        Assert.True(ui.Camera3!.ActiveSelf);
        Assert.False(ui.PlayerCamera!.ActiveSelf);

        scene.RunTo(6.05);
        Assert.False(ui.Camera3.ActiveSelf);
        Assert.True(ui.Camera2!.ActiveSelf);

        scene.RunTo(8.05);
        Assert.False(ui.Camera2.ActiveSelf);
        Assert.True(ui.Camera1!.ActiveSelf);

        scene.RunTo(10.1);
        Assert.False(ui.Camera1.ActiveSelf);
        Assert.True(ui.PlayerCamera.ActiveSelf);
    }

    /// <summary>
    /// The single number "1" shows from 4 to 6 seconds without switching to camera 1. Camera 3
    /// therefore stays on until GO, which has to turn it off itself.
    /// </summary>
    [Fact]
    public void A_countdown_from_1_makes_no_camera_hops_and_leaves_no_intro_camera_on_after_GO()
    {
        var scene = Load(countdownFrom: 1);
        var ui = scene.UI;
        scene.RunTo(5.9);
        Assert.True(ui.Camera3!.ActiveSelf);
        Assert.False(ui.Camera2!.ActiveSelf);
        Assert.False(ui.Camera1!.ActiveSelf);

        scene.RunTo(6.1);
        Assert.False(ui.Camera3.ActiveSelf);
        Assert.False(ui.Camera1.ActiveSelf);
    }
}
