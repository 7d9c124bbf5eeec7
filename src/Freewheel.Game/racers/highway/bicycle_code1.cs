using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Wheels;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The highway bicycle's own riding, on top of its vehicle body: it works the bicycle's two physics wheels and the
/// body's centre of mass every physics step so the bicycle rides like one. Pedalling drives the rear wheel (harder
/// standing up to sprint, with the weight back on a stiffened rear spring), the front brake dives the fork, the
/// rear brake lets the back slide out, steering narrows with speed, the rider's weight shifts, air drag grows with
/// speed, the bicycle reverses from a standstill and can be set upright again. The centre of mass hangs below the
/// tyres' line, so the body keeps itself upright and leans into bends like a pendulum. Every step it also places
/// the visible wheels, the fork and the rear swing arm. It reads its inputs from the scene's <see cref="controlHub"/>.
/// </summary>
public partial class bicycle_code1 : Behaviour
{
    /// <summary>The objects that carry the front and rear physics wheels.</summary>
    public const string FrontWheelName = "coll_front_wheel";

    public const string RearWheelName = "coll_rear_wheel";

    public WheelCollider? coll_frontWheel;
    public WheelCollider? coll_rearWheel;
    public GameObject? meshFrontWheel;
    public GameObject? meshRearWheel;

    /// <summary>The front wheel found no ground under it this step.</summary>
    public bool isFrontWheelInAir = true;

    /// <summary>The boost: full pedal at a hundred times the torque.</summary>
    public bool nitro;

    /// <summary>The rear brake, handed to the hub every step.</summary>
    public bool isbreakpressed;

    /// <summary>How much sideways grip the rear tyre has lost to the rear brake.</summary>
    public float stiffPowerGain;

    /// <summary>The rider's forward weight shift, as the centre of mass's forward offset.</summary>
    public float tmpMassShift;

    /// <summary>The bicycle is down; set by the rider's script, cleared by a restart.</summary>
    public bool crashed;

    /// <summary>The centre-of-mass marker: its local position is the body's centre of mass.</summary>
    public GameObject? CoM;

    /// <summary>The marker's resting height.</summary>
    public float normalCoM = -0.4f;

    /// <summary>The rear swing arm, where there is one.</summary>
    public GameObject? rearPendulumn;

    /// <summary>The handlebar.</summary>
    public GameObject? steeringWheel;

    /// <summary>The lower fork, which slides with the front wheel.</summary>
    public GameObject? suspensionFront_down;

    public int normalFrontSuspSpring;
    public int normalRearSuspSpring;

    /// <summary>The front spring is to be dropped once, when the front brake is let go.</summary>
    public bool forgeBlocked = true;

    /// <summary>The wheelbase: front wheel's local z less the rear wheel's.</summary>
    public float baseDistance;

    /// <summary>The largest steering angle in degrees by speed in km/h.</summary>
    public Curve wheelbarRestrictCurve = Curve.Linear(0f, 20f, 100f, 1f);

    public float tempMaxWheelAngle;
    public Vector3 wheelCCenter;

    /// <summary>Front brake torque at full brake (set up ×30 from the authored value).</summary>
    public float frontBrakePower = 30f;

    /// <summary>Pedalling torque (set up ×20, then 1000, or 50000 with the boost).</summary>
    public float LegsPower = 50f;

    /// <summary>How strongly the air holds the bicycle back; the drag grows with the speed.</summary>
    public float airRes = 1f;

    [NonSerialized]
    public controlHub? outsideControls;

    [NonSerialized]
    public IPedalStunts? linkToStunt;

    public float frontWheelAPD;

    /// <summary>A rear swing arm exists.</summary>
    public bool rearPend;

    /// <summary>Speed in km/h, one decimal.</summary>
    public float bikeSpeed;

    public bool isReverseOn;

    /// <summary>The vertical axis as the touch controls read it this frame.</summary>
    public float myvertical;

    [NonSerialized]
    private Rigidbody? _body;

    protected override void OnEnabled()
    {
        outsideControls = controlHub.Find();
        linkToStunt = GameObject.Find(IPedalStunts.ObjectName)?.GetComponent<IPedalStunts>();
    }

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        if (coll_frontWheel is null || coll_rearWheel is null || CoM is null || _body is null)
        {
            Platform.Diagnostics.Log.Error($"The highway bicycle '{Name}' needs its two physics wheels, its centre-of-mass marker and a rigid body; it stays off.");
            Enabled = false;
            return;
        }
        rearPend = rearPendulumn is not null;
        frontWheelAPD = coll_frontWheel.ForceAppPointDistance;
        _body.SetCenterOfMass(CoM.Transform.LocalPosition, keepInertiaTensor: true);
        _body.Interpolation = RigidbodyInterpolation.Interpolate;
        frontBrakePower *= 30f;
        LegsPower *= 20f;
        normalRearSuspSpring = (int)coll_rearWheel.SuspensionSpring.Spring;
        normalFrontSuspSpring = (int)coll_frontWheel.SuspensionSpring.Spring;
        baseDistance = coll_frontWheel.Transform.LocalPosition.Z - coll_rearWheel.Transform.LocalPosition.Z;
        if (meshRearWheel is not null)
        {
            var visual = meshRearWheel.Transform;
            visual.LocalPosition -= new Vector3(0f, 0.25f * coll_rearWheel.SuspensionDistance, 0f);
        }
        var rear = coll_rearWheel.Transform;
        var p = rear.LocalPosition;
        rear.LocalPosition = p with { Y = p.Y + (p.Y / -20f) };
    }

    /// <summary>The touch controls' axes become the hub's pedal and steering, every frame.</summary>
    protected override void OnUpdate()
    {
        if (outsideControls is null) return;
        float vertical = TouchInput.GetAxis("Vertical");
        outsideControls.Vertical = vertical;
        myvertical = vertical;
        outsideControls.Horizontal = TouchInput.GetAxis("Horizontal");
    }
}
