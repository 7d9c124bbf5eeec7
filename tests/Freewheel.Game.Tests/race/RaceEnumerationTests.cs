/*
 * Guards the numbers and texts by which race settings are stored, so that saved data and authored
 * scenes keep their meaning. One table ties enum values to their integers. The other tests feed
 * texts to the parsers for race types, AI levels and on/off settings, with both accepted and
 * refused spellings. The parsers match exactly, so a change of case or spelling in a stored text
 * counts as unknown.
 */
using Freewheel.Game.Race;

namespace Freewheel.Game.Tests.Race;

public class RaceEnumerationTests
{
    // These numbers are saved and authored into scenes; renumbering would change what old data means.
    public static TheoryData<Enum, int> StoredNumbers => new()
    {
        { RaceType.Circuit, 0 }, { RaceType.LapKnockout, 1 }, { RaceType.TimeTrial, 2 }, { RaceType.SpeedTrap, 3 },
        { RaceType.Checkpoints, 4 }, { RaceType.Elimination, 5 }, { RaceType.Drift, 6 },
        { RaceState.StartingGrid, 0 }, { RaceState.Racing, 1 }, { RaceState.Paused, 2 }, { RaceState.Complete, 3 },
        { RaceState.KnockedOut, 4 }, { RaceState.Replay, 5 },
        { TimerType.CountUp, 0 }, { TimerType.CountDown, 1 },
        { PlayerSpawnPosition.Randomized, 0 }, { PlayerSpawnPosition.Selected, 1 },
        { AISpawnType.Randomized, 0 }, { AISpawnType.Order, 1 },
        { AiDifficulty.Custom, 0 }, { AiDifficulty.Easy, 1 }, { AiDifficulty.Meduim, 2 }, { AiDifficulty.Hard, 3 },
        { CheckpointType.Speedtrap, 0 }, { CheckpointType.TimeCheckpoint, 1 },
    };

    [Theory]
    [MemberData(nameof(StoredNumbers))]
    public void Each_value_keeps_its_stored_number(Enum value, int expected)
    {
        // The value arrives boxed as Enum, so one test can serve several enum types; the
        // conversion yields its underlying number.
        Assert.Equal(expected, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("Circuit", RaceType.Circuit)]
    [InlineData("LapKnockout", RaceType.LapKnockout)]
    [InlineData("TimeTrial", RaceType.TimeTrial)]
    [InlineData("SpeedTrap", RaceType.SpeedTrap)]
    [InlineData("Checkpoints", RaceType.Checkpoints)]
    [InlineData("Elimination", RaceType.Elimination)]
    [InlineData("Drift", RaceType.Drift)]
    public void The_seven_race_type_texts_select_their_type(string text, RaceType expected)
    {
        Assert.True(RaceTypeNames.TryParse(text, out var raceType));
        Assert.Equal(expected, raceType);
    }

    /// <summary>
    /// Enum.TryParse would accept "3", " Circuit" and "Circuit, Drift", so these rows fail if the
    /// parser is replaced by a plain call to it. "Speedtrap" is the spelling used in
    /// CheckpointType, not in RaceType.
    /// </summary>
    [Theory]
    [InlineData("circuit")]
    [InlineData("DRIFT")]
    [InlineData(" Circuit")]
    [InlineData("3")]
    [InlineData("Circuit, Drift")]
    [InlineData("Speedtrap")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_race_type_text_is_refused(string? text)
    {
        Assert.False(RaceTypeNames.TryParse(text, out _));
    }

    /// <summary>
    /// The stored text is "Medium" while the member is spelled Meduim, so text and member name must
    /// not be derived from each other. The mapping is checked in both directions.
    /// </summary>
    [Theory]
    [InlineData("Easy", AiDifficulty.Easy)]
    [InlineData("Medium", AiDifficulty.Meduim)]
    [InlineData("Hard", AiDifficulty.Hard)]
    public void The_three_level_texts_select_their_level_and_are_what_the_level_is_stored_as(string text, AiDifficulty expected)
    {
        Assert.True(AiDifficultyNames.TryParse(text, out var difficulty));
        Assert.Equal(expected, difficulty);
        Assert.Equal(text, AiDifficultyNames.ToText(expected));
    }

    /// <summary>
    /// Custom is a member of the enum but not a level text, so parsing it reports false just as an
    /// unknown text does. The member spelling "Meduim" is refused too.
    /// </summary>
    [Theory]
    [InlineData("Custom")]
    [InlineData("Meduim")]
    [InlineData("medium")]
    [InlineData("EASY")]
    [InlineData("2")]
    [InlineData("")]
    [InlineData(null)]
    public void Custom_and_any_other_level_text_keep_the_tracks_own_level(string? text)
    {
        Assert.False(AiDifficultyNames.TryParse(text, out _));
    }

    /// <summary>
    /// "True" with a capital is what bool.ToString() gives in .NET. Other spellings, "1" and null
    /// read as off without an exception.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", false)]
    [InlineData("TRUE", false)]
    [InlineData("1", false)]
    [InlineData("False", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_exact_text_True_counts_as_on(string? text, bool expected)
    {
        Assert.Equal(expected, SettingsTexts.IsTrue(text));
    }
}
