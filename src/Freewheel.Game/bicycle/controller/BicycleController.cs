using System.Numerics;
using Freewheel.Game.Bicycle.Cameras;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Race.Drivers;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Joints;
using Freewheel.Platform.Physics.Queries;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Bicycle.Controller;

/// <summary>
/// The player's bicycle: a frame body carrying the rider, and two sphere wheels on configurable joints. Every
/// physics step it drives the rear wheel, pushes, brakes and reverses the frame, turns the front wheel to the
/// steering angle, sets the frame's lean (which keeps it upright), damps the wheels' sideways sliding, holds the
/// wheels down after a hard landing, decides whether it is in the air, and poses the handlebar, fork, wheels,
/// crank and pedals. Every frame it reads its riding buttons and runs the bunny hop.
/// </summary>
public partial class BicycleController : Behaviour, IRacerController
{
    /// <summary>Dust under the rear wheel while it is on the ground; optional.</summary>
    public ParticleSystem? dustparticle;

    /// <summary>The chase camera, found at start.</summary>
    public BicycleCamera? playercam;

    /// <summary>The rear wheel is within 0.5 m of the ground.</summary>
    public bool isGrounded;

    public CycleGeometry cycleGeometry = new();

    /// <summary>The physics wheels: each has a sphere collider, a rigid body and a configurable joint to the frame.</summary>
    public GameObject? fPhysicsWheel;

    public GameObject? rPhysicsWheel;

    public WheelFrictionSettings wheelFrictionSettings = new();

    /// <summary>Push on the frame (N) by the acceleration axis, -1..1; positive at negative axis values, so brake and reverse push back.</summary>
    public Curve? accelerationCurve;

    /// <summary>Steering angle at full steer (degrees) by speed (m/s).</summary>
    public Curve? steerAngle;

    /// <summary>Tilt of the fork and front wheel per unit of steer (degrees): the steering axis's rake.</summary>
    public float axisAngle;

    /// <summary>Lean (degrees of roll) by the lean axis, -1..1.</summary>
    public Curve? leanCurve;

    /// <summary>Drive torque on the rear wheel at full pedal, N·m.</summary>
    public float torque;

    /// <summary>Top speed while sprinting, m/s.</summary>
    public float topSpeed;

    /// <summary>The share of <see cref="topSpeed"/> that is the top speed without sprinting.</summary>
    public float relaxedSpeed;

    /// <summary>Speed (m/s) below which the backward button reverses.</summary>
    public float reversingSpeed;

    /// <summary>The frame's centre of mass (local) outside stunts: low, so it sits well on its wheels.</summary>
    public Vector3 centerOfMassOffset;

    public bool isReversing;
    public bool isAirborne;

    /// <summary>Freestyle rotation in the air: the frame turns freely and its centre of mass moves to its box's centre.</summary>
    public bool stuntMode;

    /// <summary>Pedalling sway, degrees of roll.</summary>
    public float oscillationAmount;

    /// <summary>How much of the sway feeds the steering.</summary>
    public float oscillationAffectSteerRatio;

    public float oscillationSteerEffect;
    public float cycleOscillation;
    public Rigidbody? rb;
    public Rigidbody? fWheelRb;
    public Rigidbody? rWheelRb;

    /// <summary>Sine and cosine of the frame's heading.</summary>
    public float xQuat;

    public float zQuat;

    /// <summary>The crank's angle, degrees 0..360.</summary>
    public float crankSpeed;

    /// <summary>The rear wheel's pitch this step and the last.</summary>
    public float crankCurrentQuat;

    public float crankLastQuat;

    /// <summary>Where the crank settles when not pedalling: 10 on the ground, 100 in the air or while hopping.</summary>
    public float restingCrank;

    public PedalAdjustments pedalAdjustments = new();

    /// <summary>The lean into the bend, degrees of roll.</summary>
    public float turnLeanAmount;

    /// <summary>The last ground ray's hit.</summary>
    public RaycastHit hit;

    /// <summary>Steering, -1..1, smoothed from the buttons.</summary>
    public float customSteerAxis;

    /// <summary>Lean, -1..1, following the steering buttons five times more slowly.</summary>
    public float customLeanAxis;

    /// <summary>Pedal (+) and brake (-), -1..1, smoothed.</summary>
    public float customAccelerationAxis;

    /// <summary>The pedal and brake buttons without smoothing; only its sign is used.</summary>
    public float rawCustomAccelerationAxis;

    /// <summary>Flip (pitch) and spin (yaw) in freestyle flight.</summary>
    public float rawCAAxis_bicycleflip;

    public float CLAxis_bicyclespin;

    /// <summary>The sprint (nitro) button is held.</summary>
    public bool sprint;

    /// <summary>1 while the hop button is held, -1 the frame it is let go, else 0.</summary>
    public int bunnyHopInputState;

    /// <summary>The top speed now in force, following the sprint over about a second.</summary>
    public float currentTopSpeed;

    /// <summary>Fades the sway in as the ride starts, 0.1..1.</summary>
    public float pickUpSpeed;

    public Quaternion initialLowerForkLocalRotaion = Quaternion.Identity;
    public Quaternion initialHandlesRotation = Quaternion.Identity;
    public ConfigurableJoint? fPhysicsWheelConfigJoint;
    public ConfigurableJoint? rPhysicsWheelConfigJoint;

    /// <summary>The lean is added to the roll the frame has instead of to the last sampled one.</summary>
    public bool groundConformity;

    public float groundZ;

    /// <summary>After a hard landing the wheels may not move up for 16 steps, so the bicycle does not bounce.</summary>
    public bool inelasticCollision;

    /// <summary>The front wheel's velocity last step and its acceleration over the last two steps.</summary>
    public Vector3 lastVelocity;

    public Vector3 deceleration;
    public Vector3 lastDeceleration;

    /// <summary>Physics steps left in the landing state.</summary>
    public int impactFrames;

    public bool isBunnyHopping;

    /// <summary>The hop's charge, 0..1.</summary>
    public float bunnyHopAmount;

    /// <summary>Upward velocity of a fully charged hop, m/s.</summary>
    public float bunnyHopStrength;

    public WayPointSystem wayPointSystem = new();
    public AirTimeSettings airTimeSettings = new();

    /// <summary>The riding buttons, taken from the game manager at start.</summary>
    public MobileControls mobileControls = new();

    /// <summary>The bicycle answers its buttons; race control turns this on at the start signal.</summary>
    public bool controllable { get; set; } = true;

    /// <summary>Speed in miles an hour, the unit of every speed the game shows and the racers, brake zones and speed traps use.</summary>
    public float currentSpeed => rb is null ? 0f : rb.Velocity.Length() * MetresPerSecondToMph;

    public const float MetresPerSecondToMph = 2.23694f;
}
