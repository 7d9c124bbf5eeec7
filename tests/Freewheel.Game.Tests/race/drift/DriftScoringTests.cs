/*
 * Feeds DriftPointController fixed frames through Score and checks points, multiplier, banking and
 * the status text. The constructor builds the interface, then a racer with body and statistics,
 * and leaves it just above the scoring speed. Score takes its time from the argument while the
 * grace period after a knock runs on world time, so tests advance the two separately: Drift for
 * scoring, RunGameSeconds for the knock clock.
 */
using System.Numerics;
using Freewheel.Game.Hud;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Race.Drift;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Race.Drift;

/// <summary>Drift scoring frame by frame: the speed floor, the multiplier, banking, knocks and the finish.</summary>
public class DriftScoringTests
{
    private const float Frame = 0.02f;

    private readonly GameTestWorld _world = new();
    private readonly DriftPointController _drift;
    private readonly Rigidbody _body;
    private readonly Statistics _stats;

    public DriftScoringTests()
    {
        // The interface is loaded before the racer exists, because the status text is reached
        // through RaceUI.instance.
        _world.Engine.Scenes.Register("Drift pad", () => RaceHud.Build());
        SceneManager.LoadScene("Drift pad");
        _world.Frame();
        var racer = new GameObject("Drifter");
        _body = racer.AddComponent<Rigidbody>();
        _body.UseGravity = false;
        _stats = racer.AddComponent<Statistics>();
        _drift = racer.AddComponent<DriftPointController>();
        _world.Frame();
        Speed(10f);
    }

    private string Status => RaceUI.instance!.driftUI.driftStatus!.Content;

    /// <summary>The body moves at <paramref name="mph"/> (as the controller measures it) or just above.</summary>
    private void Speed(float mph, bool justAbove = true)
    {
        // Dividing and multiplying back can round to either side of mph. The loops move v by the
        // smallest float step, first down until the product is no higher than mph, then up until
        // it is no lower.
        float v = mph / DriftPointController.MphPerMetrePerSecond;
        while (v * DriftPointController.MphPerMetrePerSecond > mph) v = MathF.BitDecrement(v);
        while (v * DriftPointController.MphPerMetrePerSecond < mph) v = MathF.BitIncrement(v);
        if (justAbove) v = MathF.BitIncrement(v);
        _body.Velocity = new Vector3(0f, 0f, v);
    }

    private void Drift(float seconds, bool drifting = true)
    {
        _drift.drifting = drifting;
        // Rounding protects the frame count: 12.1 / 0.02 may come out slightly under 605, and a
        // plain cast would then lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) _drift.Score(Frame);
    }

    [Fact]
    public void Drifting_at_exactly_ten_mph_scores_nothing_and_just_above_it_scores_five_hundred_points_a_second()
    {
        Speed(10f, justAbove: false);
        Drift(1f);
        Assert.Equal(0f, _drift.currentDriftPoints);

        Speed(10f);
        Drift(1f);
        Assert.Equal(500f, _drift.currentDriftPoints, 0.01f);
        Assert.Equal(1, _drift.driftMultiplier);
    }

    [Fact]
    public void A_drift_of_twelve_seconds_is_banked_at_three_times_three_seconds_after_it_ends()
    {
        // 12.1 seconds at 500 points a second give 6050, and at three times that banks 18,150.
        // Three seconds without drifting are not yet enough to bank it; the three extra frames
        // carry the pause clearly past the limit.
        Drift(12.1f);
        Assert.Equal(3, _drift.driftMultiplier);
        Drift(3f, drifting: false);
        Assert.Equal(0f, _drift.totalDriftPoints);

        Drift(0.06f, drifting: false);
        Assert.Equal(3 * 6050f, _drift.totalDriftPoints, 1f);
        Assert.Equal("+ 18,150", Status);
        Assert.Equal((0f, 1), (_drift.currentDriftPoints, _drift.driftMultiplier));
        Assert.Equal(12.1f, _drift.longestDrift, 0.01f);
    }

    [Fact]
    public void The_total_takes_the_whole_raw_points_times_the_multiplier_and_the_best_drift_is_the_best_shown()
    {
        _drift.currentDriftPoints = 150f;
        _drift.currentDriftTime = 0.3f;
        _drift.SuccessfulDrift();
        Assert.Equal(150f, _drift.bestDrift);

        // Shown points are 100.6 x 2 = 201.2, displayed as 201. The total drops the fraction
        // before multiplying, so it gains 100 x 2 = 200 and reaches 350.
        _drift.currentDriftPoints = 100.6f;
        _drift.currentDriftTime = 0.2f;
        _drift.driftMultiplier = 2;
        _drift.SuccessfulDrift();

        Assert.Equal("+ 201", Status);
        Assert.Equal(350f, _drift.totalDriftPoints);
        // 100.6 raw points are fewer than 150, but 201 shown beat the 150 shown before.
        Assert.Equal(201.2f, _drift.bestDrift, 0.01f);
        // The second drift lasted 0.2 seconds, so the longest stays at 0.3.
        Assert.Equal(0.3f, _drift.longestDrift);
    }

    [Fact]
    public void A_hard_knock_during_a_drift_loses_it_and_knocks_in_the_second_after_count_for_nothing()
    {
        Drift(1f);
        _drift.Knock(DriftPointController.CrashSpeed);
        Assert.Equal("Drift Failed!", Status);
        Assert.Equal((0f, 0f), (_drift.currentDriftPoints, _drift.currentDriftTime));

        Drift(0.5f);
        // Only this half second counts towards the grace period, as Drift does not move the world
        // clock. The knock at 20 m/s therefore falls inside it, and the 250 points from 0.5
        // seconds survive.
        _world.RunGameSeconds(0.5);
        _drift.Knock(20f);
        Assert.Equal(250f, _drift.currentDriftPoints, 0.01f);

        // Past the second: a knock below 5 m/s is harmless, one of 5 m/s is not.
        _world.RunGameSeconds(0.6);
        _drift.Knock(4.9f);
        Assert.Equal(250f, _drift.currentDriftPoints, 0.01f);
        // Waiting more than another second keeps the last check valid even if the weak knock had
        // begun a grace period of its own.
        _world.RunGameSeconds(1.1);
        _drift.Knock(5f);
        Assert.Equal(0f, _drift.currentDriftPoints);
    }

    [Fact]
    public void A_drift_open_at_the_finish_is_banked_once()
    {
        Drift(2f);
        _stats.finishedRace = true;
        // The first frame after the finish adds 10 points to the 1000 and banks them without the
        // usual pause. The five seconds that follow earn 2500, which are added only after the
        // drift has ended for more than three seconds.
        Drift(0.02f);
        Drift(5f);

        Assert.Equal(1000f + 10f, _drift.totalDriftPoints, 0.5f);
        Drift(4f, drifting: false);
        Assert.Equal(1010f + 2500f, _drift.totalDriftPoints, 0.5f);
    }
}
