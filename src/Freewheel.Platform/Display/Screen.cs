namespace Freewheel.Platform.Display;

/// <summary>
/// The size of the game's drawing surface in pixels. The desktop host sets it from the window each
/// frame; headless runs keep the reference size, so layouts behave the same in tests.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    public static bool FullScreen { get; set; }

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
