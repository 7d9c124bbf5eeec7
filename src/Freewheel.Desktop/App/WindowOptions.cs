namespace Freewheel.Desktop.App;

/// <summary>How the windowed game starts, from the command line.</summary>
internal sealed record WindowOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool FullScreen { get; init; }

    /// <summary>The scene loaded first; null for the first registered scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Save a PNG of the screen after <see cref="Frames"/> frames, then quit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before quitting (and taking the screenshot); null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Print frame timing when the game ends.</summary>
    public bool Stats { get; init; }

    /// <summary>Quality level to start at (0 Low, 1 Medium, 2 High); null keeps the engine's default.</summary>
    public int? Quality { get; init; }

    /// <summary>Keys pressed on a schedule (<c>--keys</c>); null for none.</summary>
    public Input.KeyScript? Keys { get; init; }

    /// <summary>The scene's camera to show (a screenshot aid); null shows the view the game chooses.</summary>
    public string? Camera { get; init; }

    /// <summary>The window opens at the size, full screen and quality the player chose in the settings (none was given on the command line).</summary>
    public bool UseStoredDisplay { get; init; }

    /// <summary>Run unthrottled (no vsync, no frame cap), for measuring what a frame costs.</summary>
    public bool Unthrottled { get; init; }

    /// <summary>The native libraries may say everything they say (<c>--verbose</c>); taken from the host's options.</summary>
    public bool Verbose { get; init; }
}
