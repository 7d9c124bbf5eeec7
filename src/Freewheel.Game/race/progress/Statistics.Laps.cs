using System.Globalization;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Race.Route;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Race.Progress;

public partial class Statistics
{
    public const string FinishLineTag = "FinishLine";
    public const string FinishTag = "Finish";

    /// <summary>The racer rode into a trigger: the finish line counts a lap, a checkpoint of this race counts once a lap.</summary>
    public void EnterRaceTrigger(GameObject trigger)
    {
        var race = RaceManager.instance;
        if (!race.Live() || !Enabled) return;
        if (trigger.CompareTag(FinishLineTag) || trigger.CompareTag(FinishTag))
        {
            var ui = RaceUI.instance;
            if (ui.Live() && ui.startimage.Live()) ui.startimage.SetActive(false);
            if (IsPlayer && !infiniteLaps && lap == race.totalLaps && passedAllNodes) PlayFinishEffects(ui);
            if (passedAllNodes) NewLap();
        }
        var checkpoint = trigger.GetComponent<Checkpoint>();
        if (checkpoint is null) return;
        int index = checkpoints.IndexOf(trigger);
        if (index < 0 || passedcheckpoints[index]) return;
        passedcheckpoints[index] = true;
        RegisterCheckpoint(checkpoint.checkpointType, checkpoint.timeToAdd);
    }

    /// <summary>The player crosses the line for the last time: finish banner, a second of slow motion, brakes on.</summary>
    private void PlayFinishEffects(RaceUI? ui)
    {
        if (ui.Live())
        {
            if (ui.Finitshgameimage.Live()) ui.Finitshgameimage.SetActive(true);
            ui.isgamecomplete = true;
        }
        StartSequence(FinishSlowMotion());
        if (GameManager.instance.Live()) GameManager.instance.isbreakpressDown();
    }

    private static IEnumerator<Wait> FinishSlowMotion()
    {
        Time.TimeScale = 0.7f;
        yield return Wait.Seconds(1f);
        Time.TimeScale = 1f;
    }

    /// <summary>A counted line crossing: lap times, best lap, then the next lap or the finish.</summary>
    public void NewLap()
    {
        var race = RaceManager.instance;
        if (finishedRace || knockedOut || !race.Live()) return;
        prevLapTime = currentLapTime;
        prevLapCounter = lapTimeCounter;
        CheckForBestTime();

        for (int i = 0; i < passednodes.Count; i++) passednodes[i] = false;
        for (int i = 0; i < passedcheckpoints.Count; i++) passedcheckpoints[i] = false;
        // At once, so a second collider of the racer entering the line in the same step counts no second lap.
        passedAllNodes = false;
        lap += 1;
        if (NitroActive.Instance.Live()) NitroActive.Instance.nitroEnable();

        if (!infiniteLaps)
        {
            if (lap == race.totalLaps && race.showRaceInfoMessages && IsPlayer) ShowRaceInfo("Final Lap!", 2f);
            if (lap > race.totalLaps) FinishRace();
        }
        if (race.timerType == TimerType.CountUp) lapTimeCounter = 0f;

        var ranking = RankManager.instance;
        if (race._raceType == RaceType.LapKnockout && ranking.Live() && rank == ranking.currentRacers - 1)
        {
            // The second-to-last completed a lap: the last goes out.
            race.KnockoutRacer(race.GetLastPlace());
        }
    }

    /// <summary>Finishes the racer once; the player's finish ends the race.</summary>
    public void FinishRace()
    {
        if (finishedRace || knockedOut) return;
        finishedRace = true;
        var race = RaceManager.instance;
        if (!race.Live()) return;
        if (IsPlayer) race.EndRace(rank);
        if (race.continueAfterFinish) AIMode();
        else race.DisableRacerInput(GameObject);
    }

    /// <summary>Hands the racer to its computer driver.</summary>
    public void AIMode() => SwitchDrivers(ai: true);

    /// <summary>Hands the racer to the player's driver.</summary>
    public void PlayerMode() => SwitchDrivers(ai: false);

    private void SwitchDrivers(bool ai)
    {
        if (GetComponent<IHumanDriver>() is { } human) human.Enabled = !ai;
        if (GetComponent<IAIDriver>() is { } computer) computer.Enabled = ai;
    }

    /// <summary>A speed trap adds the racer's speed to its record; a time checkpoint adds time to its clock.</summary>
    public void RegisterCheckpoint(CheckpointType type, float timeAdd)
    {
        if (finishedRace || knockedOut) return;
        var race = RaceManager.instance;
        if (!race.Live()) return;
        var sounds = SoundManager.instance;
        if (type == CheckpointType.Speedtrap)
        {
            if (race._raceType != RaceType.SpeedTrap) return;
            float speed = GetComponent<IRacerController>()?.currentSpeed ?? 0f;
            speedRecord += speed;
            if (!IsPlayer) return;
            if (sounds.Live()) sounds.PlayDefaultSound(sounds.defaultSounds.speedTrapSound);
            if (race.showRaceInfoMessages) ShowRaceInfo("+ " + speed.ToString(CultureInfo.InvariantCulture) + " mph", 1f);
        }
        else
        {
            checkpoint += 1;
            lapTimeCounter += timeAdd;
            if (!IsPlayer) return;
            if (sounds.Live()) sounds.PlayDefaultSound(sounds.defaultSounds.checkpointSound);
            if (race.showRaceInfoMessages) ShowRaceInfo("+ " + RaceManager.FormatTime(timeAdd), 1f);
        }
    }

    /// <summary>Keeps the best lap, and for the player the track's best time in the store.</summary>
    public void CheckForBestTime()
    {
        float lapValue = lapTimeCounter;
        if (bestLapCounter == 0f)
        {
            bestLapCounter = lapValue;
            bestLapTime = RaceManager.FormatTime(lapValue);
            GhostVehicleLogic(firstLap: true, beatLastLap: false);
        }
        else if (prevLapCounter < bestLapCounter)
        {
            bestLapCounter = prevLapCounter;
            bestLapTime = RaceManager.FormatTime(prevLapCounter);
            GhostVehicleLogic(firstLap: false, beatLastLap: true);
        }
        else if (prevLapCounter > bestLapCounter)
        {
            GhostVehicleLogic(firstLap: false, beatLastLap: false);
        }

        var race = RaceManager.instance;
        // A clock that counts down holds the time left, not a lap time, so it never becomes the track's record.
        if (!IsPlayer || !race.Live() || race.timerType != TimerType.CountUp) return;
        string scene = SceneManager.ActiveScene.Name;
        string floatKey = SettingsKeys.BestTimeFloat(scene);
        if (!SettingsStore.HasKey(floatKey)) StoreBestTime(scene, lapValue, Math.Abs(lapValue), race);
        if (SettingsStore.GetFloat(floatKey) > lapValue) StoreBestTime(scene, lapValue, lapValue, race);
    }

    /// <summary>
    /// A time trial's ghost at the line: the lap just ridden becomes the ghost when it is the best yet (the first
    /// lap, or one that beat the best, unless a lap kept from an earlier visit is faster still); otherwise the
    /// best lap rides again. Either way recording starts afresh.
    /// </summary>
    public void GhostVehicleLogic(bool firstLap, bool beatLastLap)
    {
        var race = RaceManager.instance;
        if (!race.Live() || !race.enableGhostVehicle || GetComponent<GhostVehicle>() is not { } ghost) return;
        float lapSeconds = prevLapCounter;
        if ((firstLap || beatLastLap) && !ghost.KeepsFasterLap(lapSeconds)) ghost.KeepBestLap(lapSeconds);
        else ghost.UseCachedValues();
        ghost.PlaceGhost();
        ghost.ClearValues();
    }

    private static void StoreBestTime(string scene, float lapValue, float seconds, RaceManager race)
    {
        SettingsStore.SetString(SettingsKeys.BestTime(scene), RaceManager.FormatTime(lapValue));
        SettingsStore.SetFloat(SettingsKeys.BestTimeFloat(scene), seconds);
        if (race.showRaceInfoMessages) ShowRaceInfo("New best time!", 2f);
    }

    private static void ShowRaceInfo(string info, float seconds)
    {
        if (RaceUI.instance.Live()) RaceUI.instance.ShowRaceInfo(info, seconds, Color.White);
    }
}
