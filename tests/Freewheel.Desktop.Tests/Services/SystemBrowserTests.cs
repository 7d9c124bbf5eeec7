/*
 * Checks the process start info built for opening a web address, without launching anything.
 */
using Freewheel.Desktop.Services;
using Freewheel.Platform.Services;

namespace Freewheel.Desktop.Tests.Services;

public class SystemBrowserTests
{
    [Theory]
    [InlineData("https://example.org/page?q=a&b=c;reboot|id")]
    [InlineData("http://example.org/$(reboot)`id`")]
    public void The_address_reaches_the_opener_as_its_one_argument_without_a_shell(string address)
    {
        var uri = WebAddress.Check(address)!;
        var info = SystemBrowser.StartInfo(uri);
        Assert.False(info.UseShellExecute);
        Assert.Equal(string.Empty, info.Arguments);
        // The address must stay one ArgumentList entry; characters such as ; and | would mean
        // something to a shell, so the opener's name may not contain "sh" either.
        Assert.Equal([uri.AbsoluteUri], info.ArgumentList);
        Assert.DoesNotContain("sh", Path.GetFileNameWithoutExtension(info.FileName), StringComparison.Ordinal);
    }
}
