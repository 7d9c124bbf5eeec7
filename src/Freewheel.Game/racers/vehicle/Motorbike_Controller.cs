using System.Numerics;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Human;
using Freewheel.Game.Racers.Surfaces;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Wheels;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Racers.Vehicle;

/// <summary>
/// A racer's two-wheeled controller on the physics wheels: a driven rear wheel, a steered front wheel, gears for
/// the chain's sound, a push while pedalling below the speed limit, slipstream and nitro, a speed limiter,
/// downforce, and a chassis that leans into bends while the body itself never rolls. It reads no devices: a
/// driver (<see cref="OpponentControl"/> or <see cref="PlayerControl"/>) writes its four inputs.
/// </summary>
public partial class Motorbike_Controller : Behaviour, IRacerVehicle
{
    public SpeedUnit _speedUnit = SpeedUnit.MPH;

    /// <summary>The visible wheels.</summary>
    public GameObject? frontWheelTransform;

    public GameObject? rearWheelTransform;

    /// <summary>[front, rear] visible wheels, filled at start.</summary>
    public List<GameObject> wheeltransformList = [];

    /// <summary>The steered front and the driven rear physics wheel.</summary>
    public WheelCollider? frontWheelCollider;

    public WheelCollider? rearWheelCollider;
    public List<WheelCollider> wheelcolliderList = [];
    public List<Wheels> wheelsComponent = [];

    /// <summary>Slips at which a wheel leaves skid effects.</summary>
    public float forwardSlipLimit = 0.4f;

    public float sidewaySlipLimit = 0.35f;

    /// <summary>Rear-wheel drive and brake torques at full input, N·m.</summary>
    public float engineTorque = 1000f;

    public float brakeTorque = 1000f;

    /// <summary>Front-wheel steering limit, degrees.</summary>
    public float maxSteerAngle = 30f;

    /// <summary>Top speed in <see cref="_speedUnit"/>; raised while the nitro burns.</summary>
    public float topSpeed = 150f;

    /// <summary>Forward push while pedalling below the speed limit, N.</summary>
    public float boost = 2000f;

    /// <summary>Speed in <see cref="_speedUnit"/>, a whole number, never negative; worked out every frame.</summary>
    public float currentSpeed;

    /// <summary>Steering angle for the current speed before the input scales it.</summary>
    public float currentSteerAngle;

    /// <summary>Backward push on the body while braking, N.</summary>
    public float brakeForce = 8000f;

    public int numberOfGears = 6;
    public int currentGear = 1;

    /// <summary>The speed at which each gear shifts up.</summary>
    public float[] gearSpeeds = [];

    public Rigidbody? rigid;

    /// <summary>The body's centre of mass, local and unscaled.</summary>
    public Vector3 centerOfMass;

    /// <summary>Downward push per metre per second of speed, N.</summary>
    public float downforce = 100f;

    /// <summary>Lean in degrees per radian per second of turning, its limit and how quickly it follows.</summary>
    public float leanAmount = 60f;

    public float maxLeanAngle = 40f;
    public float leanDamping = 2.5f;

    /// <summary>0..1: how much of a change of heading the velocity follows at once.</summary>
    public float steerHelper = 0.5f;

    /// <summary>Added to the rear tyre's sideways grip.</summary>
    public float traction = 0.5f;

    /// <summary>The chassis's lean now, degrees.</summary>
    public float lean;

    public AudioSource? engineAudioSource;
    public AudioSource? nitroAudioSource;

    /// <summary>Looped: the chain, and the nitro's hiss.</summary>
    public AudioClip? engineSound;

    public AudioClip? nitroSound;
    public List<AudioClip> crashSounds = [];

    /// <summary>Off: no drive, brake or steering is applied. Race control turns it on at the start signal.</summary>
    public bool controllable;

    /// <summary>Braking at a standstill has turned into backing up.</summary>
    public bool reversing;

    public bool enableSlipstream;
    public bool enableNitro;

    /// <summary>The driver asks for nitro.</summary>
    public bool usingNitro;

    /// <summary>The visible body that leans, the handlebars, and the lamps lit while braking; all optional.</summary>
    public GameObject? chassis;

    public GameObject? handlebars;
    public GameObject? brakelightGroup;

    /// <summary>The speed limit in force, in <see cref="_speedUnit"/>: the top speed, or 10 while backing up.</summary>
    public float speedLimit;

    /// <summary>The body's velocity in its own axes (z forward).</summary>
    public Vector3 velocityDir;

    /// <summary>The body's heading when the steer helper last ran, degrees.</summary>
    public float currentRotation;

    /// <summary>The top speed without nitro.</summary>
    public float topspeedCache;

    /// <summary>The slipstream ray: its height above the body's origin, its length, and the pull it gives, m/s².</summary>
    public float slipstreamRayHeight;

    public float slipstreamRayLength = 20f;
    public float slipstreamStrength = 2.5f;

    /// <summary>The nitro's push (m/s²), what it adds to the top speed, and how its tank empties and refills (per second).</summary>
    public float nitroStrength = 5f;

    public float nitroRegenerationRate = 0.1f;
    public float nitroDepletionRate = 0.25f;

    /// <summary>What is left in the nitro tank, 0..1.</summary>
    public float nitroCapacity = 1f;

    public float nitroAddedSpeed = 20f;
    public float nitroTopSpeed;

    /// <summary>Holds the nitro's particle emitters as its direct children; optional.</summary>
    public GameObject? nitroGroup;

    /// <summary>The driver's inputs: pedalling 0..1, braking 0..1, steering −1..1.</summary>
    public float motorInput;

    public float brakeInput;
    public float steerInput;

    /// <summary>
    /// A replay or ghost is playing this racer back and poses its chassis from the recording, so the lean is left alone.
    /// </summary>
    public bool chassisPlayback;

    [NonSerialized]
    private readonly List<ParticleSystem> _nitroEmitters = [];

    /// <summary>The racer's drift scoring, when it has one.</summary>
    [NonSerialized]
    private DriftPointController? _driftPoints;

    /// <summary>The other racers, whom the slipstream ray looks for; taken at start, when the grid is full.</summary>
    [NonSerialized]
    private readonly List<Transform> _otherRacers = [];

    [NonSerialized]
    private Vector3[] _racerOffsets = [];

    /// <summary>Game time until which the brake lamps stay lit.</summary>
    [NonSerialized]
    private float _brakeLitUntil = float.NegativeInfinity;

    bool IRacerController.controllable
    {
        get => controllable;
        set => controllable = value;
    }

    float IRacerController.currentSpeed => currentSpeed;

    float IRacerVehicle.TopSpeed => topSpeed;

    bool IRacerVehicle.Sprint
    {
        get => usingNitro;
        set => usingNitro = value;
    }

    void IRacerVehicle.Drive(float throttle, float brake, float steer)
    {
        motorInput = throttle;
        brakeInput = brake;
        steerInput = steer;
    }

    /// <summary>Metres per second times this is the speed in <see cref="_speedUnit"/>.</summary>
    public float SpeedFactor => SpeedUnits.Factor(_speedUnit);

    protected override void OnStart()
    {
        if (!SetupRigidbody() || !SetupWheels())
        {
            Enabled = false;
            return;
        }
        SetupGears();
        SetupAudio();
        SetupMisc();
        RacerSensing.OtherRacers(GameObject, _otherRacers);
        _driftPoints = GetComponent<DriftPointController>();
    }

    protected override void OnUpdate()
    {
        ShiftGears();
        WheelSpin();
        WheelAllignment(Platform.Loop.Time.DeltaTime);
        currentSpeed = CalculateSpeed();
    }

    protected override void OnFixedStep()
    {
        Ride();
        SpeedLimiter();
        WheelAllignment(Platform.Loop.Time.DeltaTime);
        ApplyDownforce();
        LeanChassis();
        velocityDir = CalculateVelocityDirection();
        WriteDrifting();
    }
}
