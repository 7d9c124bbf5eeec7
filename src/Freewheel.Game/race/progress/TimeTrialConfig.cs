using Freewheel.Game.Hud;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Race.Progress;

/// <summary>
/// The run-up of a time trial: from the start point to the line (ridden by the computer when the race says so),
/// where the clock starts and the player takes over. Removes itself once the line is crossed.
/// </summary>
public class TimeTrialConfig : Behaviour
{
    /// <summary>The start at the line is under way.</summary>
    public bool runningRoutine;

    protected override void OnStart()
    {
        var race = RaceManager.instance;
        var stats = GetComponent<Statistics>();
        if (!race.Live() || !stats.Live()) return;
        Log.Info("timetrialautodrive.....01");
        race.SwitchRaceState(RaceState.Racing);
        if (CameraManager.instance.Live()) CameraManager.instance.ActivatePlayerCamera();
        if (race.timeTrialAutoDrive)
        {
            Log.Info("timetrialautodrive.....02");
            stats.AIMode();
            if (RaceUI.instance.Live()) RaceUI.instance.ShowRaceInfo("Auto Drive...", 5f, Color.White);
        }
        else
        {
            stats.PlayerMode();
        }
        var controller = GetComponent<IRacerController>();
        if (controller is not null) controller.controllable = true;
    }

    protected override void OnTriggerEnter(Collider other) => EnterRaceTrigger(other.GameObject);

    /// <summary>The racer rode into a trigger; the first time it is the finish line, the clock starts.</summary>
    public void EnterRaceTrigger(GameObject trigger)
    {
        if (runningRoutine || !(trigger.CompareTag(Statistics.FinishLineTag) || trigger.CompareTag(Statistics.FinishTag))) return;
        StartSequence(StartAtTheLine());
    }

    private IEnumerator<Wait> StartAtTheLine()
    {
        runningRoutine = true;
        if (SoundManager.instance.Live()) SoundManager.instance.PlayDefaultSound(SoundManager.instance.defaultSounds.startRaceSound);
        if (RaceManager.instance.Live()) RaceManager.instance.StartRace();
        GetComponent<GhostVehicle>()?.BeginRecording();
        GetComponent<Statistics>()?.PlayerMode();
        yield return Wait.Seconds(1f);
        if (RaceUI.instance.Live()) RaceUI.instance.SetCountDownText("");
        Destroy(this);
    }
}
