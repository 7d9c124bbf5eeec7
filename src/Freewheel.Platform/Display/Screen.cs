using Freewheel.Platform.Core;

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

    private static readonly Ambient<(int Width, int Height)?> _requestedSize = new();

    /// <summary>A window size the game asked for and the host has not applied yet.</summary>
    public static (int Width, int Height)? RequestedSize
    {
        get => _requestedSize.Value;
        private set => _requestedSize.Value = value;
    }

    public static void SetSize(int width, int height)
    {
        _width.Value = Math.Max(1, width);
        _height.Value = Math.Max(1, height);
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
