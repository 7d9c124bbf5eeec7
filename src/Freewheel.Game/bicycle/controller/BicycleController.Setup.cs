/*
 * Readies the bicycle for riding: creation levels it, then start collects the camera, bodies,
 * joints, rest rotations and buttons that the per-frame and physics code relies on. The parts
 * check comes before anything that dereferences those parts. If it fails, the component is
 * disabled and the rest of the setup is skipped.
 */
using Freewheel.Game.Bicycle.Cameras;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Game.Race.Drift;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Joints;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>The bicycle starts level, facing where it was placed.</summary>
    protected override void OnCreated() => Transform.Rotation = Rotations.FromEuler(0f, Transform.EulerAngles.Y, 0f);

    protected override void OnStart()
    {
        // May stay null; the hop and input code test for that before turning the camera.
        playercam = FindChaseCamera();
        rb = GetComponent<Rigidbody>();
        // A missing wheel gives a null body here instead of throwing, so the check below can
        // report it.
        fWheelRb = fPhysicsWheel?.GetComponent<Rigidbody>();
        rWheelRb = rPhysicsWheel?.GetComponent<Rigidbody>();
        if (!HasEverythingItNeeds())
        {
            Enabled = false;
            return;
        }
        // Fast wheel spin and tumbling in the air must not be clipped.
        rb!.MaxAngularVelocity = float.PositiveInfinity;
        fWheelRb!.MaxAngularVelocity = float.PositiveInfinity;
        rWheelRb!.MaxAngularVelocity = float.PositiveInfinity;
        // The cap starts at the full top speed; without sprint, FollowTopSpeed then eases it
        // towards topSpeed × relaxedSpeed.
        currentTopSpeed = topSpeed;
        // Rest poses must be read before the first physics step, because PoseSteering multiplies
        // each step's steering onto them.
        initialHandlesRotation = cycleGeometry.handles!.Transform.LocalRotation;
        initialLowerForkLocalRotaion = cycleGeometry.lowerFork!.Transform.LocalRotation;
        fPhysicsWheelConfigJoint = fPhysicsWheel!.GetComponent<ConfigurableJoint>();
        rPhysicsWheelConfigJoint = rPhysicsWheel!.GetComponent<ConfigurableJoint>();
        // A ride being played back keeps its way points.
        if (wayPointSystem.recordingState != RecordingState.Playback) wayPointSystem.Clear();
        TakeButtonsFromGameManager();
        // Null without drift scoring, and MeasureRearSlip then only updates the slip.
        _driftPoints = GetComponent<DriftPointController>();
    }

    /// <summary>The chase camera on the race interface's player camera, else any chase camera in the scene.</summary>
    private static BicycleCamera? FindChaseCamera()
    {
        var ui = RaceUI.instance;
        if (ui.Live() && ui.PlayerCamera.Live() && ui.PlayerCamera.GetComponent<BicycleCamera>() is { } onPlayerCamera) return onPlayerCamera;
        return FindObjectOfType<BicycleCamera>(includeInactive: true);
    }

    /// <summary>The scene's riding buttons, unless the computer already rides this bicycle on its own buttons.</summary>
    private void TakeButtonsFromGameManager()
    {
        var manager = GameManager.instance;
        // The pattern matches only a driver that is present and disabled; a bicycle with no driver
        // at all still takes the buttons.
        if (!manager.Live() || GetComponent<PlayerBicycleDriver>() is { Enabled: false }) return;
        mobileControls.Use(manager);
    }

    /// <summary>The bodies, joints, visual parts and curves the bicycle cannot ride without; a missing one is named in the log.</summary>
    private bool HasEverythingItNeeds()
    {
        var g = cycleGeometry;
        // The order matters: a non-null wheel body proves its wheel exists, so the joint tests can
        // dereference it. Only the first missing item is named. The child count guards
        // PoseSteering's GetChild(0).
        string? missing =
            rb is null ? "a rigid body on the frame" :
            fWheelRb is null ? "the front physics wheel with a rigid body" :
            rWheelRb is null ? "the rear physics wheel with a rigid body" :
            fPhysicsWheel!.GetComponent<ConfigurableJoint>() is null ? "a configurable joint on the front wheel" :
            rPhysicsWheel!.GetComponent<ConfigurableJoint>() is null ? "a configurable joint on the rear wheel" :
            !g.handles.Live() || !g.lowerFork.Live() || !g.crank.Live() || !g.lPedal.Live() || !g.rPedal.Live() ? "its handlebar, fork, crank and pedals" :
            !g.fWheelVisual.Live() || g.fWheelVisual.Transform.ChildCount == 0 || !g.RWheel.Live() ? "its wheel visuals (the front one a pivot with the wheel as its first child)" :
            accelerationCurve is null || steerAngle is null || leanCurve is null ? "its acceleration, steering and lean curves" :
            wheelFrictionSettings.fPhysicMaterial is null || wheelFrictionSettings.rPhysicMaterial is null ? "its wheels' physics materials" :
            null;
        if (missing is null) return true;
        Log.Error($"The bicycle '{GameObject.Name}' lacks {missing}; it stands still.");
        return false;
    }
}
