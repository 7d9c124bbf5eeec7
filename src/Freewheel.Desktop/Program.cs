/*
 * Builds the command tree, parses the arguments and returns the invoked command's exit code.
 */
namespace Freewheel.Desktop;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Build().Parse(args).Invoke();
}
