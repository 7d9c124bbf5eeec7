using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The rider-script family's shared part, on a rider on a bicycle: the return to centre of its lean and effort, the
/// slow layer (sat up, right foot down) when the bicycle is slow and upright, the backward-pedalling layer when it
/// backs up, hands and feet on their holds in the inverse-kinematics pass, the stunts' animations on request, and
/// the ragdoll a crash throws out and a restart takes away. Members say where the inputs and the speed come from.
/// </summary>
public abstract partial class BikerLogic : Behaviour, IStuntRider
{
    /// <summary>km/h at and below which the rider sits up and puts a foot down.</summary>
    public const float SlowSpeed = 5f;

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
    public GameObject? IK_rightHandTarget;
    public GameObject? IK_leftHandTarget;
    public GameObject? IK_rightLegTarget;
    public GameObject? IK_leftLegTarget;

    /// <summary>The ragdoll template (an inactive object); its copies are named "char_ragDoll(Clone)".</summary>
    public GameObject? ragDoll;

    public bool ragdollLaunched;

    /// <summary>The bicycle the rider sits on; its crash status gives the crash, the reverse and the speed.</summary>
    public GameObject? bikeRideOn;

    public IRiddenBicycle? bikeStatusCrashed;

    /// <summary>The object the rider's inputs come from, and the inputs.</summary>
    public GameObject? ctrlHub;

    public IRiderInputs? outsideControls;

    [NonSerialized] private Rigidbody? _speedBody;

    /// <summary>No steering now: the lean comes back to the middle.</summary>
    protected abstract bool NoSteering { get; }

    /// <summary>No pedalling now: the effort comes back to the middle (with no forward or back weight shift).</summary>
    protected abstract bool NoPedalling { get; }

    /// <summary>The rigid body whose speed says how fast the rider goes.</summary>
    protected abstract Rigidbody? SpeedBody { get; }

    protected override void OnEnabled()
    {
        if (!ctrlHub.Live()) ctrlHub = bikeRideOn;
        outsideControls = ctrlHub.Live() ? ctrlHub.GetComponent<IRiderInputs>() : null;
        myAnimator = GetComponent<Animator>();
        bikeStatusCrashed = bikeRideOn.Live() ? bikeRideOn.GetComponent<IRiddenBicycle>() : null;
        _speedBody = SpeedBody;
        lookPoint = camPoint;
        myAnimator?.SetLayerWeight(RacerRiderController.ReverseLayer, 0f);
    }

    /// <summary>The restart request: the ragdoll goes and the rider shows again.</summary>
    protected void RestartIfAsked()
    {
        if (outsideControls is { restartBike: true }) Restart();
    }

    /// <summary>
    /// Return to centre: with no steering a positive lean falls by 6 a second and then a negative one rises by as much
    /// (both checks in the same frame, so a lean smaller than a frame's step ends where it started); with no
    /// pedalling and no weight shift the effort does the same at 2 a second. Each change is sent.
    /// </summary>
    public void bikerComeback(float dt)
    {
        if (myAnimator is null) return;
        if (NoSteering)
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
        if (NoPedalling && (outsideControls?.VerticalMassShift ?? 0f) == 0f)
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

    /// <summary>
    /// Slow and upright the rider sits up by how slow (the slow layer from 0 at 5 km/h to 1 at a standstill) with the
    /// right foot off its pedal; backing up slowly, the legs leave the pedals and pedal backward as fast as the
    /// bicycle rolls; above 5 km/h both layers are off and both feet on the pedals.
    /// </summary>
    protected void SlowAndReverse()
    {
        var a = myAnimator!;
        float v = RiderSpeed();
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
            OnReversingSlowly();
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

    /// <summary>Each frame the rider backs up slowly.</summary>
    protected virtual void OnReversingSlowly()
    {
    }

    /// <summary>km/h to one decimal of the speed body (halves to even).</summary>
    private float RiderSpeed() => _speedBody is null ? 0f : GameMath.RoundHalfEven(_speedBody.Velocity.Length() * 36f) / 10f;

    /// <summary>Hands on the grips and feet on the pedals by their weights; the head looks at the look-at point.</summary>
    protected override void OnIKPass()
    {
        if (myAnimator is null) return;
        Reach(IKGoal.RightHand, IK_rightHandTarget, IK_rightWeight);
        Reach(IKGoal.LeftHand, IK_leftHandTarget, IK_leftWeight);
        Reach(IKGoal.RightFoot, IK_rightLegTarget, IK_rightLegWeight);
        Reach(IKGoal.LeftFoot, IK_leftLegTarget, IK_leftLegWeight);
        if (lookPoint.Live()) myAnimator.SetLookAtPosition(lookPoint.Transform.Position);
        LookAtWeight(myAnimator);
    }

    /// <summary>Sets how far the head turns to the look-at point; a member that sets none leaves it unturned.</summary>
    protected virtual void LookAtWeight(Animator animator)
    {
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

    /// <summary>Logs what a member does each frame it backs up slowly.</summary>
    protected static void Note(string line) => Log.Info(line);
}
