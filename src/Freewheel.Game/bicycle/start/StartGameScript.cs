using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The race intro: the rider figure of the chosen bicycle walks its path beside the grid while race control
/// spawns the racers and counts down; after fixed real-time delays it hands over to the race interface (in a
/// time trial, which has no countdown, it shows the riding controls, releases the bicycle and switches to the
/// chase camera itself), then switches itself off. Pausing does not hold it up. While its rider walks, the same rider
/// is not also on the bicycle: it gets on as the intro ends.
/// </summary>
public class StartGameScript : Behaviour
{
    /// <summary>The selected bicycle's index, as the garage stored it.</summary>
    public int index;

    /// <summary>The chosen rider figure.</summary>
    public GameObject? Cyclistobject;

    /// <summary>One intro rider figure per bicycle, in the garage's order; all inactive at load.</summary>
    public GameObject[] cyclist = [];

    /// <summary>The chosen figure's walk.</summary>
    public RiderWalk? cyclistanimator;

    /// <summary>The intro is played where the player's bicycle stands, whichever grid slot it was given.</summary>
    public bool placeAtPlayer = true;

    /// <summary>The intro's skip button; offered in a time trial, where skipping releases the bicycle at once.</summary>
    public GameObject? skipButton;

    /// <summary>The rider on the player's bicycle, kept off it while its walking self is out.</summary>
    [NonSerialized]
    private GameObject? _riderOnBicycle;

    protected override void OnEnabled()
    {
        index = SettingsStore.GetInt(SettingsKeys.SelectedPlayerCarIndex, 0);
        if (cyclist.Length == 0)
        {
            Log.Warning("The race intro has no rider figures; it only hands over to the race interface.");
        }
        else
        {
            if ((uint)index >= (uint)cyclist.Length)
            {
                Log.Warning($"The selected bicycle {index} has no intro rider figure; the first one walks instead.");
                index = 0;
            }
            Cyclistobject = cyclist[index];
            if (Cyclistobject.Live())
            {
                Log.Info("Cyclistobject.....name: " + Cyclistobject.Name);
                Cyclistobject.SetActive(true);
                cyclistanimator = Cyclistobject.GetComponent<RiderWalk>();
            }
        }
        StartSequence(Intro());
    }

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.Frame;
        Log.Info("Gamepad.....01");
        if (placeAtPlayer) StandBesidePlayer();
        if (Cyclistobject.Live()) KeepRiderOffTheBicycle();
        if (skipButton.Live()) skipButton.SetActive(RaceManager.instance.Live() && RaceManager.instance._raceType == RaceType.TimeTrial);
        var walk = Cyclistobject.Live() ? Cyclistobject.GetComponent<PathMover>() : null;
        if (walk is not null) walk.Enabled = true;
        yield return Wait.RealSeconds(6f);

        Log.Info("Gamepad.....02");
        var race = RaceManager.instance;
        var raceType = race.Live() ? race._raceType : RaceType.Circuit;
        Log.Info("_raceType....." + raceType);
        if (raceType == RaceType.TimeTrial)
        {
            Log.Info("Gamepad.....03");
            yield return Wait.RealSeconds(2f);
            Log.Info("Gamepad.....04");
            ReleaseForTimeTrial();
            Log.Info("Gamepad.....05");
        }
        else if (RaceUI.instance.Live())
        {
            RaceUI.instance.UpdateUIPanels();
        }
        yield return Wait.RealSeconds(1f);
        GameObject.SetActive(false);
    }

    private void KeepRiderOffTheBicycle()
    {
        var bicycle = GameManager.instance.Live() ? GameManager.instance.MyPlayer : null;
        var rider = bicycle.Live() ? bicycle.GetComponentInChildren<CyclistAnimController>()?.cyclist : null;
        if (!rider.Live() || !rider.ActiveSelf) return;
        rider.SetActive(false);
        _riderOnBicycle = rider;
    }

    protected override void OnDisabled()
    {
        if (_riderOnBicycle.Live()) _riderOnBicycle.SetActive(true);
        _riderOnBicycle = null;
    }

    /// <summary>Hands over at once; the intro still runs to its end (and hands over again then).</summary>
    public void SkipCutScene()
    {
        var race = RaceManager.instance;
        if (race.Live() && race._raceType == RaceType.TimeTrial) ReleaseForTimeTrial();
        else if (RaceUI.instance.Live()) RaceUI.instance.UpdateUIPanels();
    }

    /// <summary>The riding controls, the bicycle back in the physics' hands, and the chase camera, the intro's shots put away.</summary>
    private static void ReleaseForTimeTrial()
    {
        var ui = RaceUI.instance;
        if (ui.Live())
        {
            ui.delayingamepad();
            // No countdown steps through the intro's shots here; drawn over the chase camera, they would stay on.
            foreach (var shot in new[] { ui.Camera1, ui.Camera2, ui.Camera3 })
            {
                if (shot.Live()) shot.SetActive(false);
            }
        }
        var bicycle = GameManager.instance.Live() ? GameManager.instance.MyPlayer : null;
        var body = bicycle.Live() ? bicycle.GetComponent<Rigidbody>() : null;
        if (body is not null) body.IsKinematic = false;
        var chase = CameraManager.instance.Live() ? CameraManager.instance.playerCamera : null;
        if (chase.Live()) chase.GameObject.SetActive(true);
    }

    private void StandBesidePlayer()
    {
        var bicycle = GameManager.instance.Live() ? GameManager.instance.MyPlayer : null;
        if (!bicycle.Live() && RaceManager.instance.Live()) bicycle = RaceManager.instance.player;
        if (bicycle.Live()) Transform.SetPositionAndRotation(bicycle.Transform.Position, Platform.Mathematics.Rotations.FromEuler(0f, bicycle.Transform.EulerAngles.Y, 0f));
    }
}
