/*
 * Checks which web addresses the game will open, from reading the links file to the call that
 * reaches the browser. Addresses are filtered when the file is read and again when one is opened,
 * and the tests cover both points. The game world's application records opened addresses instead
 * of launching anything, and the log records refusals.
 */
using Freewheel.Game.Menu.Links;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Menu.Links;

/// <summary>The outside pages: the game's file, addresses that are not http or https refused with a log line, and opening through the application.</summary>
public class OutsideLinksTests
{
    [Fact]
    public void The_games_file_gives_an_http_address_for_every_page()
    {
        // Only the effect of constructing the world is wanted here, so the reference is dropped.
        _ = new GameTestWorld();
        var links = OutsideLinks.Game;
        foreach (var page in new[] { links.PrivacyPolicy, links.MoreGames, links.RatePage, links.OtherGame })
        {
            Assert.NotNull(Platform.Services.WebAddress.Check(page));
        }
        Assert.NotEmpty(links.CrossPromotions);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/game")]
    [InlineData("-o /tmp/x https://example.org")]
    [InlineData("www.example.org/no-scheme")]
    public void An_address_that_is_not_http_or_https_is_refused_with_a_log_line_and_never_opened(string address)
    {
        var world = new GameTestWorld();
        // One bad address is placed both as a page and as a promotion's link; the page becomes
        // null and the promotion is left out of the list. It goes into the JSON unescaped, so new
        // rows must not contain quotes or backslashes.
        var links = OutsideLinks.Read($$"""{ "privacyPolicy": "{{address}}", "crossPromotion": [ { "picture": "BMX", "link": "{{address}}" } ] }""");
        Assert.Null(links.PrivacyPolicy);
        Assert.Empty(links.CrossPromotions);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message == $"links.json: privacyPolicy '{address}' is not an http or https address; it is refused and never opened.");
        Assert.False(OutsideLinks.Open(links.PrivacyPolicy, "the privacy policy"));
        // The raw address goes straight to the application here, past the links reader, and must
        // still be turned down.
        Assert.False(Platform.Services.Application.OpenUrl(address));
        Assert.Empty(world.App.OpenedAddresses);
    }

    [Fact]
    public void A_file_that_is_not_json_opens_no_pages()
    {
        _ = new GameTestWorld();
        // Unparsable text does not throw: the result has null pages and the log has an error, not
        // a warning.
        var links = OutsideLinks.Read("{ not json");
        Assert.Null(links.MoreGames);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("links.json cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menus_buttons_open_their_pages_in_the_browser()
    {
        var rig = new MenuRig();
        rig.Menu.Privacy();
        rig.Menu.more();
        rig.Menu.Rateus();
        rig.Menu.DaDarEredoz();
        // The comparison is ordered, so each address must match the button call at the same
        // position above.
        Assert.Equal(
            ["https://example.org/freewheel/privacy", "https://example.org/freewheel/games", "https://example.org/freewheel/store/details?id=org.freewheel.bicycle", "https://example.org/freewheel/games/highway"],
            rig.World.App.OpenedAddresses.Select(u => u.AbsoluteUri));
    }
}
