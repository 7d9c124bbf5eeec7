/*
 * Tests how RankManager orders racers, numbers their places and counts those still racing, along
 * with the drift medals and the voices for a changed place. AddRacers builds racers with a set
 * completion and refreshes the ranking's count; a test then changes a value, lets enough frames
 * pass for a new placing with Settle, and reads the order or the ranks. A test that depends on the
 * race type creates the RaceManager before the racers.
 */
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Ranking;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Race.Ranking;

/// <summary>
/// The ranking on its own: racers whose completion and trap speeds the test sets (there is no route, so their
/// progress trackers leave them alone).
/// </summary>
public class RankingTests
{
    private readonly GameTestWorld _world = new();
    private readonly RankManager _ranking;
    /// <summary>
    /// Kept in the order they were added: index 0 is "Racer 1", whatever place it holds.
    /// </summary>
    private readonly List<(Statistics Stats, ProgressTracker Tracker)> _racers = [];

    public RankingTests()
    {
        _ranking = new GameObject("RankManager").AddComponent<RankManager>();
    }

    private RaceManager Race(RaceType type)
    {
        var race = new GameObject("RaceManager").AddComponent<RaceManager>();
        race._raceType = type;
        return race;
    }

    private void AddRacers(params float[] completions)
    {
        foreach (float completion in completions)
        {
            var go = new GameObject("Racer " + (_racers.Count + 1));
            var stats = go.AddComponent<Statistics>();
            var tracker = go.AddComponent<ProgressTracker>();
            tracker.raceCompletion = completion;
            _racers.Add((stats, tracker));
        }
        // The ranking exists before these racers do, so it has to be told to count them.
        _ranking.RefreshRacerCount();
    }

    private IEnumerable<string> Order() => _ranking.racerRanks.Select(r => r.racer?.Name ?? "-");

    /// <summary>Long enough for a placing (every 0.5 s) and a sort after it.</summary>
    private void Settle() => _world.Frame(30);

    /// <summary>
    /// Both racers stand at 40, so the rank they already hold decides. Swapping the starting ranks
    /// swaps the leader, which rules out the order of creation as the tie-break.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Racer 1")]
    [InlineData(2, 1, "Racer 2")]
    public void Racers_level_on_completion_keep_their_current_order(int firstRank, int secondRank, string ahead)
    {
        AddRacers(40f, 40f, 10f);
        _racers[0].Stats.rank = firstRank;
        _racers[1].Stats.rank = secondRank;
        _world.Frame();

        Assert.Equal(ahead, _ranking.racerRanks[0].racer!.Name);
        // Looks again after a new placing, as a tie must not make the two swap places from one
        // sort to the next.
        Settle();
        Assert.Equal(ahead, _ranking.racerRanks[0].racer!.Name);
        Assert.Equal(1, _ranking.racerRanks[0].racer!.GetComponent<Statistics>()!.rank);
        Assert.Equal("Racer 3", _ranking.racerRanks[2].racer!.Name);
    }

    [Fact]
    public void A_knocked_out_racer_stops_counting_and_is_listed_after_everyone_still_racing()
    {
        AddRacers(30f, 90f, 60f);
        Settle();
        Assert.Equal(["Racer 2", "Racer 3", "Racer 1"], Order());

        _racers[1].Stats.knockedOut = true;
        // The count is brought up to date by this call after the flag changes. Racer 2 then drops
        // behind 60 and 30 although its own completion is 90.
        _ranking.RefreshRacerCount();
        Settle();

        Assert.Equal(3, _ranking.totalRacers);
        Assert.Equal(2, _ranking.currentRacers);
        Assert.Equal(["Racer 3", "Racer 1", "Racer 2"], Order());
        Assert.Equal(1, _racers[2].Stats.rank);
        Assert.Equal(2, _racers[0].Stats.rank);
        // Its place is the last one it held; only racers still in the race are placed.
        Assert.Equal(1, _racers[1].Stats.rank);
    }

    [Fact]
    public void In_a_speed_trap_race_the_fastest_at_the_traps_leads_whatever_the_track_position()
    {
        // The type is set before there is anyone to rank. By completion Racer 1 would lead with 80
        // to 20; by trap speed Racer 2 does with 130 to 90.
        Race(RaceType.SpeedTrap);
        AddRacers(80f, 20f);
        _racers[0].Stats.speedRecord = 90f;
        _racers[1].Stats.speedRecord = 130f;
        Settle();

        Assert.Equal(["Racer 2", "Racer 1"], Order());
        Assert.Equal(1, _racers[1].Stats.rank);
    }

    /// <summary>
    /// The lower bound of a tier belongs to it: 5000 is tier 2 and 4999 tier 3. Tier 4 takes
    /// whatever is under 1000.
    /// </summary>
    [Theory]
    [InlineData(12000f, 1)]
    [InlineData(10000f, 1)]
    [InlineData(5000f, 2)]
    [InlineData(4999f, 3)]
    [InlineData(1000f, 3)]
    [InlineData(999f, 4)]
    [InlineData(0f, 4)]
    public void Drift_points_give_medal_tiers(float points, int tier)
    {
        // No limits are set on the race, so the tiers follow RaceManager's own default values.
        var race = new GameObject("RaceManager").AddComponent<RaceManager>();
        Assert.Equal(tier, RankManager.DriftMedal(points, race));
    }

    [Fact]
    public void Places_change_voices_from_the_second_change_on_and_never_over_each_other()
    {
        var ui = new GameObject("RaceUI").AddComponent<RaceUI>();
        ui.nowayvoice = ui.GameObject.AddComponent<AudioSource>();
        // A clip's length is its sample count over its rate: 5 * 8000 samples at 8000 a second
        // last 5 seconds, and the next one 3. The different lengths let the end of the test tell
        // which cue was playing.
        var lose = AudioClip.Create("lose", new float[5 * 8000], 1, 8000);
        var gain = AudioClip.Create("gain", new float[3 * 8000], 1, 8000);
        ui.losingPosition = [lose, lose];
        ui.GettingPosition = gain;
        AddRacers(50f, 40f);
        // Tagged before the first frame, in which the UI looks up its player.
        _racers[1].Stats.GameObject.Tag = Tags.Player;
        _world.Frame();
        Assert.Same(_racers[1].Stats, ui.player);

        Settle();
        // The first placing only sets this flag and stays silent.
        Assert.True(_ranking.firsttimenoway);
        Assert.False(ui.nowayvoice.IsPlaying);

        _racers[1].Tracker.raceCompletion = 60f;
        Assert.True(_world.Host.RunUntil(() => ui.nowayvoice.IsPlaying, 1));
        Assert.Equal(1, _racers[1].Stats.rank);

        // Losing the place again while the 3-second gain cue speaks: the 5-second loss cue is not started,
        // so nothing speaks once the gain cue is over.
        _racers[1].Tracker.raceCompletion = 30f;
        Settle();
        Assert.Equal(2, _racers[1].Stats.rank);
        // Settle has used 30 of the 150 frames, which at 50 a second make up the 3 seconds of the
        // gain cue. A loss cue of 5 seconds begun in the meantime would still be heard here.
        _world.Frame(150 - 30);
        Assert.False(ui.nowayvoice.IsPlaying);
    }
}
