using System.CommandLine;

namespace Freewheel.Desktop.Tests.Support;

/// <summary>Runs the program's command line in the test process and gives back its exit code and what it printed.</summary>
internal static class ProgramRun
{
    private static readonly Lock _console = new();

    public static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        lock (_console)
        {
            var (previousOut, previousError) = (Console.Out, Console.Error);
            // No display: a command that gets as far as opening its window stops there (exit code 3).
            string? display = Environment.GetEnvironmentVariable("DISPLAY");
            string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetOut(output);
            Console.SetError(errors);
            try
            {
                int exit = CommandLine.Run(args, new InvocationConfiguration { Output = output, Error = errors });
                return (exit, output.ToString(), errors.ToString());
            }
            finally
            {
                Console.SetOut(previousOut);
                Console.SetError(previousError);
                Environment.SetEnvironmentVariable("DISPLAY", display);
                Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            }
        }
    }
}
