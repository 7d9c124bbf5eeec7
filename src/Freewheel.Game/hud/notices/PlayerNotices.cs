using Freewheel.Platform.Core;

namespace Freewheel.Game.Hud.Notices;

/// <summary>
/// Everything the race interface shows the player and the voice calls out passes here as it happens, so a
/// listener (the race simulator) hears exactly what a player would, once each. Nobody listens in the game itself.
/// </summary>
public static class PlayerNotices
{
    private static readonly Ambient<IPlayerNotices?> _listener = new();

    /// <summary>Installs <paramref name="listener"/> (null for none) and gives back the one it replaces.</summary>
    public static IPlayerNotices? Use(IPlayerNotices? listener)
    {
        var previous = _listener.Value;
        _listener.Value = listener;
        return previous;
    }

    /// <summary>Someone listens: a text made only to be told (the voice's) is made only then, so the game makes no garbage for it.</summary>
    public static bool Listening => _listener.Value is not null;

    public static void Tell(NoticeKind kind, string text) => _listener.Value?.Told(kind, text);
}
