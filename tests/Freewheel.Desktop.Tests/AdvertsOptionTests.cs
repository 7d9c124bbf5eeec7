/*
 * Checks that an --adverts value other than fill, fail or off ends the program with exit code 2,
 * the reason and the usage.
 */
using System.CommandLine;

namespace Freewheel.Desktop.Tests;

public class AdvertsOptionTests
{
    [Theory]
    [InlineData("banana")]
    [InlineData("")]
    public void A_mode_that_is_not_fill_fail_or_off_is_refused_with_the_reason_and_the_usage(string mode)
    {
        var errors = new StringWriter();
        var previous = Console.Error;
        // The console's error stream and the invocation's both go to this writer, so the asserts
        // find the text whichever one it was written to.
        Console.SetError(errors);
        try
        {
            int exit = CommandLine.Build().Parse(["--adverts", mode]).Invoke(new InvocationConfiguration { Error = errors, Output = TextWriter.Null });
            Assert.Equal(2, exit);
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains($"--adverts must be fill, fail or off, not '{mode}'.", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage: freewheel", errors.ToString(), StringComparison.Ordinal);
    }
}
