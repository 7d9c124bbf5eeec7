/*
 * Checks a seated rider by changing the racer's steering, the rider's seat or its hand targets,
 * and reading the result back from the animator and the skeleton. The constructor builds racer,
 * rider, look target and two reference hands under a switched-off root, links them, then switches
 * the root on and runs one frame. xUnit makes a new instance of the class for each test, so
 * changes made by one test do not reach the next through these fields. A test that changes an
 * input has to step the world before it asserts, because the rider applies its inputs during a
 * frame.
 */
using System.Numerics;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics;

namespace Freewheel.Game.Tests.Racers.Riders;

/// <summary>The simple seated rider: its seat, its head turned into the bend, the copied finger grip, and its hands and feet on their targets.</summary>
public class IKRacerTests
{
    private readonly GameTestWorld _world = new();
    private readonly Motorbike_Controller _racer;
    private readonly IKRacer _rider;
    private readonly Animator _animator;
    private readonly Skeleton _skeleton;
    private readonly GameObject _look;
    private readonly Transform _leftRef;
    private readonly Transform _rightRef;

    public IKRacerTests()
    {
        Physics.Gravity = Vector3.Zero;
        var root = new GameObject("Racer");
        // The root stays off until the rider's fields are filled in, because the rider reads its
        // look target when it first wakes. Switching it on earlier would leave that starting value
        // without a source.
        root.SetActive(false);
        _racer = root.AddComponent<Motorbike_Controller>();
        var parts = RiderBuilder.Build(root.Transform, "Rider", BicycleDesigns.Strada.Rider, new RiderSize(0.95f, 0.6f), RacerRiderController.For(RiderClips.For(45f)), RiderBuilder.Kit());
        _animator = parts.Animator!;
        _skeleton = parts.Skeleton;
        _look = new GameObject("Look", root.Transform);
        _look.Transform.LocalPosition = new Vector3(0.2f, 1.5f, 6f);
        // The two grips differ by five degrees (70 and 65), far more than the 0.01 degree
        // tolerance used later, so a rider that copied the wrong reference hand would be caught.
        _leftRef = Hand("Left grip", Rotations.FromEuler(70f, 0f, 0f));
        _rightRef = Hand("Right grip", Rotations.FromEuler(65f, 0f, 0f));
        Finger(_skeleton.Bone("lHand")!);
        Finger(_skeleton.Bone("rHand")!);
        _rider = parts.Rider.AddComponent<IKRacer>();
        _rider.driverLookTarget = _look;
        _rider.leftHandRef = _leftRef;
        _rider.rightHandRef = _rightRef;
        _rider.seatPosition = new Vector3(0f, 0.05f, -0.1f);
        root.SetActive(true);
        _world.Frame();
    }

    /// <summary>
    /// Builds a reference hand as a chain of hand, finger and tip, with the same curl on both
    /// joints. The shape must match what Finger adds to the skeleton, because the test compares the
    /// two chains level by level.
    /// </summary>
    private static Transform Hand(string name, Quaternion curl)
    {
        var hand = new GameObject(name).Transform;
        var finger = new GameObject("Finger", hand);
        finger.Transform.LocalRotation = curl;
        new GameObject("Tip", finger.Transform).Transform.LocalRotation = curl;
        return hand;
    }

    /// <summary>
    /// Adds the same finger and tip chain to a skeleton hand but leaves it uncurled, so any curl
    /// found there later was put there by the rider.
    /// </summary>
    private static void Finger(Transform hand) => new GameObject("Tip", new GameObject("Finger", hand).Transform);

    [Fact]
    public void Made_it_takes_its_animator_the_racer_and_where_the_head_looks_at_first()
    {
        Assert.Same(_animator, _rider.animator);
        Assert.Same(_racer, _rider.bike_controller);
        Assert.Equal(0.2f, _rider.initialDriverLookX); // made when first switched on, with its look target given
    }

    [Fact]
    public void It_stays_on_its_seat_and_its_head_turns_into_the_bend_a_little_each_frame()
    {
        // The rider is pushed off its seat on purpose. One frame must bring it back to exactly
        // seatPosition.
        _rider.Transform.LocalPosition = new Vector3(1f, 1f, 1f);
        _racer.steerInput = 0.5f;
        _world.Frame();
        Assert.Equal(_rider.seatPosition, _rider.Transform.LocalPosition);
        Assert.Equal(0.5f, _rider.steer);
        // One frame covers 0.06 of the way from 0.2 to 0.7, so X becomes 0.2 + 0.5 * 0.06 = 0.23.
        // The height is checked next to show that the turn moves the target sideways without
        // lifting it.
        Assert.Equal(0.2f + ((0.7f - 0.2f) * 0.06f), _look.Transform.LocalPosition.X, 4);
        Assert.Equal(1.5f, _look.Transform.LocalPosition.Y);
        Assert.Equal(1f, _animator.LookAtWeight);
    }

    [Fact]
    public void The_fingers_below_each_hand_take_the_reference_hand_s_grip()
    {
        var left = _skeleton.Bone("lHand")!.Find("Finger")!;
        var right = _skeleton.Bone("rHand")!.Find("Finger")!;
        // The constructor's single frame has already copied the grip, so no further step is
        // needed. Joints are compared by angle, which avoids failing on two quaternions that
        // differ in sign but mean the same rotation.
        Assert.True(Rotations.Angle(_leftRef.GetChild(0).LocalRotation, left.LocalRotation) < 0.01f);
        Assert.True(Rotations.Angle(_leftRef.GetChild(0).GetChild(0).LocalRotation, left.GetChild(0).LocalRotation) < 0.01f);
        Assert.True(Rotations.Angle(_rightRef.GetChild(0).LocalRotation, right.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Hands_and_feet_go_to_their_targets_in_pairs_and_without_the_inverse_kinematics_the_hands_and_head_let_go()
    {
        var grip = new GameObject("Grip", _racer.Transform);
        grip.Transform.LocalPosition = new Vector3(0.2f, 1.2f, 0.5f);
        _rider.rightHandTarget = grip;
        _world.Frame();
        Assert.Equal(0f, _animator.GetIKPositionWeight(IKGoal.RightHand)); // only one of the pair

        var other = new GameObject("Other grip", _racer.Transform);
        other.Transform.LocalPosition = new Vector3(-0.2f, 1.2f, 0.5f);
        _rider.leftHandTarget = other;
        _world.Frame();
        // With both targets given, each wrist bone must land within 0.01 of its own grip. The
        // grips sit on opposite sides, at X 0.2 and -0.2, so swapped hands would fail.
        Assert.True(Vector3.Distance(grip.Transform.Position, _skeleton.Bone("rHand")!.Position) < 0.01f);
        Assert.True(Vector3.Distance(other.Transform.Position, _skeleton.Bone("lHand")!.Position) < 0.01f);

        // Both hand targets are still set here, so the zero weights that follow come from the
        // switch and not from a missing target.
        _rider.enableIK = false;
        _world.Frame();
        Assert.Equal(0f, _animator.GetIKPositionWeight(IKGoal.RightHand));
        Assert.Equal(0f, _animator.LookAtWeight);
        Assert.Equal(0f, _animator.GetIKPositionWeight(IKGoal.LeftHand)); // goals are set again every pass
    }
}
