using Freewheel.Platform.Core;

namespace Freewheel.Platform.Display;

/// <summary>
/// The size of the game's drawing surface in pixels. The desktop host sets it from the window each
/// frame; headless runs keep the reference size, so layouts behave the same in tests.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    private static readonly Ambient<int> _width = new(static () => ReferenceWidth);
    private static readonly Ambient<int> _height = new(static () => ReferenceHeight);
    private static readonly Ambient<bool> _fullScreen = new();

    public static int Width => _width.Value;

    public static int Height => _height.Value;

    public static bool FullScreen
    {
        get => _fullScreen.Value;
        set => _fullScreen.Value = value;
    }

    public static void SetSize(int width, int height)
    {
        _width.Value = Math.Max(1, width);
        _height.Value = Math.Max(1, height);
    }
}
