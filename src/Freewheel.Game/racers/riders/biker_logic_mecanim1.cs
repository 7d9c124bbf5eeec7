using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The rider of a computer racer. Every frame it leans with the racer's steering and works with its pedalling (and
/// lets both ease back to nothing when the racer lets go), blends in the slow layer (sat up, right foot down) when the
/// bicycle is slow and upright, switches to the backward-pedalling layer when it backs up, and looks ahead, or at the
/// player's bicycle when it comes near. In the inverse-kinematics pass its hands hold the grips and its feet the
/// pedals. When the bicycle reports a crash it hides and throws out a ragdoll posed as it was; a restart request from
/// its inputs takes the ragdoll away and shows the rider again.
/// </summary>
public partial class biker_logic_mecanim1 : Behaviour, IStuntRider
{
    /// <summary>How far the head turns to the look-at point.</summary>
    public const float LookAtWeight = 0.35f;

    /// <summary>km/h at and below which the rider sits up and puts a foot down.</summary>
    public const float SlowSpeed = 5f;

    public GameObject? parentobject;
    public Motorbike_Controller? motorbike_controller;
    public Animator? myAnimator;
    public int IK_rightWeight = 1;
    public int IK_leftWeight = 1;
    public float IK_rightLegWeight = 1f;
    public int IK_leftLegWeight = 1;

    /// <summary>Lean, −1..1, and pedalling effort, −1..1, as sent to the animator.</summary>
    public float bikerLeanAngle;

    public float bikerMoveAlong;
    public float reverseSpeed;
    public GameObject? lookPoint;
    public GameObject? camPoint;

    /// <summary>Looked at while active and nearer than <see cref="distanceToPoi"/>; the player's bicycle unless set.</summary>
    public GameObject? poi01;

    public float distanceToPoi = 8f;
    public GameObject? IK_rightHandTarget;
    public GameObject? IK_leftHandTarget;
    public GameObject? IK_rightLegTarget;
    public GameObject? IK_leftLegTarget;

    /// <summary>The ragdoll template (an inactive object); its copies are named "char_ragDoll(Clone)".</summary>
    public GameObject? ragDoll;

    public bool ragdollLaunched;

    /// <summary>The bicycle the rider sits on: its rigid body gives the speed, its crash status the crash.</summary>
    public GameObject? bikeRideOn;

    public IRiddenBicycle? bikeStatusCrashed;

    /// <summary>The object the rider's inputs come from (the racer itself, which carries them).</summary>
    public GameObject? ctrlHub;

    public IRiderInputs? outsideControls;

    [NonSerialized] private GameObject? _ragdoll;
    [NonSerialized] private Rigidbody? _body;

    /// <summary>The ragdoll out now, if any.</summary>
    public GameObject? Ragdoll => _ragdoll.Live() ? _ragdoll : null;

    protected override void OnEnabled()
    {
        motorbike_controller = parentobject.Live() ? parentobject.GetComponent<Motorbike_Controller>() : null;
        if (!ctrlHub.Live()) ctrlHub = bikeRideOn;
        outsideControls = ctrlHub.Live() ? ctrlHub.GetComponent<IRiderInputs>() : null;
        myAnimator = GetComponent<Animator>();
        bikeStatusCrashed = bikeRideOn.Live() ? bikeRideOn.GetComponent<IRiddenBicycle>() : null;
        _body = bikeRideOn.Live() ? bikeRideOn.GetComponent<Rigidbody>() : null;
        lookPoint = camPoint;
        myAnimator?.SetLayerWeight(RacerRiderController.ReverseLayer, 0f);
    }

    protected override void OnStart()
    {
        if (poi01.Live()) return;
        var player = GameObject.FindWithTag(Tags.Player);
        if (player.Live() && (!bikeRideOn.Live() || player != bikeRideOn)) poi01 = player;
    }

    protected override void OnUpdate()
    {
        if (myAnimator is null) return;
        float dt = Time.DeltaTime;
        FollowInputs(dt);
        if (outsideControls is { restartBike: true }) Restart();
        bikerComeback(dt);
        if (bikeStatusCrashed is { crashed: true } && !ragdollLaunched) createRagDoll();
        ChooseLookPoint();
        SlowAndReverse(RiderSpeed());
    }

    /// <summary>
    /// The lean follows the steering and the effort the pedalling, at 8 and 3 a second, never past them; both are
    /// sent to the animator.
    /// </summary>
    private void FollowInputs(float dt)
    {
        if (outsideControls is not { } hub) return;
        float s = hub.Horizontal;
        if (s < 0f) bikerLeanAngle = MathF.Max(bikerLeanAngle - (8f * dt), s);
        else if (s > 0f) bikerLeanAngle = MathF.Min(bikerLeanAngle + (8f * dt), s);
        if (s != 0f) myAnimator!.SetFloat("lean", bikerLeanAngle);
        float g = hub.Vertical;
        if (g > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong = MathF.Min(bikerMoveAlong + (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
        else if (g < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong = MathF.Max(bikerMoveAlong - (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
    }

    /// <summary>
    /// Return to centre: with no steering a positive lean falls by 6 a second and then a negative one rises by as much
    /// (both checks in the same frame, so a lean smaller than a frame's step ends where it started); with no
    /// pedalling and no weight shift the effort does the same at 2 a second. Each change is sent.
    /// </summary>
    public void bikerComeback(float dt)
    {
        if (outsideControls is not { } hub || myAnimator is null) return;
        if (hub.Horizontal == 0f && hub.HorizontalMassShift == 0f)
        {
            if (bikerLeanAngle > 0f)
            {
                bikerLeanAngle -= 6f * dt;
                myAnimator.SetFloat("lean", bikerLeanAngle);
            }
            if (bikerLeanAngle < 0f)
            {
                bikerLeanAngle += 6f * dt;
                myAnimator.SetFloat("lean", bikerLeanAngle);
            }
        }
        if (hub.Vertical == 0f && hub.VerticalMassShift == 0f)
        {
            if (bikerMoveAlong > 0f)
            {
                bikerMoveAlong -= 2f * dt;
                myAnimator.SetFloat("moveAlong", bikerMoveAlong);
            }
            if (bikerMoveAlong < 0f)
            {
                bikerMoveAlong += 2f * dt;
                myAnimator.SetFloat("moveAlong", bikerMoveAlong);
            }
        }
    }

    private void ChooseLookPoint()
    {
        bool nearPoi = poi01.Live() && poi01.ActiveInHierarchy && Vector3Distance(poi01.Transform, Transform) < distanceToPoi;
        lookPoint = nearPoi ? poi01 : camPoint;
    }

    private static float Vector3Distance(Transform a, Transform b) => System.Numerics.Vector3.Distance(a.Position, b.Position);

    /// <summary>
    /// Slow and upright the rider sits up by how slow (the slow layer from 0 at 5 km/h to 1 at a standstill) with the
    /// right foot off its pedal; backing up slowly, the legs leave the pedals and pedal backward as fast as the
    /// bicycle rolls; above 5 km/h both layers are off and both feet on the pedals.
    /// </summary>
    private void SlowAndReverse(float v)
    {
        var a = myAnimator!;
        bool reversing = bikeStatusCrashed?.isReverseOn ?? false;
        float w = 0f;
        if (v <= SlowSpeed && !reversing)
        {
            reverseSpeed = 0f;
            a.SetFloat("reverseSpeed", reverseSpeed);
            var e = bikeRideOn.Live() ? bikeRideOn.Transform.LocalEulerAngles : default;
            if ((e.Z <= 15f || e.Z >= 345f) && (e.X <= 10f || e.X >= 350f))
            {
                w = (SlowSpeed - v) / SlowSpeed;
                a.SetLayerWeight(RacerRiderController.SlowLayer, w);
                IK_rightLegWeight = 0f;
            }
        }
        if (v <= SlowSpeed && reversing)
        {
            a.SetLayerWeight(RacerRiderController.SlowLayer, w);
            a.SetLayerWeight(RacerRiderController.ReverseLayer, 1f);
            IK_rightLegWeight = 0f;
            IK_leftLegWeight = 0;
            reverseSpeed = (bikeStatusCrashed?.bikeSpeed ?? 0f) / 3f;
            a.SetFloat("reverseSpeed", reverseSpeed);
            reverseSpeed = MathF.Min(reverseSpeed, 1f);
            a.Speed = reverseSpeed;
            Log.Info("In Reverse Speed State 11");
        }
        else if (v > SlowSpeed)
        {
            reverseSpeed = 0f;
            a.SetFloat("reverseSpeed", reverseSpeed);
            a.SetLayerWeight(RacerRiderController.SlowLayer, w);
            a.SetLayerWeight(RacerRiderController.ReverseLayer, 0f);
            a.Speed = 1f;
            IK_rightLegWeight = 1f;
            IK_leftLegWeight = 1;
        }
    }

    /// <summary>km/h to one decimal of the bicycle's body (halves to even).</summary>
    private float RiderSpeed() => _body is null ? 0f : GameMath.RoundHalfEven(_body.Velocity.Length() * 36f) / 10f;

    /// <summary>Hands on the grips and feet on the pedals by their weights, the head turned a little to the look-at point.</summary>
    protected override void OnIKPass()
    {
        if (myAnimator is null) return;
        Reach(IKGoal.RightHand, IK_rightHandTarget, IK_rightWeight);
        Reach(IKGoal.LeftHand, IK_leftHandTarget, IK_leftWeight);
        Reach(IKGoal.RightFoot, IK_rightLegTarget, IK_rightLegWeight);
        Reach(IKGoal.LeftFoot, IK_leftLegTarget, IK_leftLegWeight);
        if (!lookPoint.Live()) return;
        myAnimator.SetLookAtPosition(lookPoint.Transform.Position);
        myAnimator.SetLookAtWeight(LookAtWeight);
    }

    private void Reach(IKGoal goal, GameObject? target, float weight)
    {
        if (!target.Live()) return;
        var a = myAnimator!;
        a.SetIKPositionWeight(goal, weight);
        a.SetIKRotationWeight(goal, weight);
        a.SetIKPosition(goal, target.Transform.Position);
        a.SetIKRotation(goal, target.Transform.Rotation);
    }

    /// <summary>A stunt's animation by its request name ("bannyhope", "manual", "backflip360", "rightflip180"); other names do nothing.</summary>
    public void PlayA(string stunt)
    {
        string? trigger = stunt switch
        {
            "bannyhope" => "bunnyHop",
            "manual" => "manual",
            "backflip360" => "backflip360",
            "rightflip180" => "rightflip180",
            _ => null,
        };
        if (trigger is not null) myAnimator?.SetTrigger(trigger);
    }

    /// <summary>The rider braces for the ground (the moment before a crash throws it off).</summary>
    public void Brace() => myAnimator?.SetTrigger("crash");
}
