/*
 * Checks how RaceChoice.Parse turns words and optional numbers into a race, or into null with a
 * problem message. Names match in any case and come back in their proper spelling, and values left
 * null are filled in with defaults. No rig is needed, since the tests only look at the returned
 * choice and the message.
 */
using Freewheel.Game.Menu;
using Freewheel.Game.Race;

namespace Freewheel.Game.Tests.Menu;

public class RaceChoiceTests
{
    [Fact]
    public void Names_are_read_in_any_case_and_what_is_left_out_takes_the_menus_defaults()
    {
        // The four nulls become 3 laps, 4 opponents, the Meduim level and the Road bicycle. The
        // indices follow the order of the name lists: Olympia is second, so 1, and Road is first,
        // so 0.
        var choice = RaceChoice.Parse("olympia", "laPKNOCKOUT", null, null, null, null, out var problem);
        Assert.Null(problem);
        Assert.Equal(new RaceChoice("Olympia", RaceType.LapKnockout, 3, 4, AiDifficulty.Meduim, "Road"), choice);
        Assert.Equal(1, choice!.TrackIndex);
        Assert.Equal(0, choice.BicycleIndex);

        // Zero opponents is a valid value and must survive as 0, not be taken for one left out and
        // turned into 4.
        var full = RaceChoice.Parse("SilverStone", "Drift", 7, 0, "hard", "bmx", out _);
        Assert.Equal(new RaceChoice("SilverStone", RaceType.Drift, 7, 0, AiDifficulty.Hard, "BMX"), full);
        Assert.Equal(3, full!.TrackIndex);
        Assert.Equal(2, full.BicycleIndex);
    }

    /// <summary>
    /// The bounds are tried just outside: 0 laps, and -1 and 6 opponents. A null track is refused
    /// like an unknown name, although other nulls have defaults. The enum's spelling Meduim is
    /// refused as well, because the word accepted is Medium.
    /// </summary>
    [Theory]
    [InlineData("Monza", "Circuit", null, null, null, null, "There is no track called 'Monza'. The tracks are: Skymario, Olympia, GreenField, SilverStone.")]
    [InlineData(null, "Circuit", null, null, null, null, "There is no track called ''.")]
    [InlineData("Olympia", "Sprint", null, null, null, null, "There is no race type called 'Sprint'. The race types are: Circuit, LapKnockout, TimeTrial, SpeedTrap, Checkpoints, Elimination, Drift.")]
    [InlineData("Olympia", "Circuit", 0, null, null, null, "--laps must be from 1 to 1000, not 0.")]
    [InlineData("Olympia", "Circuit", null, 6, null, null, "--opponents must be from 0 to 5, not 6.")]
    [InlineData("Olympia", "Circuit", null, -1, null, null, "--opponents must be from 0 to 5, not -1.")]
    [InlineData("Olympia", "Circuit", null, null, "Meduim", null, "There is no level called 'Meduim'. The levels are: Easy, Medium, Hard, Custom.")]
    [InlineData("Olympia", "Circuit", null, null, null, "Tandem", "There is no bicycle called 'Tandem'. The bicycles are: Road, Mountain, BMX, City, Track.")]
    public void A_word_that_names_nothing_is_refused_with_what_it_could_be(string? track, string? type, int? laps, int? opponents, string? level, string? bicycle, string message)
    {
        Assert.Null(RaceChoice.Parse(track, type, laps, opponents, level, bicycle, out var problem));
        // Only the start of the message is compared, which lets the row for the null track leave
        // out the list of tracks.
        Assert.StartsWith(message, problem);
    }
}
