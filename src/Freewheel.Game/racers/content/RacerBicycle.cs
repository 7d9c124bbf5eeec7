using System.Numerics;
using Freewheel.Game.Content.Effects;
using Freewheel.Game.Content.Shadows;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Content.Models;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Physics.Wheels;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// Builds a racer bicycle from its design: the body that rides on two suspension wheels, its controller, its
/// race statistics and progress, its computer rider, sounds, and the model of bicycle and rider on a chassis that
/// leans. The first four children are always the body's collider, the front and rear wheels and the chassis; a
/// player's racer then carries what race control hands to the race interface: three intro cameras (children 4 to 6)
/// and its place readout (child 7, its canvas, its text).
/// </summary>
internal static class RacerBicycle
{
    /// <summary>Bicycle and rider together, kg; the wheels' own weight is the controller's.</summary>
    public const float Mass = 110f;

    /// <summary>Where the suspension is mounted: a loaded wheel then stands the body's origin on the ground.</summary>
    public const float WheelMountHeight = 0.39f;

    public const float SuspensionTravel = 0.12f;

    public static GameObject Build(BicycleDesign design, Material paint, bool player = false)
    {
        var root = new GameObject(design.Name);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Interpolation = RigidbodyInterpolation.Interpolate;

        var stats = root.AddComponent<Statistics>();
        stats.racerDetails.vehicleName = design.Name;
        // Race control names the player and gives each computer racer a name from its list.
        stats.racerDetails.racerName = player ? "" : design.Name + " rider";
        root.AddComponent<ProgressTracker>();

        BodyCollider(root);
        var front = Wheel(root, "Front wheel", FrameGeometry.HalfWheelbase);
        var rear = Wheel(root, "Rear wheel", -FrameGeometry.HalfWheelbase);
        var controller = root.AddComponent<Motorbike_Controller>();
        RacerTuning.Apply(controller, design);
        controller.frontWheelCollider = front;
        controller.rearWheelCollider = rear;
        BicycleVisuals.Build(root, design, paint, controller);
        if (player) PlayerLayout(root);
        Sounds(root, controller);
        ShadowBlobs.Attach(root, (2f * FrameGeometry.HalfWheelbase) + 0.9f, 0.6f);
        SurfaceDust.Attach(root, body, -FrameGeometry.HalfWheelbase);
        RacerTuning.Apply(root.AddComponent<OpponentControl>());
        return root;
    }

    /// <summary>
    /// One capsule along the bicycle from wheel to wheel, clear of the road but low enough that a wall meets it
    /// before a tyre (a tyre's ground ray pressed against a wall would climb it); slippery, so racers slide off
    /// walls and each other.
    /// </summary>
    private static void BodyCollider(GameObject root)
    {
        var part = new GameObject("Body", root.Transform);
        var capsule = part.AddComponent<CapsuleCollider>();
        capsule.Direction = 2;
        capsule.Radius = 0.3f;
        capsule.Height = 1.9f;
        capsule.Center = new Vector3(0f, 0.62f, 0f);
        capsule.Material = new PhysicMaterial("Racer") { StaticFriction = 0.1f, DynamicFriction = 0.1f };
    }

    private static WheelCollider Wheel(GameObject root, string name, float z)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = new Vector3(0f, WheelMountHeight, z);
        var wheel = part.AddComponent<WheelCollider>();
        wheel.Radius = FrameGeometry.WheelRadius;
        wheel.SuspensionDistance = SuspensionTravel;
        wheel.SuspensionSpring = new JointSpring(Motorbike_Controller.SuspensionSpring, Motorbike_Controller.SuspensionDamper, 0.5f);
        RacerTuning.Apply(wheel);
        var effects = part.AddComponent<Wheels>();
        var skid = part.AddComponent<AudioSource>();
        skid.Loop = true;
        skid.SpatialBlend = 1f;
        skid.MinDistance = 2f;
        skid.MaxDistance = 60f;
        skid.PlayOnAwake = false;
        skid.Volume = 0f;
        effects.skidAudioSource = skid;
        return wheel;
    }

    /// <summary>The intro cameras circle the bicycle on the grid: beside it, ahead of it, and low at its front wheel.</summary>
    private static void PlayerLayout(GameObject root)
    {
        root.Tag = Tags.Player;
        ReadOnlySpan<(Vector3 At, Vector3 LookAt)> shots = [(new(3.5f, 1.6f, 1f), new(0f, 1f, 0f)), (new(0.5f, 1.8f, 5f), new(0f, 1.1f, 0f)), (new(-1f, 0.4f, 1.6f), new(0f, 0.7f, 0f))];
        for (int i = 0; i < shots.Length; i++)
        {
            var shot = new GameObject("Intro camera " + (i + 1), root.Transform);
            shot.Transform.LocalPosition = shots[i].At;
            shot.Transform.LocalRotation = Platform.Mathematics.Rotations.LookRotation(shots[i].LookAt - shots[i].At);
            shot.AddComponent<Camera>().FieldOfView = 50f;
            shot.SetActive(false);
        }
        var readout = new GameObject("Place readout", root.Transform);
        var canvas = new GameObject("Canvas", readout.Transform);
        new GameObject("Place", canvas.Transform).AddComponent<Platform.UI.Typography.Text>();
    }

    private static void Sounds(GameObject root, Motorbike_Controller controller)
    {
        var chain = new GameObject("Chain sound", root.Transform);
        chain.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.1f);
        controller.engineAudioSource = Source(chain, 50f);
        controller.engineSound = Resources.Load<AudioClip>(GameSounds.ChainLoop);
        if (controller.nitroGroup is not null) controller.nitroAudioSource = Source(controller.nitroGroup, 60f);
        controller.nitroSound = Resources.Load<AudioClip>(GameSounds.NitroHiss);
        for (int i = 0; i < CrashClips.Length; i++)
        {
            if (Resources.Load<AudioClip>(CrashClips[i]) is { } clip) controller.crashSounds.Add(clip);
        }
    }

    private static readonly string[] CrashClips = [GameSounds.CrashThud1, GameSounds.CrashThud2, GameSounds.CrashThud3];

    private static AudioSource Source(GameObject at, float reach)
    {
        var source = at.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.MaxDistance = reach;
        source.Volume = 0f;
        return source;
    }
}
