/*
 * Loads a race scene for each case, steps it by frames and checks what PauseRace does to race
 * state, time scale and sound. The same call pauses a running race and resumes a paused one, so
 * each call is followed by its own checks. Authoring is set before Load, which builds the race
 * from it.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Race.Control;

public class RaceFlowTests
{
    private readonly RaceTestScene _scene = new();

    [Fact]
    public void Pausing_freezes_the_race_and_mutes_it_and_resuming_brings_back_the_stored_volume()
    {
        SettingsStore.SetFloat("MasterVolume", 0.3f);
        var scene = _scene.Load();
        scene.RunToStart();

        scene.Race.PauseRace();
        Assert.Equal(RaceState.Paused, scene.Race._raceState);
        Assert.Equal(RaceState.Paused, scene.UI.ShownState());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        // Read once the pause is in force, so the fifty frames that follow must leave the lap
        // clock exactly equal, not merely close.
        float clock = scene.Player.lapTimeCounter;
        scene.World.Frame(50);
        Assert.Equal(clock, scene.Player.lapTimeCounter);

        scene.Race.PauseRace();
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.3f, AudioListener.Volume);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Pausing_is_refused_on_the_grid_and_after_the_finish(bool onTheGrid, bool finished)
    {
        _scene.Authoring = race => race.showStartingGrid = onTheGrid;
        var scene = _scene.Load();
        if (finished)
        {
            scene.RunToStart();
            scene.Race.raceCompleted = true;
        }
        // Taken after raceCompleted is set, so one comparison serves both rows whatever state each
        // starts from.
        var state = scene.Race._raceState;

        scene.Race.PauseRace();

        Assert.Equal(state, scene.Race._raceState);
        Assert.Equal(1f, Time.TimeScale);
    }
}
