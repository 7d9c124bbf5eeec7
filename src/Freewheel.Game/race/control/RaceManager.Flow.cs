/*
 * Carries the race from the grid into its running state, through pauses, and drives the
 * elimination clock. StartRace unlocks the racers, collects them in eliminationList for an
 * elimination race and sets raceStarted, which CalculateEliminationTime waits for before it counts
 * down. State changes here go through SwitchRaceState, so the panels stay in step with _raceState.
 */
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>Every racer becomes controllable, the music may start, and the race clock runs.</summary>
    public void StartRace()
    {
        var racers = FindObjectsOfType<Statistics>();
        foreach (var racer in racers)
        {
            var controller = racer.GetComponent<IRacerController>();
            if (controller is not null) controller.controllable = true;
            // The Contains check prevents double entries, because AllOpponentsEliminated finishes
            // the player when a single entry is left.
            if (_raceType == RaceType.Elimination && !eliminationList.Contains(racer)) eliminationList.Add(racer);
        }
        if (GameManager.instance.Live() && GameManager.instance.PlayerControll.Live()) GameManager.instance.PlayerControll.SetActive(true);
        if (enableReplay && GetComponent<ReplayManager>() is { } replay) replay.GetRacersAndStartRecording(racers);
        if (SoundManager.instance.Live() && SoundManager.instance.musicStart == MusicStart.AfterCountdown) SoundManager.instance.StartMusic();
        raceStarted = true;
    }

    /// <summary>Stores the state and has the race interface show its panels.</summary>
    public void SwitchRaceState(RaceState state)
    {
        // Set before the panels refresh, so they can already read the new state.
        _raceState = state;
        if (RaceUI.instance.Live()) RaceUI.instance.UpdateUIPanels();
    }

    /// <summary>Pauses or resumes; refused on the grid and once the player's race has ended.</summary>
    public void PauseRace()
    {
        if (raceCompleted || _raceState == RaceState.StartingGrid) return;
        if (_raceState == RaceState.Paused)
        {
            SwitchRaceState(RaceState.Racing);
            Time.TimeScale = 1f;
            // Muting keeps no copy of the old level, so the volume comes back from the stored
            // master setting.
            RestoreMasterVolume();
        }
        else
        {
            SwitchRaceState(RaceState.Paused);
            Time.TimeScale = 0f;
            MuteAllSound();
        }
    }

    /// <summary>Shows the on-screen riding controls.</summary>
    public void Gamepadeon()
    {
        if (RaceUI.instance.Live() && RaceUI.instance.GamePadUi.Live()) RaceUI.instance.GamePadUi.SetActive(true);
    }

    protected override void OnUpdate()
    {
        // Can run before the start: the method returns until raceStarted is set, and again once
        // the state is Complete.
        if (_raceType == RaceType.Elimination) CalculateEliminationTime();
    }
}
