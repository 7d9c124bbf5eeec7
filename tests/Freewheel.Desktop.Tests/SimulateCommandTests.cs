/*
 * Runs the real command line in-process and checks how it refuses bad simulate arguments. Values
 * that parse but are out of range or unknown must give exit code 2, a reason and the usage; for
 * arguments the parser itself rejects, only a non-zero code and some error text are required.
 */
using System.CommandLine;

namespace Freewheel.Desktop.Tests;

public class SimulateCommandTests
{
    /// <summary>Runs the program's command line and returns its exit code and what it wrote to the error stream.</summary>
    private static (int Exit, string Errors) Run(params string[] args)
    {
        var errors = new StringWriter();
        var config = new InvocationConfiguration { Error = errors, Output = TextWriter.Null };
        var previous = Console.Error;
        // Console.Error is redirected to the same writer as the configuration's Error, so a
        // message is caught by whichever route it is written. It is process-wide, hence the
        // restore in the finally block even when the command throws.
        Console.SetError(errors);
        try
        {
            int exit = CommandLine.Build().Parse(args).Invoke(config);
            return (exit, errors.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }

    /// <summary>
    /// The first value is the expected reason and the rest become the arguments. With 3 opponents
    /// there are 4 riders, so following place 5 is refused.
    /// </summary>
    [Theory]
    [InlineData("Unknown track 'Atlantis'", "simulate", "--track", "Atlantis")]
    [InlineData("Unknown race type 'Sprint'", "simulate", "--track", "Olympia", "--type", "Sprint")]
    [InlineData("--opponents must be from 0 to 7", "simulate", "--track", "Olympia", "--opponents", "12")]
    [InlineData("--laps must be from 1 to 100", "simulate", "--track", "Olympia", "--laps", "0")]
    [InlineData("--follow must be a place from 1 to 4 (it is 5)", "simulate", "--track", "Olympia", "--opponents", "3", "--watch", "--follow", "5")]
    [InlineData("--follow needs --watch", "simulate", "--track", "Olympia", "--follow", "1")]
    public void Bad_arguments_are_refused_with_the_reason_and_the_usage(string reason, params string[] args)
    {
        var (exit, errors) = Run(args);

        Assert.Equal(2, exit);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Contains("Usage: freewheel simulate --track NAME", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate", "--track", "Olympia", "--laps", "many")]
    public void Arguments_that_do_not_parse_are_refused(params string[] args)
    {
        var (exit, errors) = Run(args);

        Assert.NotEqual(0, exit);
        Assert.NotEmpty(errors);
    }
}
