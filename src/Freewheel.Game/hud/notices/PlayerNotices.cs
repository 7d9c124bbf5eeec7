namespace Freewheel.Game.Hud.Notices;

/// <summary>
/// Everything the race interface shows the player and the voice calls out passes here as it happens, so a
/// listener (the race simulator) hears exactly what a player would, once each. Nobody listens in the game itself.
/// </summary>
public static class PlayerNotices
{
    private static IPlayerNotices? _listener;

    /// <summary>Installs <paramref name="listener"/> (null for none) and gives back the one it replaces.</summary>
    public static IPlayerNotices? Use(IPlayerNotices? listener)
    {
        var previous = _listener;
        _listener = listener;
        return previous;
    }

    public static void Tell(NoticeKind kind, string text) => _listener?.Told(kind, text);
}
