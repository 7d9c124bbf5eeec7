/*
 * Rides each of the player's bicycles with the forward button held and checks that the rider's
 * hands and feet keep to their holds while the cranks turn. Two seconds of riding get the bicycle
 * going; then 150 frames are sampled, each comparing four skeleton bones with named transforms on
 * the bicycle. The largest gap is kept along with its bone, so one assertion after the loop covers
 * the whole ride and can name the limb.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Bicycle.Rider;

/// <summary>The rider on the bicycle, as the chase camera shows it.</summary>
public class RiderTests
{
    public static TheoryData<string> Bicycles => new(PlayerBicycles.Names);

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void The_rider_s_feet_stay_on_the_pedals_all_the_way_round_and_the_hands_on_the_grips(string name)
    {
        var ride = new BicycleFixture(name);
        var rider = ride.Bike.GetComponentInChildren<CyclistAnimController>()!;
        var bones = rider.GetComponent<Skeleton>()!;
        ride.Manager.forward!.Hold();
        ride.Seconds(2);
        float worst = 0f;
        string which = "";
        var seen = new HashSet<int>();
        var holds = new (string Bone, Transform Hold)[]
        {
            ("lFoot", Find(ride.Bike.Transform, "Left foot hold")),
            ("rFoot", Find(ride.Bike.Transform, "Right foot hold")),
            ("lHand", Find(ride.Bike.Transform, "Left grip")),
            ("rHand", Find(ride.Bike.Transform, "Right grip")),
        };
        for (int i = 0; i < 150; i++)
        {
            ride.Frames();
            // crankSpeed is read as an angle in degrees: 95 / 30 casts to 3, so a full turn passes
            // through sectors 0 to 11, the twelve asserted below.
            seen.Add((int)(ride.Bike.crankSpeed / 30f));
            foreach (var (bone, hold) in holds)
            {
                float off = Vector3.Distance(bones.Bone(bone)!.Position, hold.Position);
                if (off > worst) (worst, which) = (off, bone);
            }
        }
        Assert.Equal(12, seen.Count);
        Assert.True(worst < 0.01f, $"{which} came {worst:0.000} m off its hold");
    }

    private static Transform Find(Transform root, string name) => root.FindDeep(name) ?? throw new InvalidOperationException($"No '{name}' on the bicycle.");
}
