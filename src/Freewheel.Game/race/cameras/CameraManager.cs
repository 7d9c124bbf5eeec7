using Freewheel.Game.Race.Control;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Race.Cameras;

/// <summary>
/// The race scene's three main cameras (starting grid, player, cinematic): one is on at a time and carries the
/// scene's only audio listener. The minimap camera is on exactly while the race is running.
/// </summary>
public class CameraManager : Behaviour
{
    private static readonly Ambient<CameraManager?> _instance = new();

    public static CameraManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The main cameras, in the order grid, player, cinematic (those that are set).</summary>
    public List<Camera> cameraList = [];

    public AudioListener? audioListener;
    public Camera? startingGridCamera;

    /// <summary>The player camera's object also carries the chase camera of the player's bicycle.</summary>
    public Camera? playerCamera;

    public Camera? cinematicCamera;
    public Camera? minimapCamera;

    protected override void OnCreated()
    {
        instance = this;
        audioListener = new GameObject("AudioListener").AddComponent<AudioListener>();
        foreach (var other in FindObjectsOfType<AudioListener>(includeInactive: true))
        {
            if (other != audioListener) Destroy(other);
        }
        Append(startingGridCamera);
        Append(playerCamera);
        Append(cinematicCamera);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private void Append(Camera? camera)
    {
        if (camera.Live() && !cameraList.Contains(camera)) cameraList.Add(camera);
    }

    public void ActivateStartingGridCamera() => Activate(startingGridCamera);

    public void ActivatePlayerCamera() => Activate(playerCamera);

    public void ActivateCinematicCamera() => Activate(cinematicCamera);

    /// <summary>From the cinematic view back to the player camera; offered to the replay screen.</summary>
    public void SwicthBetweenReplayCameras()
    {
        if (cinematicCamera.Live() && cinematicCamera.Enabled) ActivatePlayerCamera();
    }

    /// <summary>Moves the audio listener to <paramref name="parent"/>, right at its origin.</summary>
    public void SetAudioListerParent(Transform parent)
    {
        if (!audioListener.Live()) return;
        audioListener.Transform.SetParent(parent, worldPositionStays: false);
        audioListener.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    /// <summary>Switches on <paramref name="camera"/> and off every other main camera; a camera the scene lacks changes nothing.</summary>
    private void Activate(Camera? camera)
    {
        if (!camera.Live()) return;
        foreach (var c in cameraList)
        {
            if (!c.Live()) continue;
            bool on = c == camera;
            c.Enabled = on;
            if (on) SetAudioListerParent(c.Transform);
        }
    }

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!minimapCamera.Live() || !race.Live()) return;
        bool racing = race._raceState == RaceState.Racing;
        if (minimapCamera.Enabled != racing) minimapCamera.Enabled = racing;
    }
}
