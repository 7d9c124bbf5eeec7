/*
 * Checks the list of places shown during a race, with its colours, name suffixes and flat-tyre
 * marker, and the wrong-way warning with its buzzer. Each test starts from Race, which loads four
 * racers with the player fastest and rides until they have spread out. The test then changes the
 * state of one racer and steps time before reading the UI. Rows are indexed from the front, so the
 * player starts in row 0 and the slowest computer racer in row 3.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Tests.Hud;

public class StandingsTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// The player rides at 31 and the computer racers at 26, 22 and 18 in order of vehicle name,
    /// which fixes the ranking the tests expect.
    /// </summary>
    private RaceTestScene Race(RaceType type)
    {
        // Has to be added before Load so that the track is set up with it. The six seconds below
        // are long enough for the slowest racer to pass it too.
        if (type == RaceType.SpeedTrap) _scene.Checkpoints.Add((30f, CheckpointType.Speedtrap, 0f));
        _scene.Authoring = race =>
        {
            race._raceType = type;
            race.totalLaps = 20;
        };
        var scene = _scene.Load();
        scene.Rider(scene.Player).speed = 31f;
        float speed = 26f;
        foreach (var racer in scene.ComputerRacers.OrderBy(r => r.racerDetails.vehicleName))
        {
            scene.Rider(racer).speed = speed;
            speed -= 4f;
        }
        scene.RunToStart();
        scene.World.RunGameSeconds(6);
        return scene;
    }

    [Fact]
    public void The_rows_follow_the_ranking_with_the_player_highlighted_and_keep_their_numbers()
    {
        var scene = Race(RaceType.Circuit);
        var rows = scene.UI.racingUI.inRaceStandings;
        var r = scene.UI.racingUI;
        Assert.Equal(scene.Player.racerDetails.racerName, rows[0].name!.Content);
        // The player's row takes the highlight on both backgrounds and a white name; the checks on
        // row 1 give the ordinary colours to compare with.
        Assert.Equal(r.NameBgColorHighlter, rows[0].namebg!.Color);
        Assert.Equal(r.NameBgColorHighlter, rows[0].posbg!.Color);
        Assert.Equal(Color.White, rows[0].name!.Color);
        Assert.Equal(r.NameBgColor, rows[1].namebg!.Color);
        Assert.Equal(Color.Black, rows[1].posbg!.Color);
        Assert.Equal(r.normalColor, rows[1].name!.Color);
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(row => row.position!.Content));

        // The leader slows right down and falls to the back: the names move, the numbers stay.
        scene.Rider(scene.Player).speed = 1f;
        // The player leads the slowest racer by about (31 - 18) * 6 = 78 and then loses about (18
        // - 1) * 8 = 136, enough to end up last.
        scene.World.RunGameSeconds(8);
        Assert.Equal(scene.Player.racerDetails.racerName, rows[3].name!.Content);
        Assert.Equal(["1", "2", "3", "4"], rows.Take(4).Select(row => row.position!.Content));
    }

    [Fact]
    public void A_knocked_out_racer_is_shown_in_red_on_grey_and_a_flat_tyre_gets_its_marker()
    {
        var scene = Race(RaceType.LapKnockout);
        // Last in name order is also the slowest, so this is the racer at the back.
        var last = scene.ComputerRacers.OrderBy(r => r.racerDetails.vehicleName).Last();
        scene.Race.KnockoutRacer(last);
        // Set directly on the player, who leads, so the marker is expected in row 0 and not in row
        // 1.
        scene.Player.Puncturestatus = true;
        scene.World.Frame(2);
        var rows = scene.UI.racingUI.inRaceStandings;
        // Found by name so that the check does not depend on where a knocked-out racer is listed.
        // Names carry no speed suffix in this race type, so an exact match works.
        var row = rows.Single(x => x.name!.Content == last.racerDetails.racerName);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), row.namebg!.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), row.posbg!.Color);
        Assert.True(rows[0].puncturedimage!.ActiveSelf);
        Assert.False(rows[1].puncturedimage!.ActiveSelf);
    }

    [Fact]
    public void In_a_speed_trap_race_each_name_carries_its_summed_trap_speeds()
    {
        var scene = Race(RaceType.SpeedTrap);
        var rows = scene.UI.racingUI.inRaceStandings;
        // With one trap the sum is a single reading, so each suffix equals the speed that rider
        // was given.
        Assert.Equal(scene.Player.racerDetails.racerName + " [31 mph]", rows[0].name!.Content);
        Assert.EndsWith(" [18 mph]", rows[3].name!.Content);
    }

    [Fact]
    public void Riding_the_wrong_way_warns_and_repeats_the_buzzer_without_overlapping_it()
    {
        var scene = Race(RaceType.Circuit);
        var ui = scene.UI;
        // Establishes that the warning is off beforehand; otherwise the later checks would prove
        // nothing.
        Assert.Equal("", ui.racingUI.wrongwayText!.Content);
        Assert.False(ui.racingUI.wrongwayImage!.Enabled);

        // Without the place-change voice, which would speak as the player drops back, the buzzer is the only sound.
        ui.nowayvoice = null;
        scene.Rider(scene.Player).reverse = true;
        // Gives the game time to notice the wrong direction, so that counting starts with the
        // warning already on.
        scene.World.RunGameSeconds(1.5);
        var buzzer = ui.buzzersound!;
        var audio = AudioSystem.Of(scene.World.Engine);
        // One counter finds gaps in the buzzer, the other the highest number of voices heard at
        // once. Both are needed, as overlapping buzzes would also leave no gaps.
        int playingFrames = 0, mostVoices = 0;
        for (int i = 0; i < 300; i++)
        {
            scene.World.Frame();
            Assert.True(scene.Player.goingWrongway);
            if (buzzer.IsPlaying) playingFrames++;
            mostVoices = Math.Max(mostVoices, audio.ActiveVoices);
        }
        Assert.Equal("Wrong Way!", ui.racingUI.wrongwayText.Content);
        Assert.True(ui.racingUI.wrongwayImage.Enabled);
        // Six seconds are several buzzes end to end: sounding all the while, one at a time.
        Assert.True(6f > 3f * ui.buzzerclip!.Length);
        // Two silent frames are tolerated, for the change from one buzz to the next.
        Assert.True(playingFrames >= 298, $"the buzzer sounded in {playingFrames} of 300 frames");
        Assert.Equal(1, mostVoices);
    }
}
