using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.App;

/// <summary>
/// A piece of the desktop head (renderer, interface drawer, input and audio devices) that joins the
/// window's loop. Modules start after the window opens, in the order they are listed, and stop in reverse.
/// </summary>
internal interface IDesktopModule : IDisposable
{
    /// <summary>The window is open and the engine exists; content is not registered yet.</summary>
    void Start(Engine engine);

    /// <summary>The name its drawing is timed under in the frame statistics; null for modules that draw nothing.</summary>
    string? DrawPhase => null;

    /// <summary>Before the engine runs the frame: devices are read here.</summary>
    void BeginFrame()
    {
    }

    /// <summary>After the engine ran the frame, inside the window's drawing, in module order (the 3-D scene first, the interface on top).</summary>
    void Draw(int width, int height)
    {
    }

    /// <summary>After the frame was presented.</summary>
    void EndFrame()
    {
    }
}
