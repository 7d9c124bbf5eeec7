/*
 * Checks which web addresses may be opened and that only those reach the host. One test calls the
 * address check directly; the other goes through the static application class with a headless host
 * that records what it is handed, then checks the quit request.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Services;

namespace Freewheel.Platform.Tests.Services;

public class ApplicationTests
{
    /// <summary>
    /// A null expectation means refused. Accepted addresses come back normalised: outer spaces go
    /// and a bare host gains a slash, but a space or line break inside is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("  https://example.org/a?b=c&d=e  ", "https://example.org/a?b=c&d=e")]
    [InlineData("ftp://example.org/file", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://example.org/a b", null)]
    [InlineData("https://example.org/\n--help", null)]
    [InlineData("--new-window https://example.org", null)]
    [InlineData("example.org", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_absolute_http_and_https_addresses_pass(string? address, string? expected)
    {
        Assert.Equal(expected, WebAddress.Check(address)?.AbsoluteUri);
    }

    [Fact]
    public void Opening_hands_checked_addresses_to_the_host_and_logs_the_others()
    {
        // Must come before the host is set; the log and quit checks below count on starting fresh.
        AmbientScope.BeginFresh();
        var host = new HeadlessApplicationHost();
        Application.UseHost(host);

        Assert.True(Application.OpenUrl("https://example.org/store"));
        Assert.False(Application.OpenUrl("mailto:someone@example.org"));
        Assert.Equal(["https://example.org/store"], host.OpenedAddresses.Select(u => u.AbsoluteUri));
        Assert.True(Log.Contains("Not opening 'mailto:someone@example.org': only http and https addresses are opened.", LogLevel.Warning));
        Assert.False(Application.QuitRequested);
        Application.Quit();
        Assert.True(Application.QuitRequested);
    }
}
