using Freewheel.Platform.Core;

namespace Freewheel.Game.Content.Economy;

/// <summary>
/// The economy the game runs on: the table read from the game's own <c>economy.json</c> (read once, at first use),
/// unless a test or tool put another in its place with <see cref="Use"/>.
/// </summary>
public static class GameEconomy
{
    private static readonly Lazy<EconomyTable> _file = new(EconomyFile.ReadGameFile);
    private static readonly Ambient<EconomyTable?> _current = new();

    public static EconomyTable Table => _current.Value ?? _file.Value;

    public static void Use(EconomyTable? table) => _current.Value = table;
}
