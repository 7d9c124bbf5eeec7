/*
 * Records what the race tells the player and compares it with the full list or the counts
 * expected. The listener is shared by the whole process, so the constructor swaps in a Heard and
 * Dispose puts the previous one back. One test calls the HUD's methods directly without a race;
 * the other rides a race and lets the notices arise from it.
 */
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Hud.Notices;
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Tests.Hud.Notices;

/// <summary>Everything the race tells the player reaches a listener once, as it is told, with its kind.</summary>
public sealed class PlayerNoticesTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly Heard _heard = new();
    private readonly IPlayerNotices? _previous;

    /// <summary>
    /// Use returns the listener it replaces, possibly null, and that is what Dispose hands back.
    /// Without this, later tests would go on reporting to this one's list.
    /// </summary>
    public PlayerNoticesTests() => _previous = PlayerNotices.Use(_heard);

    public void Dispose() => PlayerNotices.Use(_previous);

    private sealed class Heard : IPlayerNotices
    {
        public List<(NoticeKind Kind, string Text)> Notices { get; } = [];

        /// <summary>
        /// Keeps repeats and the order of arrival, so a notice told twice shows up as two entries.
        /// </summary>
        public void Told(NoticeKind kind, string text) => Notices.Add((kind, text));
    }

    [Fact]
    public void Messages_that_wait_their_turn_countdown_texts_and_drift_status_are_each_told_once_as_they_are_given()
    {
        var ui = RaceHud.Build();
        _world.Frame();

        ui.ShowRaceInfo("Final Lap!", 2f, Color.Red);
        ui.ShowRaceInfo("+ 00:05:00", 1f, Color.White);
        ui.ShowRaceInfo("New best time!", 1f, Color.White);
        ui.SetCountDownText("3");
        // Clearing the countdown is not news: the expected list holds "3" and no empty entry.
        ui.SetCountDownText("");
        ui.StartSequence(ui.ShowDriftRaceInfo("Drift Failed!", Color.Red));
        ui.SetFailRace("ELIMINATED", "You were eliminated from the race.");
        // The two empty arguments leave no trace in the notice, which is just "You won : 1,500".
        ui.SetRewardText("1,500", "", "");
        // The queued messages come on screen one after the other: they were told already.
        _world.RunGameSeconds(10);

        Assert.Equal(
            [
                (NoticeKind.Message, "Final Lap!"), (NoticeKind.Message, "+ 00:05:00"), (NoticeKind.Message, "New best time!"),
                (NoticeKind.Countdown, "3"), (NoticeKind.DriftStatus, "Drift Failed!"),
                (NoticeKind.Fail, "ELIMINATED: You were eliminated from the race."), (NoticeKind.Reward, "You won : 1,500"),
            ],
            _heard.Notices);
    }

    [Fact]
    public void Riding_the_wrong_way_is_told_once_until_the_player_turns_round_and_places_gained_and_lost_are_called_out()
    {
        // The scene is built on this test's own world, so stepping _world moves the race, and its
        // notices reach _heard.
        var scene = new RaceTestScene(_world);
        scene.Authoring = race =>
        {
            race._raceType = RaceType.Circuit;
            race.totalLaps = 20;
        };
        scene.Load();
        // At 30 against 20 the player gains about 200 in twenty seconds and passes the field; at 5
        // against 20 about 300 is then lost, which drops the player back through it.
        scene.Rider(scene.Player).speed = 30f;
        foreach (var racer in scene.ComputerRacers) scene.Rider(racer).speed = 20f;
        scene.RunToStart();
        // Through the field, then dropping back through it.
        _world.RunGameSeconds(20);
        scene.Rider(scene.Player).speed = 5f;
        _world.RunGameSeconds(20);
        // There are two wrong-way stretches with a turn back between them. Each lasts many frames
        // but may be told only once, hence the count of two.
        scene.Rider(scene.Player).reverse = true;
        _world.RunGameSeconds(4);
        scene.Rider(scene.Player).reverse = false;
        _world.RunGameSeconds(4);
        scene.Rider(scene.Player).reverse = true;
        _world.RunGameSeconds(4);

        Assert.Equal(2, _heard.Notices.Count(t => t == (NoticeKind.WrongWay, "Wrong Way!")));
        Assert.Contains((NoticeKind.Voice, "Place gained: 1st"), _heard.Notices);
        // Only the start of the text is checked, as the place called out depends on how the racers
        // pass.
        Assert.Contains(_heard.Notices, t => t.Kind == NoticeKind.Voice && t.Text.StartsWith("Place lost: ", StringComparison.Ordinal));
        // The whole countdown, in order and without repeats, comes from the race start itself.
        Assert.Equal(["3", "2", "1", "GO!"], _heard.Notices.Where(t => t.Kind == NoticeKind.Countdown).Select(t => t.Text));
    }
}
