using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.AI;

/// <summary>
/// The computer's rider. Every physics step it turns the point ahead on the route into pedalling, braking and
/// steering for its vehicle: it wanders across the road, slows before sharp bends, when spinning and in brake
/// zones, swerves from racers beside it, overtakes the one in front for a while, rides round the spike strips it
/// notices, fires nitro at nitro pads by chance, backs away when stuck against something, and has race control put
/// it back on the route when stuck too long. Its vehicle is the racer's <see cref="Motorbike_Controller"/>, or any other <see cref="IRacerVehicle"/>.
/// </summary>
[ExecutionOrder(-10)]
public partial class OpponentControl : Behaviour, IAIDriver
{
    public AiDifficulty difficulty = AiDifficulty.Meduim;
    public AiState aiState = AiState.FollowingPath;
    public Statistics? stats;
    public Motorbike_Controller? bike_controller;

    /// <summary>What the rider rides: the racer controller, or another vehicle on the racer's object.</summary>
    public IRacerVehicle? vehicle;

    /// <summary>Throttle per unit of speed below the wanted speed, and the share of it a slow noise takes away, at its rate.</summary>
    public float accelerationSensitivity = 1f;

    public float accelerationWander = 0.1f;
    public float accelerationFluctationRate = 0.5f;

    /// <summary>Braking per unit of speed above the wanted speed.</summary>
    public float brakeSensitivity = 1f;

    /// <summary>Steering per degree towards the aimed point.</summary>
    public float steerSensitivity = 0.01f;

    /// <summary>How hard the rider swerves from a racer beside it.</summary>
    public float avoidanceSensitivity = 0.1f;

    /// <summary>How far (metres) and how quickly the rider wanders across the road.</summary>
    public float maxWanderDistance = 3f;

    public float wanderRate = 0.1f;

    /// <summary>The share of the top speed wanted at full caution.</summary>
    public float cautionSpeed = 0.3f;

    /// <summary>Metres aside while overtaking.</summary>
    public float overtakeStrength = 1.5f;

    /// <summary>The share of the top speed the rider wants (before caution), set by the level.</summary>
    public float pace = 1f;

    /// <summary>The share of caution's slowing the rider leaves out in a bend, 0..1, set by the level.</summary>
    public float daring;

    /// <summary>Chance of firing the nitro on a nitro pad.</summary>
    public float nitroProbability = 0.5f;

    /// <summary>The bend (degrees) at which caution is full, and the degrees of caution per radian per second of spin.</summary>
    public float cautionAngle = 45f;

    public float cautionAmount = 30f;

    /// <summary>Seconds an overtake may last.</summary>
    public float maxOvertakeTime = 5f;

    /// <summary>Wander and throttle noise rates are drawn at random when the rider starts.</summary>
    public bool randomBehaviour = true;

    /// <summary>The sensor rays: three ahead (two of them set aside), two at 30 degrees, two to the sides, at a height.</summary>
    public float forwardDistance = 18f;

    public float forwardLateralDistance = 1.5f;
    public float sidewayDistance = 2.5f;
    public float angleDistance = 8f;
    public float sensorHeight;

    /// <summary>Seconds slow before race control puts the racer back on the route.</summary>
    public float respawnTime = 10f;

    /// <summary>The point ahead on the route the rider rides to, and the racer it is overtaking.</summary>
    public GameObject? target;

    public GameObject? overtakeTarget;

    /// <summary>The point actually steered at, in the world and in the racer's own axes.</summary>
    public Vector3 offsetTargetPos;

    public Vector3 steerVector;

    /// <summary>Steering before the swerve.</summary>
    public float newSteer;

    /// <summary>The swerve from a racer beside it, worked out every frame.</summary>
    public float avoidanceSteer;

    /// <summary>Metres aside while overtaking.</summary>
    public float avoidOffset;

    /// <summary>0..100, drawn when the rider is made: where its noise curves start, so no two riders wander alike.</summary>
    public float randomValue;

    /// <summary>The wanted speed, in the vehicle's unit.</summary>
    public float requiredSpeed;

    /// <summary>Degrees between the racer's heading and the route's a little ahead.</summary>
    public float aproachingAngle;

    /// <summary>The spin rate times <see cref="cautionAmount"/>.</summary>
    public float spinningAngle;

    /// <summary>0..1.</summary>
    public float cautionRequired;

    public float throttleSensitvity;

    /// <summary>−1 (full brake) .. 1 (full pedalling).</summary>
    public float throttle;

    /// <summary>Degrees to the steered point.</summary>
    public float targetAngle;

    /// <summary>Seconds spent slow, and seconds spent backing up.</summary>
    public float stuckTimer;

    public float reverseTimer;

    /// <summary>The speed ceiling this step and the vehicle's speed, in the vehicle's unit.</summary>
    public float topSpeed;

    public float currentSpeed;

    /// <summary>The speed ceiling inside a brake zone.</summary>
    public float brakeSpeed = 50f;

    /// <summary>Seconds into the current overtake.</summary>
    public float overtakeCounter;

    public bool overtakeNow;

    /// <summary>Backing up.</summary>
    public bool reverse;

    /// <summary>What the sensors saw this frame; anything but racers only while the racer is slow enough to be stuck.</summary>
    public bool somethingFront;

    public bool somethingLeft;
    public bool somethingRight;

    /// <summary>
    /// Metres to the nearest racer in the lane ahead (infinity with none) and its speed along this racer's heading,
    /// in the vehicle's unit: closing on it, the rider wants no more than its speed and a little for every metre
    /// beyond <see cref="followGap"/>, and swerves away from it, so it passes instead of riding into it.
    /// </summary>
    public float aheadDistance = float.PositiveInfinity;

    public float aheadSpeed;

    /// <summary>Metres either side of the racer's line that count as its lane.</summary>
    public float followWidth = 1f;

    /// <summary>Metres between the two racers' middles at which the rider matches the speed ahead, and the speed allowed per metre beyond.</summary>
    public float followGap = 4f;

    public float closingSpeedPerMetre = 1.5f;

    /// <summary>
    /// The racer in the lane ahead stands still: it is not followed (that would mean waiting behind it for good)
    /// but passed, at no less than <see cref="passingSpeed"/>, aiming <see cref="passingGap"/> metres beside it on
    /// the route's side. A standing racer counts as in the lane up to <see cref="passingWidth"/> metres aside.
    /// </summary>
    public bool standingAhead;

    public float passingSpeed = 10f;
    public float passingGap = 1.8f;
    public float passingWidth = 1.6f;
    public float passingSteer = 3f;

    /// <summary>Inside a brake zone.</summary>
    public bool brakezone;

    [NonSerialized]
    private Rigidbody? _body;

    /// <summary>The other racers' transforms, taken when the rider starts (the grid is full by then).</summary>
    [NonSerialized]
    private readonly List<Transform> _otherRacers = [];

    /// <summary>Their bodies, in the same order (null for one without).</summary>
    [NonSerialized]
    private readonly List<Rigidbody?> _otherBodies = [];

    /// <summary>Where the other racers are this frame, from the sensors' origin.</summary>
    [NonSerialized]
    private Vector3[] _racerOffsets = [];

    /// <summary>Where the racer in the lane ahead is, and how far to this racer's right.</summary>
    [NonSerialized]
    private Vector3 _aheadPosition;

    [NonSerialized]
    private float _aheadAcross;

    /// <summary>The standing racer being passed (its index among the others, or -1) and the side it is passed on (−1 left, 1 right, 0 not chosen).</summary>
    [NonSerialized]
    private int _passing = -1;

    [NonSerialized]
    private float _passSide;

    /// <summary>This rider asked its vehicle for the nitro, and lets it go when it stops.</summary>
    [NonSerialized]
    private bool _firedNitro;

    protected override void OnCreated()
    {
        stats = GetComponent<Statistics>();
        bike_controller = GetComponent<Motorbike_Controller>();
        vehicle = (IRacerVehicle?)bike_controller ?? GetComponent<IRacerVehicle>();
        _body = GetComponent<Rigidbody>();
        randomValue = Rand.Value * 100f;
    }

    protected override void OnStart()
    {
        SetDifficulty(difficulty);
        RandomizeAIBehaviour();
        FindSpikeStrips();
        RacerSensing.OtherRacers(GameObject, _otherRacers);
        _otherBodies.Clear();
        foreach (var racer in _otherRacers) _otherBodies.Add(racer.GetComponent<Rigidbody>());
    }

    protected override void OnUpdate()
    {
        Sensors();
        CheckIfStuck();
    }

    protected override void OnFixedStep()
    {
        if (stats is null || vehicle is null) return;
        currentSpeed = vehicle.currentSpeed;
        topSpeed = brakezone || stats.knockedOut ? brakeSpeed : vehicle.TopSpeed;
        NavigateAI();
    }

    /// <summary>Switched off (by race control), the rider lets go of everything it was doing.</summary>
    protected override void OnDisabled()
    {
        StopAllSequences();
        EndOvertake();
        reverse = false;
        reverseTimer = 0f;
        _dodging = -1;
        if (_firedNitro && vehicle is not null) vehicle.Sprint = false;
        _firedNitro = false;
    }
}
