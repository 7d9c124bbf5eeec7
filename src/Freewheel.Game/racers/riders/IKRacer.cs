using System.Numerics;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// A simpler rider for a driver seated on a racer, with no ragdoll: it stays on its seat, turns its head into the
/// bend by the racer's steering, holds a fixed finger grip copied from two reference hands, and puts hands and feet
/// on their targets. Animation is sampled after the late update here, so the grip is copied in the
/// inverse-kinematics pass, the last moment before the figure is drawn.
/// </summary>
public class IKRacer : Behaviour
{
    public Animator? animator;
    public bool enableIK = true;

    /// <summary>A car's controller; not used by bicycles.</summary>
    public Behaviour? car_controller;

    public Motorbike_Controller? bike_controller;
    public GameObject? rightHandTarget;
    public GameObject? leftHandTarget;
    public GameObject? leftFootTarget;
    public GameObject? rightFootTarget;
    public GameObject? driverLookTarget;
    public Vector3 seatPosition;

    /// <summary>Hands whose bones (below the hand) give the fingers' grip.</summary>
    public Transform? leftHandRef;

    public Transform? rightHandRef;
    public float initialDriverLookX;
    public float steer;

    [NonSerialized] private Transform? _leftHand;
    [NonSerialized] private Transform? _rightHand;

    protected override void OnCreated()
    {
        animator = GetComponent<Animator>();
        bike_controller = Transform.Root.GameObject.GetComponent<Motorbike_Controller>();
        if (driverLookTarget.Live()) initialDriverLookX = driverLookTarget.Transform.LocalPosition.X;
    }

    protected override void OnEnabled()
    {
        var skeleton = GetComponent<Skeleton>();
        _leftHand = skeleton?.Bone("lHand");
        _rightHand = skeleton?.Bone("rHand");
    }

    protected override void OnUpdate()
    {
        Transform.LocalPosition = seatPosition;
        steer = bike_controller?.steerInput ?? 0f;
        if (!driverLookTarget.Live()) return;
        var t = driverLookTarget.Transform;
        var p = t.LocalPosition;
        float k = Math.Clamp(3f * Time.DeltaTime, 0f, 1f);
        t.LocalPosition = p with { X = p.X + ((initialDriverLookX + steer - p.X) * k) };
    }

    protected override void OnIKPass()
    {
        if (leftHandRef is not null && rightHandRef is not null)
        {
            Grip(_leftHand, leftHandRef);
            Grip(_rightHand, rightHandRef);
        }
        if (animator is null) return;
        if (!enableIK)
        {
            animator.SetIKPositionWeight(IKGoal.RightHand, 0f);
            animator.SetIKRotationWeight(IKGoal.RightHand, 0f);
            animator.SetLookAtWeight(0f);
            return;
        }
        if (driverLookTarget.Live())
        {
            animator.SetLookAtWeight(1f);
            animator.SetLookAtPosition(driverLookTarget.Transform.Position);
        }
        if (rightHandTarget.Live() && leftHandTarget.Live())
        {
            Reach(IKGoal.RightHand, rightHandTarget);
            Reach(IKGoal.LeftHand, leftHandTarget);
        }
        if (leftFootTarget.Live() && rightFootTarget.Live())
        {
            Reach(IKGoal.LeftFoot, leftFootTarget);
            Reach(IKGoal.RightFoot, rightFootTarget);
        }
    }

    private void Reach(IKGoal goal, GameObject target)
    {
        var a = animator!;
        a.SetIKPositionWeight(goal, 1f);
        a.SetIKRotationWeight(goal, 1f);
        a.SetIKPosition(goal, target.Transform.Position);
        a.SetIKRotation(goal, target.Transform.Rotation);
    }

    /// <summary>Every bone below the hand takes the turn of the bone in the same place below the reference hand.</summary>
    private static void Grip(Transform? hand, Transform reference)
    {
        if (hand is null) return;
        for (int i = 0; i < hand.ChildCount && i < reference.ChildCount; i++) Copy(hand.GetChild(i), reference.GetChild(i));
    }

    private static void Copy(Transform bone, Transform reference)
    {
        bone.LocalRotation = reference.LocalRotation;
        for (int i = 0; i < bone.ChildCount && i < reference.ChildCount; i++) Copy(bone.GetChild(i), reference.GetChild(i));
    }
}
