/*
 * Covers how racers are put out of a race and what a knocked-out player then sees. Two tests let
 * the elimination clock run and watch who goes out and when; the third calls KnockoutRacer
 * directly to compare texts, drivers, layers and events by race type. Speeds are set by hand in
 * the timed tests, since whoever is last when the time is up is taken out.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Race.Control;

public class KnockoutTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>Sets every racer's speed by grid slot order: the player fastest, then the computer racers slower and slower.</summary>
    private static void PlayerLeadsAndTheRestSpreadOut(RaceTestScene scene)
    {
        // The player rides at 26 and the computer racers at 22, 20 and 18 by vehicle name, so the
        // gaps keep growing and the order at each elimination is certain.
        scene.Rider(scene.Player).speed = 26f;
        float speed = 22f;
        foreach (var racer in scene.ComputerRacers.OrderBy(r => r.racerDetails.vehicleName))
        {
            scene.Rider(racer).speed = speed;
            speed -= 2f;
        }
    }

    [Fact]
    public void An_elimination_race_takes_out_the_last_racer_every_30_seconds_and_the_player_wins_when_alone()
    {
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Elimination;
            // The high lap count keeps the race from ending at the finish line before the
            // eliminations are through.
            race.totalLaps = 50;
        };
        var scene = _scene.Load();
        PlayerLeadsAndTheRestSpreadOut(scene);
        scene.RunToStart();
        // Times are taken from GO, so the countdown does not count towards the 30 seconds.
        double go = scene.World.Engine.Clock.GameTime;
        var outAt = new List<(string Name, double At)>();
        var racers = scene.Racers;
        scene.World.Host.RunUntil(() =>
        {
            foreach (var r in racers)
            {
                // This runs again and again while the racer stays out, so the name check keeps
                // only the first moment.
                if (r.knockedOut && outAt.All(o => o.Name != r.Name)) outAt.Add((r.Name, scene.World.Engine.Clock.GameTime - go));
            }
            return scene.Race.raceCompleted;
        }, 120);

        Assert.Equal(["Opponent 3", "Opponent 2", "Opponent 1"], outAt.Select(o => o.Name));
        // A knockout is noticed at a frame and may lie slightly off the exact second, hence the
        // rounding.
        Assert.Equal([30.0, 60.0, 90.0], outAt.Select(o => Math.Round(o.At)));
        Assert.Equal(1, scene.Player.rank);
        Assert.True(scene.Player.finishedRace);

        // The player's win is known at once, but the state changes to Complete only three seconds
        // later.
        scene.World.RunGameSeconds(2.9);
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
        scene.World.RunGameSeconds(0.2);
        Assert.Equal(RaceState.Complete, scene.Race._raceState);
        Assert.Equal(1, scene.Ranking.currentRacers);
    }

    [Fact]
    public void With_one_racer_left_nobody_more_is_eliminated()
    {
        _scene.Opponents = 1;
        // Without the game manager no fail panel stops game time, so the elimination clock runs on after the player is out.
        _scene.WithGameManager = false;
        _scene.Authoring = race =>
        {
            race._raceType = RaceType.Elimination;
            race.totalRacers = 2;
            race.eliminationTime = 5f;
        };
        var scene = _scene.Load();
        // At 10 the player falls behind the single opponent and is the one taken out after 5
        // seconds.
        scene.Rider(scene.Player).speed = 10f;
        scene.RunToStart();
        scene.World.RunGameSeconds(5.1);

        Assert.True(scene.Player.knockedOut);
        Assert.Equal(1, scene.Ranking.currentRacers);
        // Ten more seconds cover two further elimination periods, in which the last racer must
        // stay in.
        scene.World.RunGameSeconds(10);
        Assert.False(scene.ComputerRacers.Single().knockedOut);
    }

    /// <summary>
    /// Elimination and LapKnockout have texts of their own; Checkpoints and Circuit share the
    /// timed-out texts.
    /// </summary>
    [Theory]
    [InlineData(RaceType.Elimination, "ELIMINATED", "You were eliminated from the race.", " eliminated.")]
    [InlineData(RaceType.LapKnockout, "KNOCKED OUT", "You were knocked out of the race.", " knocked out.")]
    [InlineData(RaceType.Checkpoints, "TIMED OUT", "You ran out of time.", " timed out.")]
    [InlineData(RaceType.Circuit, "TIMED OUT", "You ran out of time.", " timed out.")]
    public void A_knocked_out_player_sees_the_texts_of_the_race_type(RaceType type, string title, string reason, string message)
    {
        _scene.Authoring = race => race._raceType = type;
        var scene = _scene.Load();
        scene.RunToStart();
        int before = scene.World.Analytics.Events.Count;

        scene.Race.KnockoutRacer(scene.Player);

        Assert.True(scene.Player.knockedOut);
        Assert.Equal(RaceState.KnockedOut, scene.Race._raceState);
        Assert.Equal(title, scene.UI.FailTitleText());
        Assert.Equal(reason, scene.UI.FailReasonText());
        Assert.Equal("You" + message, scene.UI.RaceInfoText());
        // The bicycle rides on under the computer driver, and its parts go to the layer without
        // collisions. Skip(1) leaves out the bicycle's own transform, which comes first in the
        // list.
        Assert.True(scene.Player.GetComponent<TestAIDriver>()!.Enabled);
        Assert.False(scene.Player.GetComponent<TestHumanDriver>()!.Enabled);
        Assert.All(scene.Player.GetComponentsInChildren<Transform>().Skip(1), t => Assert.Equal(Layers.IgnoreCollision, t.GameObject.Layer));
        Assert.Equal(scene.Racers.Count - 1, scene.Ranking.currentRacers);
        // The whole list of new events is compared, so a knockout may log these two and nothing
        // else.
        Assert.Equal(
            [AnalyticsEvent.Progression(ProgressionStatus.Fail, "Race Type LapKnockout"), AnalyticsEvent.Named("RaceType_LapKnockout_Fail")],
            scene.World.Analytics.Events.Skip(before));
    }
}
