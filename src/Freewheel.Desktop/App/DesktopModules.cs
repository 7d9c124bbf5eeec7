using Freewheel.Desktop.Rendering;

namespace Freewheel.Desktop.App;

/// <summary>The parts of the window's loop, in the order they start and draw: the 3-D scene first, then what goes on top of it.</summary>
internal static class DesktopModules
{
    public static IReadOnlyList<IDesktopModule> Create() =>
    [
        new SceneRenderer(),
    ];
}
