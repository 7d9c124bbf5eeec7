using Freewheel.Desktop.Rendering;
using Raylib_cs;

namespace Freewheel.Desktop.App;

/// <summary>Opens a hidden window for a moment to learn whether the system draws in software.</summary>
internal static class SoftwareRendererProbe
{
    public static bool IsSoftware()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Freewheel");
        if (!Raylib.IsWindowReady()) return false;
        bool software = GlState.IsSoftware(GlState.Renderer());
        Raylib.CloseWindow();
        return software;
    }
}
