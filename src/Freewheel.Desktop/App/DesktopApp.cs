using System.Diagnostics;
using Freewheel.Game.Content;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Race;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Display;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Services;
using Freewheel.Platform.Storage;
using Raylib_cs;

namespace Freewheel.Desktop.App;

/// <summary>
/// The windowed game: opens the window, runs the engine one frame per displayed frame, lets each
/// desktop module read its devices and draw, and shuts everything down in order when the player
/// closes the window, the game quits or the system asks the program to end. The session is disposed last, which
/// saves the settings store.
/// </summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 3;
    public const int ExitBadOptions = 2;

    /// <summary>How the log's line about the start-up time begins.</summary>
    public const string FirstFrameShown = "First frame shown";

    /// <param name="prepare">Called once the game's content is registered, before the first scene loads.</param>
    public static int Run(HostOptions hostOptions, WindowOptions options, Action<Engine>? prepare = null)
    {
        var engine = new Engine();
        engine.MakeCurrent();
        using var session = new HostSession(engine, hostOptions);
        using var signals = new EndSignals();
        Game.Services.Analytics.Use(Game.Services.RecordingAnalytics.InDataFolder(session.DataDirectory));
        Game.Race.Replay.SavedGhosts.Use(session.DataDirectory);
        if (!DisplayAvailable())
        {
            Log.Error("Freewheel could not open a window: no display was found (DISPLAY and WAYLAND_DISPLAY are not set). Run with --headless to play without one.");
            return ExitNoDisplay;
        }
        if (options.UseStoredDisplay) options = StoredDisplay(options);
        var services = new DesktopApplicationHost();
        var previousServices = Application.UseHost(services);
        try
        {
            return RunWindow(engine, options with { Verbose = hostOptions.Verbose }, services, signals, prepare);
        }
        finally
        {
            Application.UseHost(previousServices);
        }
    }

    private static int RunWindow(Engine engine, WindowOptions options, DesktopApplicationHost services, EndSignals signals, Action<Engine>? prepare)
    {
        var quality = RenderWorld.Of(engine).Quality;
        if (options.Quality is int level) quality.SetLevel(level);
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Unthrottled) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampled buffers can only be asked for when the window opens; the quality level then switches
        // their use. A software renderer gets none: they would cost more than the rest of the frame.
        if (quality.AntiAliasing > 0 && !SoftwareRendererProbe.IsSoftware()) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Freewheel");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Freewheel could not open a window on this display. Run with --headless to play without one.");
            return ExitNoDisplay;
        }
        // The renderer probe's window was hidden, and raylib keeps its flags for the next window: show this one.
        if (Raylib.IsWindowHidden()) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        SoftwareRendererProbe.Remember();
        // Escape belongs to the game (its back key), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        if (options.FullScreen) ToggleFullScreen();

        var modules = DesktopModules.Create(options.Keys, options.Verbose);
        int started = 0;
        try
        {
            foreach (var module in modules)
            {
                module.Start(engine);
                started++;
            }
            GameContent.Register(engine);
            // A scene loading behind the loading screen takes steps for this long each frame, so the window keeps
            // drawing at more than 20 frames a second (a step of a track takes a few to 40 ms).
            engine.Scenes.BackgroundBudget = TimeSpan.FromMilliseconds(12);
            prepare?.Invoke(engine);
            if (options.Stats) engine.AddSystem(new MemoryProbe());
            if (!LoadFirstScene(engine, options.Scene)) return ExitBadOptions;
            if (options.Camera is { } camera) ChosenCamera.Keep(camera);
            var stats = RunLoop(engine, options, services, signals, modules);
            if (options.Stats)
            {
                Console.WriteLine("Frame timing: " + stats.Summarize());
                MemoryProbe.Print();
            }
            return ExitOk;
        }
        finally
        {
            for (int i = started - 1; i >= 0; i--) modules[i].Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The window's size, full screen and quality as the settings stored them (a bad stored value is logged and left out).</summary>
    private static WindowOptions StoredDisplay(WindowOptions options)
    {
        var (width, height) = DisplaySettings.StoredSize();
        int? quality = options.Quality;
        if (quality is null && SettingsStore.HasKey(SettingsKeys.GraphicLevel))
        {
            int stored = StoredSettings.Int(SettingsKeys.GraphicLevel, 0, Quality.Names.Count - 1, -1);
            if (stored >= 0) quality = stored;
        }
        return options with { Width = width, Height = height, FullScreen = DisplaySettings.StoredFullScreen(), Quality = quality };
    }

    private static bool LoadFirstScene(Engine engine, string? name)
    {
        if (engine.Scenes.Count == 0)
        {
            Log.Warning("No scenes are registered; the window stays empty.");
            return true;
        }
        if (name is null)
        {
            engine.Scenes.Load(0);
            return true;
        }
        if (!engine.Scenes.Has(name))
        {
            var known = string.Join(", ", Enumerable.Range(0, engine.Scenes.Count).Select(engine.Scenes.NameOf));
            Log.Error($"There is no scene called '{name}'. The scenes are: {known}.");
            return false;
        }
        engine.Scenes.Load(name);
        return true;
    }

    private static FrameStats RunLoop(Engine engine, WindowOptions options, DesktopApplicationHost services, EndSignals signals, IReadOnlyList<IDesktopModule> modules)
    {
        var clock = new RealClock();
        var phases = new FramePhases(modules);
        var stats = new FrameStats(phases.Names);
        var pause = new WindowPause();
        var loads = new LoadWatch(engine);
        int appliedFrameRate = int.MinValue;
        long frame = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !services.QuitRequested && !signals.Requested)
        {
            long start = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            double threadCpuBefore = CpuClock.ThreadSeconds;
            double processCpuBefore = CpuClock.ProcessSeconds;
            phases.Begin(start);
            if (services.TargetFrameRate != appliedFrameRate)
            {
                appliedFrameRate = services.TargetFrameRate;
                Raylib.SetTargetFPS(options.Unthrottled ? 0 : Math.Max(0, appliedFrameRate));
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Screen.FullScreen = !Screen.FullScreen;
            if (Screen.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleFullScreen();
            if (!Screen.FullScreen && Screen.TakeRequestedSize() is { } wanted) Raylib.SetWindowSize(wanted.Width, wanted.Height);
            services.IsPaused = pause.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());

            int width = Raylib.GetScreenWidth();
            int height = Raylib.GetScreenHeight();
            Screen.SetSize(width, height);
            for (int i = 0; i < modules.Count; i++) modules[i].BeginFrame();
            phases.End(FramePhases.Input);
            engine.RunFrame(clock.NextFrameSeconds());
            phases.End(FramePhases.Engine);

            Raylib.BeginDrawing();
            for (int i = 0; i < modules.Count; i++)
            {
                modules[i].Draw(width, height);
                phases.EndDrawing(i);
            }
            frame++;
            bool isLastFrame = options.Frames is int n && frame >= n;
            bool savesScreenshot = isLastFrame && options.ScreenshotPath is not null;
            if (savesScreenshot) Screenshot.Save(options.ScreenshotPath!);
            long workEnd = Stopwatch.GetTimestamp();
            phases.Begin(workEnd);
            Raylib.EndDrawing();
            for (int i = 0; i < modules.Count; i++) modules[i].EndFrame();
            if (frame == 1) LogFirstFrame();
            loads.Presented();
            phases.End(phases.Present);

            long now = Stopwatch.GetTimestamp();
            var sample = new FrameSample(
                (now - last) / (double)Stopwatch.Frequency,
                (workEnd - start) / (double)Stopwatch.Frequency,
                GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
                CpuClock.ThreadSeconds - threadCpuBefore,
                CpuClock.ProcessSeconds - processCpuBefore);
            // Saving the picture takes a long frame of its own that no player would see.
            if (!savesScreenshot) stats.Record(sample, phases.Seconds);
            last = now;
            if (isLastFrame) break;
        }
        return stats;
    }

    /// <summary>How long the player waited from starting the program to seeing its first frame.</summary>
    private static void LogFirstFrame()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double ms = (DateTime.UtcNow - started).TotalMilliseconds;
        Log.Info($"{FirstFrameShown} {ms.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)} ms after the program started.");
    }

    private static void ToggleFullScreen()
    {
        // Borderless full screen keeps the desktop's resolution and switches instantly.
        Raylib.ToggleBorderlessWindowed();
        Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    private static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
