using System.Numerics;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Tests.Racers.AI;

/// <summary>A computer rider heading down a long straight for a spike strip that lies across its line.</summary>
public class SpikeAvoidanceTests
{
    private readonly RacerRig _rig = new();

    /// <summary>A 3 m strip across the road at <paramref name="z"/>, its middle <paramref name="x"/> right of the route, as the track builds it.</summary>
    private static GameObject Strip(float x, float z)
    {
        var strip = new GameObject("Spike strip") { Tag = HazardTags.Spikes, Layer = Layers.IgnoreRaycast };
        strip.Transform.Position = new Vector3(x, 0f, z);
        var volume = strip.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.7f, 0f);
        volume.Size = new Vector3(3f, 1.8f, 1.2f);
        return strip;
    }

    /// <summary>Rides the rider from the origin until it is 10 m past the strip; the rider's x on the strip's line and whether it punctured.</summary>
    private (float Across, bool Punctured) RidePast(GameObject racer, float stripZ)
    {
        var stats = racer.GetComponent<Statistics>()!;
        bool punctured = false;
        float across = float.NaN;
        for (int i = 0; i < 1500 && racer.Transform.Position.Z < stripZ + 10f; i++)
        {
            _rig.Steps(1);
            punctured |= stats.Puncturestatus;
            if (float.IsNaN(across) && racer.Transform.Position.Z >= stripZ) across = racer.Transform.Position.X;
        }
        Assert.True(racer.Transform.Position.Z >= stripZ + 10f, $"the rider is at {racer.Transform.Position}");
        return (across, punctured);
    }

    [Theory]
    // Lying over the route, to its right or to its left: noticed, it is ridden round on the side the route lies.
    [InlineData(1f, 1f, false)]
    [InlineData(-1f, 1f, false)]
    [InlineData(0.4f, 1f, false)]
    // Not noticed, it is ridden over.
    [InlineData(1f, 0f, true)]
    public void A_noticed_spike_strip_is_ridden_round_on_the_free_side_and_one_not_noticed_is_ridden_over(float stripX, float chance, bool punctures)
    {
        var race = RacerRig.StraightRace();
        RacerRig.Ground(size: 1000f);
        var strip = Strip(stripX, 60f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        TrackHazards.GivePunctures(racer);
        var rider = racer.GetComponent<OpponentControl>()!;
        rider.maxWanderDistance = 0f;
        rider.difficulty = AiDifficulty.Custom;
        rider.spikeNoticeChance = chance;
        _rig.Steps(2);
        race.raceStarted = true;
        racer.GetComponent<Motorbike_Controller>()!.controllable = true;

        var (across, punctured) = RidePast(racer, 60f);

        Assert.Equal(punctures, punctured);
        if (punctures) return;
        // Clear of the strip by a bicycle's width, on the side away from the strip's middle, and not far off the road.
        float sideOfStrip = across - stripX;
        Assert.True(MathF.Abs(sideOfStrip) > 1.5f + 0.3f, $"it crossed the strip's line {sideOfStrip:0.00} m from the strip's middle");
        Assert.True(MathF.Sign(sideOfStrip) == -MathF.Sign(stripX), $"it passed on the strip's far side, at x {across:0.00}");
        Assert.InRange(across, -3.5f, 3.5f);
        Assert.True(strip.ActiveSelf);
    }

    [Fact]
    public void A_strip_the_riders_line_already_clears_does_not_move_it()
    {
        var race = RacerRig.StraightRace();
        RacerRig.Ground(size: 1000f);
        Strip(4.2f, 60f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        var rider = racer.GetComponent<OpponentControl>()!;
        rider.maxWanderDistance = 0f;
        rider.difficulty = AiDifficulty.Custom;
        rider.spikeNoticeChance = 1f;
        _rig.Steps(2);
        race.raceStarted = true;
        racer.GetComponent<Motorbike_Controller>()!.controllable = true;

        for (int i = 0; i < 1500 && racer.Transform.Position.Z < 70f; i++)
        {
            _rig.Steps(1);
            Assert.Null(rider.DodgedStrip);
        }
        Assert.InRange(racer.Transform.Position.X, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(AiDifficulty.Easy, 0.7f)]
    [InlineData(AiDifficulty.Meduim, 0.85f)]
    [InlineData(AiDifficulty.Hard, 0.97f)]
    public void Each_level_notices_a_strip_by_its_own_chance_once_a_lap(AiDifficulty level, float chance)
    {
        var race = RacerRig.StraightRace();
        RacerRig.Ground(size: 1000f);
        Strip(0f, 20f);
        var racer = RacerRig.Racer(new Vector3(0f, 0.05f, 0f));
        racer.GetComponent<Rigidbody>()!.UseGravity = false;
        var rider = racer.GetComponent<OpponentControl>()!;
        rider.maxWanderDistance = 0f;
        // It stands still for good: race control is not to put it back on the route.
        rider.respawnTime = float.PositiveInfinity;
        rider.difficulty = level;
        var stats = racer.GetComponent<Statistics>()!;
        _rig.Steps(2);
        race.raceStarted = true;
        Assert.Equal(chance, rider.spikeNoticeChance);

        // The rider stands 20 m short of the strip: once a lap it decides whether it saw it, and keeps to that for the lap.
        int noticed = 0;
        const int Laps = 400;
        for (int lap = 1; lap <= Laps; lap++)
        {
            stats.lap = lap;
            _rig.Steps(1);
            bool seen = rider.DodgedStrip is not null;
            _rig.Steps(3);
            Assert.Equal(seen, rider.DodgedStrip is not null);
            noticed += seen ? 1 : 0;
        }
        Assert.InRange(noticed / (float)Laps, chance - 0.07f, MathF.Min(1f, chance + 0.07f));
    }
}
