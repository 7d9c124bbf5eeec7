using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Tests.Racers.AI;

/// <summary>Computer riders among other racers on a long straight road.</summary>
public class RacerTrafficTests
{
    private readonly RacerRig _rig = new();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void A_rider_catching_a_slow_racer_just_off_its_line_does_not_ride_into_it(float aside)
    {
        var race = RacerRig.StraightRace();
        RacerRig.Ground(size: 1000f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        var rider = racer.GetComponent<OpponentControl>()!;
        rider.maxWanderDistance = 0f;
        rider.difficulty = AiDifficulty.Hard;
        // Off the middle of the rider's line, where a ray straight ahead passes beside its narrow frame.
        var slow = RacerRig.OtherRacer(new Vector3(aside, 0f, 30f)).GetComponent<Rigidbody>()!;
        slow.IsKinematic = false;
        slow.UseGravity = false;
        slow.Constraints = RigidbodyConstraints.FreezeRotation;
        const float SlowSpeed = 4f;
        slow.Velocity = new Vector3(0f, 0f, SlowSpeed);
        _rig.Steps(2);
        race.raceStarted = true;
        racer.GetComponent<Motorbike_Controller>()!.controllable = true;

        float closest = float.PositiveInfinity;
        for (int i = 0; i < 500; i++)
        {
            _rig.Steps(1);
            closest = MathF.Min(closest, Vector3.Distance(racer.Transform.Position, slow.Transform.Position));
            // Nothing but a knock changes how the slow racer moves.
            Assert.Equal(SlowSpeed, slow.Velocity.Z, 1);
            Assert.Equal(0f, slow.Velocity.X, 1);
        }

        // It caught the slow racer up, and kept clear of it.
        Assert.InRange(closest, 1f, rider.followGap + 2f);
    }

    [Theory]
    [InlineData(AiDifficulty.Easy, 0f)]
    [InlineData(AiDifficulty.Hard, 0f)]
    [InlineData(AiDifficulty.Hard, 0.4f)]
    public void A_rider_behind_a_standing_bicycle_finds_its_way_round_it(AiDifficulty level, float aside)
    {
        var race = RacerRig.StraightRace();
        RacerRig.Ground(size: 1000f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        var rider = racer.GetComponent<OpponentControl>()!;
        rider.maxWanderDistance = 0f;
        rider.difficulty = level;
        // A player who never pedalled, standing on the grid slot ahead (the grid's rows are 7 m apart).
        var standing = RacerRig.OtherRacer(new Vector3(aside, 0f, 7f));
        _rig.Steps(2);
        race.raceStarted = true;
        racer.GetComponent<Motorbike_Controller>()!.controllable = true;

        float closest = float.PositiveInfinity;
        for (int i = 0; i < 400 && racer.Transform.Position.Z < 20f; i++)
        {
            _rig.Steps(1);
            closest = MathF.Min(closest, Vector3.Distance(racer.Transform.Position, standing.Transform.Position));
        }

        // Past it on its own wheels within 8 seconds, and without riding into it.
        Assert.True(racer.Transform.Position.Z >= 20f, $"the rider is at {racer.Transform.Position}");
        Assert.True(racer.GetComponent<Rigidbody>()!.Velocity.Z > 3f);
        Assert.True(closest > 1f, $"it came within {closest:0.00} m");
    }
}
