using Freewheel.Desktop.Rendering;
using Freewheel.Platform.Storage;
using Raylib_cs;

namespace Freewheel.Desktop.App;

/// <summary>
/// Whether the system draws in software, which must be known before the window opens (it decides on multisampling).
/// Finding out takes a hidden window of its own, about a tenth of a second of every start; so the answer the real
/// window gave is kept in the settings and used next time, and only a first start (or a changed answer) probes.
/// </summary>
internal static class SoftwareRendererProbe
{
    /// <summary>1 when the last window drew in software, 0 when on a graphics card.</summary>
    public const string StoredKey = "SoftwareRenderer";

    /// <summary>The answer the last window gave on this machine, or a probe when there is none.</summary>
    public static bool IsSoftware()
    {
        if (SettingsStore.TryGetInt(StoredKey, out int stored) && stored is 0 or 1) return stored == 1;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Freewheel");
        if (!Raylib.IsWindowReady()) return false;
        bool software = GlState.IsSoftware(GlState.Renderer());
        Raylib.CloseWindow();
        return software;
    }

    /// <summary>Keeps what the open window draws with for the next start.</summary>
    public static void Remember() => SettingsStore.SetInt(StoredKey, GlState.IsSoftware(GlState.Renderer()) ? 1 : 0);
}
