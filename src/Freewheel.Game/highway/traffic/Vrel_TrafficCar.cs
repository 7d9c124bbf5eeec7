using System.Numerics;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>
/// A traffic vehicle: it drives at a speed that follows the gap to the vehicle ahead (found by a look-ahead volume
/// three body lengths long), now and then changes lanes with its turn signals on, shows brake, head and tail
/// lights, and after a crash slows to a stop with its hazard lights blinking until it is placed again. Its body
/// cannot rise, pitch or roll: its velocity is pulled towards the wanted one every step.
/// </summary>
public partial class Vrel_TrafficCar : Behaviour
{
    public enum ChangingLines
    {
        Straight = 0,
        Right = 1,
        Left = 2,
    }

    public enum SignalsOn
    {
        Off = 0,
        Right = 1,
        Left = 2,
        All = 3,
    }

    public const string VolumeName = "TriggerVolume";

    /// <summary>The gap at which a vehicle drives at 0.8 of its top speed, and to which "SpeedUp" resets it.</summary>
    public const float RestingDistance = 50f;

    [NonSerialized]
    public Vrel_GamePlayHandler? Vrel_GamePlayHandlerInstance;

    [NonSerialized]
    public Vrel_TrafficPooling? Vrel_TrafficPoolingInstance;

    [NonSerialized]
    public Rigidbody? rigid;

    /// <summary>Crashed: slowing to a stop with the hazard lights on.</summary>
    public bool immobilized;

    public BoxCollider? bodyCollider;

    [NonSerialized]
    public BoxCollider? triggerCollider;

    public ChangingLines changingLines;
    public int currentLine;

    /// <summary>Top speed of this trip, m/s.</summary>
    public float maximumSpeed = 10f;

    /// <summary>The template's top speed.</summary>
    public float _maximumSpeed = 10f;

    public float desiredSpeed;

    /// <summary>Distance to the vehicle ahead.</summary>
    public float distance = RestingDistance;

    public Quaternion steeringAngle = Quaternion.Identity;
    public List<GameObject> wheelModels = [];
    public float wheelRotation;
    public List<Light> headLights = [];
    public List<Light> brakeLights = [];
    public List<Light> signalLights = [];
    public bool headlightsOn;
    public bool brakingOn;
    public SignalsOn signalsOn;
    public float signalTimer;

    /// <summary>Seconds since the last placement; a knock within the first half second does not count.</summary>
    public float spawnProtection;

    public AudioClip? engineSound;

    [NonSerialized]
    public AudioSource? engineSoundSource;

    private Vrel_GamePlayHandler? Handler => Vrel_GamePlayHandlerInstance.Live() ? Vrel_GamePlayHandlerInstance : Vrel_GamePlayHandlerInstance = Vrel_GamePlayHandler.Instance;

    private Vrel_TrafficPooling? Pool => Vrel_TrafficPoolingInstance.Live() ? Vrel_TrafficPoolingInstance : Vrel_TrafficPoolingInstance = Vrel_TrafficPooling.Instance;

    private bool TwoWay => Handler?.mode == Vrel_GamePlayHandler.Mode.TwoWay;

    protected override void OnCreated()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid is not null)
        {
            rigid.Drag = 1f;
            rigid.AngularDrag = 4f;
            rigid.MaxAngularVelocity = 2.5f;
        }
        foreach (var light in GetComponentsInChildren<Light>(includeInactive: true)) light.CullingMask = 0;
        distance = RestingDistance;
        bodyCollider ??= GetComponentInChildren<BoxCollider>(includeInactive: true);
        MakeLookAhead();
        var handler = Handler;
        headlightsOn = handler is { dayOrNight: Vrel_GamePlayHandler.DayOrNight.Night or Vrel_GamePlayHandler.DayOrNight.Rainy };
        engineSound ??= Resources.Load<AudioClip>(GameSounds.TrafficHum);
        engineSoundSource = VehicleAudio.CreateAudioSource(GameObject, "Engine Sound", 2f, 5f, 1f, engineSound, loop: true, playNow: true);
        engineSoundSource.Pitch = 1.5f;
        if (rigid is not null) rigid.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        _maximumSpeed = maximumSpeed;
        int traffic = Layer(Vrel_SkyrunProperties.Current.trafficCarsLayer);
        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true)) t.GameObject.Layer = traffic;
        if (triggerCollider is not null) triggerCollider.GameObject.Layer = Layers.TrafficCarVolume;
    }

    /// <summary>The look-ahead volume: from the body's rear to three body lengths ahead of its front, half again as wide.</summary>
    private void MakeLookAhead()
    {
        if (bodyCollider is null) return;
        var volume = new GameObject(VolumeName, Transform);
        var body = bodyCollider.Transform;
        volume.Transform.SetPositionAndRotation(bodyCollider.Bounds.Center, body.Rotation);
        volume.Transform.LocalScale = body.LocalScale;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var size = bodyCollider.Size;
        var centre = bodyCollider.Center;
        box.Size = new Vector3(1.5f * size.X, size.Y, 4f * size.Z);
        box.Center = new Vector3(centre.X, 0f, centre.Z + (1.5f * size.Z));
        triggerCollider = box;
    }

    protected override void OnStart()
    {
        InvokeRepeating(nameof(SpeedUp), 4f, 4f);
        InvokeRepeating(nameof(ChangeLines), Platform.Mathematics.Rand.Range(15, 45), Platform.Mathematics.Rand.Range(15, 45));
    }

    /// <summary>A knock against anything, once the placement has settled, leaves the vehicle standing with its hazards on.</summary>
    protected override void OnCollisionEnter(Platform.Physics.Reports.Collision collision)
    {
        if (immobilized || spawnProtection < 0.5f) return;
        immobilized = true;
        signalsOn = SignalsOn.All;
    }

    /// <summary>Another vehicle's body in the look-ahead volume: the gap to it.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsTrigger || (1 << other.GameObject.Layer) != Vrel_SkyrunProperties.Current.trafficCarsLayer) return;
        distance = Vector3.Distance(Transform.Position, other.GameObject.Transform.Position);
    }

    public void SpeedUp() => distance = RestingDistance;

    /// <summary>Starts a lane change, left or right at even odds, unless one is under way.</summary>
    public void ChangeLines()
    {
        if (changingLines is ChangingLines.Right or ChangingLines.Left) return;
        changingLines = Platform.Mathematics.Rand.Range(0, 2) == 0 ? ChangingLines.Left : ChangingLines.Right;
    }

    /// <summary>Placed again: driving, unhurt, at a new top speed between the template's and half as much again.</summary>
    public void OnReAligned()
    {
        immobilized = false;
        spawnProtection = 0f;
        if (rigid is not null)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        signalsOn = SignalsOn.Off;
        changingLines = ChangingLines.Straight;
        maximumSpeed = Platform.Mathematics.Rand.Range(_maximumSpeed, 1.5f * _maximumSpeed);
        distance = RestingDistance;
    }

    private static int Layer(int mask)
    {
        for (int i = 0; i < Layers.Count; i++)
        {
            if (mask == 1 << i) return i;
        }
        return Layers.Traffic;
    }
}
