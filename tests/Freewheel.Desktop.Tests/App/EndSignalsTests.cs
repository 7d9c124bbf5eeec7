using System.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Desktop.Tests.App;

/// <summary>The program as the system ends it: a headless run of its own process, sent the end signals a logout or Ctrl+C sends.</summary>
public sealed class EndSignalsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "freewheel-tests", Guid.NewGuid().ToString("N"));

    public EndSignalsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void An_end_signal_quits_as_closing_the_window_does_running_out_its_shutdown_with_its_report_and_a_log_line(string signal, string name)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        string log = Path.Combine(_folder, DataFolder.LogFileName);
        var start = new ProcessStartInfo("dotnet", [typeof(CommandLine).Assembly.Location, "--headless", "--seconds", "86400", "--data-dir", _folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        // Running once its log is open (a day of the menu takes minutes to run: it is stopped long before).
        var wait = Stopwatch.StartNew();
        while (!File.Exists(log) && wait.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        Thread.Sleep(1000);

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the game did not end");

        Assert.Equal(0, game.ExitCode);
        Assert.StartsWith("Ran ", game.StandardOutput.ReadToEnd(), StringComparison.Ordinal);
        Assert.Contains($"The system asked the game to end ({name})", File.ReadAllText(log), StringComparison.Ordinal);
    }
}
