/*
 * Checks the rules by which a run gains score, chains near misses and ends in each mode. The tests
 * take a bare run from HighwayFixture, ride it at a set speed for a set time with Ride, and read
 * the totals from the scorer; near misses and deaths are also heard through static events of
 * Vrel_PlayerHandler. PassBeside and TrafficBox stand in for traffic, so the rider meets a vehicle
 * only where a test puts one. Timed rules are bracketed by one ride that stops just short of the
 * limit and another that crosses it.
 */
using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;

namespace Freewheel.Game.Tests.Highway.Play;

public class ScoringTests
{
    /// <summary>
    /// A new instance with its default values, used to confirm the threshold that the speed rows
    /// are built around.
    /// </summary>
    private static readonly Vrel_SkyrunProperties Settings = new();

    [Fact]
    public void The_rider_gets_control_four_seconds_after_arriving_rolling_and_not_before()
    {
        var run = HighwayFixture.Bare(Mode.OneWay);
        var scorer = run.Scorer;
        Assert.False(run.Handler.gameStarted);
        Assert.False(scorer.carController!.CanControl);
        // The rider is already rolling before control is given: about 11.4 m/s is 41 km/h.
        Assert.InRange(run.Body.Velocity.Z, 11.3f, 11.5f);

        run.World.RunGameSeconds(3.9);
        Assert.False(run.Handler.gameStarted);
        run.World.RunGameSeconds(0.2);

        Assert.True(run.Handler.gameStarted);
        Assert.True(scorer.carController.CanControl);
    }

    /// <summary>
    /// A speed of 90 gives 90 / 20 = 4.5 points a second, so 45 over ten seconds. The threshold of
    /// 40 itself still scores, while 39 earns nothing.
    /// </summary>
    [Theory]
    [InlineData(90f, 4.5f)]
    [InlineData(40f, 2f)]
    [InlineData(39f, 0f)]
    public void Speed_scores_a_twentieth_of_the_speed_a_second_from_the_threshold_on(float kmh, float perSecond)
    {
        var run = HighwayFixture.Bare(Mode.OneWay).Started();
        Assert.Equal(40, Settings._minimumSpeedForGainScore);

        run.Ride(kmh, 10f);

        Assert.InRange(run.Scorer.score, (perSecond * 10f) - 0.5f, (perSecond * 10f) + 0.5f);
    }

    [Fact]
    public void Near_misses_in_a_chain_pay_more_up_to_two_thousand_and_a_break_of_two_seconds_ends_the_chain()
    {
        var run = HighwayFixture.Bare(Mode.OneWay).Started();
        var scorer = run.Scorer;
        var points = new List<int>();
        Vrel_PlayerHandler.OnNearMiss += (_, p, _) => points.Add(p);

        // Each pass takes 0.2 s of riding, well inside the two seconds that keep a chain alive.
        for (int i = 0; i < 32; i++) PassBeside(run, kmh: 90f, right: i % 2 == 0);
        run.Ride(90f, 2.1f);
        PassBeside(run, kmh: 90f, right: true);

        // From the second pass on, the expected points fit 100 × n / 1.5 rounded down: 266 for the
        // fourth and exactly 2000 for the thirtieth, where they stop growing.
        Assert.Equal([100, 133, 200, 266], points.Take(4));
        Assert.Equal(2000, points[29]);
        Assert.Equal(2000, points[31]);
        Assert.Equal(100, points[32]);
        // The break resets the chain but not the totals: all 33 passes count, and the longest
        // chain stays at 32.
        Assert.Equal(33, scorer.nearMisses);
        Assert.Equal(32, scorer.maxCombo);
    }

    /// <summary>
    /// The limit is exclusive here: at exactly 40 a near miss does not count, although riding at 40
    /// does earn speed points.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(41f, true)]
    public void A_near_miss_counts_only_above_the_scoring_speed(float kmh, bool counts)
    {
        var run = HighwayFixture.Bare(Mode.OneWay).Started();

        PassBeside(run, kmh, right: false);

        Assert.Equal(counts ? 1 : 0, run.Scorer.nearMisses);
    }

    [Fact]
    public void Once_the_run_is_over_a_passing_vehicle_is_no_near_miss()
    {
        var run = HighwayFixture.Bare(Mode.OneWay).Started();
        run.Scorer.OnGameOver();

        PassBeside(run, kmh: 90f, right: true);

        Assert.Equal(0, run.Scorer.nearMisses);
    }

    /// <summary>
    /// The middle line at x = 0 belongs to the oncoming side, so riding on it counts as well.
    /// </summary>
    [Theory]
    [InlineData(Mode.TwoWay, -1.7f, 10f)]
    [InlineData(Mode.TwoWay, 0f, 10f)]
    [InlineData(Mode.TwoWay, 1.7f, 0f)]
    [InlineData(Mode.OneWay, -1.7f, 0f)]
    public void Oncoming_riding_counts_left_of_the_middle_in_the_two_way_mode_only(Mode mode, float x, float seconds)
    {
        var run = HighwayFixture.Bare(mode).Started();
        run.Body.Position = run.Body.Position with { X = x };

        run.Ride(60f, 10f);

        Assert.InRange(run.Scorer.opposideDirectionTotal, seconds - 0.05f, seconds + 0.05f);
        // A speed of 60 must stay below what counts as high speed, so the two totals are seen to
        // be kept apart.
        Assert.InRange(run.Scorer.highSpeedTotal, -0.01f, 0.01f);
    }

    [Fact]
    public void A_time_attack_ends_when_its_hundred_seconds_have_run_out_however_the_rider_rides()
    {
        var run = HighwayFixture.Bare(Mode.TimeAttack).Started();
        int died = 0;
        Vrel_PlayerHandler.OnPlayerDied += _ => died++;

        run.Ride(90f, 99.9f);
        Assert.False(run.Scorer.gameOver);
        run.Ride(90f, 0.2f);

        Assert.True(run.Scorer.gameOver);
        // The clock stops at exactly zero although the ride runs past it, and the death is
        // announced once.
        Assert.Equal(0f, run.Scorer.timeLeft);
        Assert.Equal(1, died);
    }

    [Fact]
    public void The_bomb_arms_above_eighty_and_goes_off_ten_seconds_after_the_rider_slows_to_seventy_nine()
    {
        var run = HighwayFixture.Bare(Mode.Bomb).Started();
        var scorer = run.Scorer;
        // Below the arming speed before the first arming, the bomb loses no health, however long
        // the rider stays slow.
        run.Ride(79f, 5f);
        Assert.False(scorer.bombTriggered);
        Assert.Equal(100f, scorer.bombHealth);

        run.Ride(81f, 0.1f);
        Assert.True(scorer.bombTriggered);
        run.Ride(79f, 9.9f);
        Assert.False(scorer.gameOver);
        run.Ride(79f, 0.2f);

        Assert.True(scorer.gameOver);
        Assert.True(run.Body.IsKinematic);
        Assert.True(scorer.Explosion is { ActiveSelf: true });
    }

    [Theory]
    [InlineData(Mode.OneWay, 10f, true)]
    [InlineData(Mode.TwoWay, 10f, true)]
    [InlineData(Mode.OneWay, 3f, false)]
    [InlineData(Mode.Bomb, 10f, false)]
    public void A_knock_into_traffic_ends_the_run_from_the_collision_speed_on_and_in_the_bomb_mode_shakes_the_bomb(Mode mode, float impact, bool ends)
    {
        var run = HighwayFixture.Bare(mode).Started();
        run.Ride(60f, 0.5f);
        var p = run.Body.Position;
        // Set by hand so that the reset by the knock can be seen.
        run.Scorer.combo = 3;
        HighwayFixture.TrafficBox(p + new Vector3(0f, 1f, 3.6f));
        int died = 0;
        Vrel_PlayerHandler.OnPlayerDied += _ => died++;

        for (int i = 0; i < 30; i++)
        {
            // The speed is renewed each frame so that the rider still has it on reaching the box.
            // A run that has ended makes the body kinematic, and then it is left alone.
            if (!run.Body.IsKinematic) run.Body.Velocity = new Vector3(0f, 0f, impact);
            run.World.Frame();
        }

        Assert.Equal(0, run.Scorer.combo);
        Assert.Equal(ends, run.Scorer.gameOver);
        Assert.Equal(ends, run.Body.IsKinematic);
        Assert.Equal(ends ? 1 : 0, died);
        // The bomb loses half the impact speed: 10 costs 5, leaving about 95, and the run goes on.
        if (mode == Mode.Bomb) Assert.InRange(run.Scorer.bombHealth, 100f - (impact * 0.5f) - 0.5f, 100f - (impact * 0.5f) + 0.5f);
    }

    /// <summary>A car-sized box beside the rider, on the given side, that the rider passes and leaves behind.</summary>
    private static void PassBeside(HighwayFixture run, float kmh, bool right)
    {
        // The box is placed level with the rider, 1.6 to one side, and removed after 0.1 s. The
        // second ride runs without it, so that the next call counts as a new pass and not as the
        // same vehicle still alongside.
        var p = run.Body.Position;
        var box = HighwayFixture.TrafficBox(p + new Vector3(right ? 1.6f : -1.6f, 0.9f, 0f));
        run.Ride(kmh, 0.1f);
        EngineObject.DestroyImmediate(box);
        run.Ride(kmh, 0.1f);
    }
}
