using Freewheel.Desktop.Audio;
using Freewheel.Desktop.Input;
using Freewheel.Desktop.Rendering;
using Freewheel.Desktop.Ui;

namespace Freewheel.Desktop.App;

/// <summary>The parts of the window's loop, in the order they start and draw: the 3-D scene first, then what goes on top of it.</summary>
internal static class DesktopModules
{
    /// <param name="verbose">The sound device may say everything it says as it opens.</param>
    public static IReadOnlyList<IDesktopModule> Create(KeyScript? keys = null, bool verbose = false)
    {
        List<IDesktopModule> modules = [new RaylibInputDevice()];
        // Scripted keys sit on top of the keyboard, so they start right after it.
        if (keys is not null) modules.Add(new ScriptedKeys(keys));
        modules.AddRange([new SceneRenderer(), new UiDrawer(), new AudioModule(verbose), new NativeHeapTrimmer()]);
        return modules;
    }
}
