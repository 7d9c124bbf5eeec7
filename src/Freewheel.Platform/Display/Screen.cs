namespace Freewheel.Platform.Display;

/// <summary>
/// The size of the game's drawing surface in pixels. The desktop host sets it from the window each
/// frame; headless runs keep the reference size, so layouts behave the same in tests. Game code asks for
/// another window size with <see cref="RequestSize"/> and for full screen with <see cref="FullScreen"/>.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    public static bool FullScreen { get; set; }

    /// <summary>A window size the game asked for and the host has not applied yet.</summary>
    public static (int Width, int Height)? RequestedSize { get; private set; }

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Asks the host to make the window this size, at once or when it leaves full screen; sizes below 1 are refused.</summary>
    public static bool RequestSize(int width, int height)
    {
        if (width < 1 || height < 1) return false;
        RequestedSize = (width, height);
        return true;
    }

    /// <summary>The size asked for, handed to the host once: it is cleared here.</summary>
    public static (int Width, int Height)? TakeRequestedSize()
    {
        var size = RequestedSize;
        RequestedSize = null;
        return size;
    }
}
