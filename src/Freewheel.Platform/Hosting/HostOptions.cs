namespace Freewheel.Platform.Hosting;

/// <summary>How a host session starts: where the player's data lives and how the dice are seeded.</summary>
public sealed record HostOptions
{
    /// <summary>The data folder (the <c>--data-dir</c> option); null for the user's standard place.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Keep everything in memory: no settings file, no log file (tests, tools).</summary>
    public bool InMemory { get; init; }

    /// <summary>Seed of the game's random generator; null for a seed from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Copy log lines to the console: warnings and errors, and with <see cref="Verbose"/> the information lines too.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The console shows the information lines as well (the log file always has every line).</summary>
    public bool Verbose { get; init; }

    /// <summary>Where console lines go instead of the process's own streams (tests, which run side by side).</summary>
    internal (TextWriter Output, TextWriter Error)? Console { get; init; }
}
