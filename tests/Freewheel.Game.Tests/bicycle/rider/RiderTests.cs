using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Bicycle.Rider;

/// <summary>The rider on the bicycle, as the chase camera shows it.</summary>
public class RiderTests
{
    public static TheoryData<string> Bicycles => new(PlayerBicycles.Names);

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void The_rider_s_feet_stay_on_the_pedals_all_the_way_round(string name)
    {
        var ride = new BicycleFixture(name);
        var legs = ride.Bike.GetComponentInChildren<RiderLegs>()!;
        ride.Manager.forward!.Hold();
        ride.Seconds(1);
        float worst = 0f;
        var seen = new HashSet<int>();
        for (int i = 0; i < 150; i++)
        {
            ride.Frames();
            seen.Add((int)(ride.Bike.crankSpeed / 30f));
            foreach (var (shin, pedal) in new[] { (legs.leftShin!, legs.leftPedal!), (legs.rightShin!, legs.rightPedal!) })
            {
                var foot = shin.Position + (shin.Up * legs.shin);
                var sole = pedal.Position + (ride.Bike.Transform.Up * RiderLegs.SoleAbovePedal);
                worst = MathF.Max(worst, Vector3.Distance(foot, sole));
            }
        }
        Assert.Equal(12, seen.Count);
        Assert.True(worst < 0.01f, $"a foot came {worst:0.000} m off its pedal");
    }
}
