using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Racers.Highway;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Cameras;

/// <summary>
/// The highway's camera, on the scene's main camera, with three views the player cycles: high behind the rider and
/// centred on the road (<see cref="CameraMode.Top"/>), a chase view behind the rider (<see cref="CameraMode.TPS"/>)
/// and the rider's own eyes (<see cref="CameraMode.FPS"/>). The two views from behind trail their target with a
/// first-order lag whose rate grows with the speed, so the camera drops back as the rider speeds up and closes in as
/// the rider slows. The first 1.5 s of a scene are an opening shot gliding forward on its own; after the crash the
/// camera drifts on at the speed it had. It learns of the rider from the scorer's notifications.
/// </summary>
public partial class Vrel_CarCamera : Behaviour
{
    public enum CameraMode
    {
        Top = 0,
        TPS = 1,
        FPS = 2,
    }

    /// <summary>Seconds of the opening shot, and how long the lag then takes to ease in (to its full share).</summary>
    public const float OpeningShot = 1.5f;

    public const float RampLength = 0.85f;

    public const string AudioListenerName = "Audio Listener";
    public const string MirrorsName = "Mirrors";

    public CameraMode cameraMode = CameraMode.Top;

    /// <summary>The scene's ears, a child of the camera moved beside the rider every frame.</summary>
    public GameObject? audioListener;

    /// <summary>The player's choice of view: 0 the chase view, 1 the rider's eyes, 2 the high view.</summary>
    public int cameraSwitchCount;

    public VehicleCameraMount? hoodCam;
    public VehicleCameraMount? tpsCam;
    public float targetFieldOfView = 50f;
    public float topFOV = 48f;
    public float tpsFOV = 55f;
    public float fpsFOV = 65f;
    public GameObject? playerCar;
    public Rigidbody? playerRigid;
    public bool gameover;
    public Camera? cam;
    public Vector3 targetPosition = new(0f, 0f, 50f);
    public Vector3 pastFollowerPosition;
    public Vector3 pastTargetPosition;

    /// <summary>The high view: how far behind along the view and how high.</summary>
    public float distance = 8f;

    public float height = 8.5f;

    /// <summary>The high view's pitch in degrees; the chase view looks down a quarter of it.</summary>
    public float rotation = 30f;

    /// <summary>How far the camera moved along the road last frame, and where it was then.</summary>
    public float currentT;

    public float oldT;

    /// <summary>The rider's speed in km/h, smoothed over the physics steps.</summary>
    public float speed;

    /// <summary>Shown only in the first-person view: the scene's object "Mirrors", when it has one.</summary>
    public GameObject? mirrors;

    /// <summary>Lean the first-person view into the rider's sideways motion.</summary>
    public bool tiltCamera = true;

    [NonSerialized]
    private HighwayRidingButtons? _buttons;

    protected override void OnEnabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned += PlayerSpawned;
        Vrel_PlayerHandler.OnPlayerDied += PlayerDied;
        _buttons = FindObjectOfType<HighwayRidingButtons>();
        if (_buttons is not null) _buttons.CameraSwitched += ChangeCamera;
    }

    protected override void OnDisabled()
    {
        Vrel_PlayerHandler.OnPlayerSpawned -= PlayerSpawned;
        Vrel_PlayerHandler.OnPlayerDied -= PlayerDied;
        if (_buttons is not null) _buttons.CameraSwitched -= ChangeCamera;
        _buttons = null;
    }

    /// <summary>The opening place, looking up the road; the scene's ears move onto a child of the camera.</summary>
    protected override void OnStart()
    {
        cam = GetComponent<Camera>();
        tiltCamera = Data.Vrel_SkyrunProperties.Current._tiltCamera;
        Transform.SetPositionAndRotation(new Vector3(2f, 1f, 55f), Rotations.FromEuler(0f, -40f, 0f));
        if (GetComponent<AudioListener>() is { } own) DestroyImmediate(own);
        audioListener = new GameObject(AudioListenerName, Transform);
        audioListener.Transform.LocalPosition = Vector3.Zero;
        audioListener.AddComponent<AudioListener>();
        pastFollowerPosition = Transform.Position;
        oldT = Transform.Position.Z;
    }

    /// <summary>The pause menu's camera button, the view button, key and pad button: the next view.</summary>
    public void ChangeCamera()
    {
        cameraSwitchCount++;
        if (cameraSwitchCount > 2) cameraSwitchCount = 0;
    }

    private void PlayerSpawned(Vrel_PlayerHandler scorer)
    {
        playerCar = scorer.GameObject;
        playerRigid = scorer.rigid ?? scorer.GetComponent<Rigidbody>();
        hoodCam = VehicleCameraMount.Find(playerCar, CameraMountKind.Hood);
        tpsCam = VehicleCameraMount.Find(playerCar, CameraMountKind.Chase);
        mirrors = GameObject.Find(MirrorsName);
        gameover = false;
    }

    private void PlayerDied(Vrel_PlayerHandler scorer) => gameover = true;

    protected override void OnFixedStep()
    {
        if (playerRigid is not null) speed = GameMath.Lerp(speed, playerRigid.Velocity.Length() * VehicleController.KilometresPerHour, 1.5f * Time.FixedDeltaTime);
    }

    protected override void OnLateUpdate()
    {
        float dt = Time.DeltaTime;
        if (playerCar is null || playerCar.IsDestroyed)
        {
            if (FindObjectOfType<VehicleController>() is { } found)
            {
                playerCar = found.GameObject;
                playerRigid = found.GetComponent<Rigidbody>();
            }
            return;
        }
        playerRigid = playerCar.GetComponent<Rigidbody>();
        cam ??= GetComponent<Camera>();
        var t = Transform;
        if (playerRigid is null || Time.SinceSceneLoad < OpeningShot)
        {
            t.Position += new Vector3(0f, 0f, 3f * dt);
        }
        else
        {
            if (cam is not null) cam.FieldOfView = GameMath.Lerp(cam.FieldOfView, targetFieldOfView, 3f * dt);
            if (gameover)
            {
                if (Time.TimeScale >= 1f) t.Position += new Vector3(0f, 0f, MathF.Max(currentT, 0f));
            }
            else
            {
                Follow(dt);
            }
        }
        if (audioListener is not null) audioListener.Transform.Position = new Vector3(playerCar.Transform.Position.X, t.Position.Y, t.Position.Z);
        pastFollowerPosition = t.Position;
        pastTargetPosition = targetPosition;
        currentT = t.Position.Z - oldT;
        oldT = t.Position.Z;
    }

    /// <summary>The chosen view this frame; a view whose mount the vehicle lacks gives way to the next one back.</summary>
    private void Follow(float dt)
    {
        switch (cameraMode)
        {
            case CameraMode.Top:
                TOP(dt);
                mirrors?.SetActive(false);
                break;
            case CameraMode.TPS when tpsCam is not null:
                TPS(dt);
                break;
            case CameraMode.FPS when hoodCam is not null:
                FPS(dt);
                mirrors?.SetActive(true);
                break;
            default:
                cameraSwitchCount = cameraSwitchCount + 2 > 2 ? 0 : cameraSwitchCount + 2;
                break;
        }
        cameraMode = ModeOf(cameraSwitchCount);
    }

    /// <summary>The view of a choice: 0 the chase view, 1 the rider's eyes, 2 the high view.</summary>
    public static CameraMode ModeOf(int switchCount) => switchCount switch
    {
        1 => CameraMode.FPS,
        2 => CameraMode.Top,
        _ => CameraMode.TPS,
    };
}
