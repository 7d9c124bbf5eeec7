using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Race;

/// <summary>
/// The coin balance the game holds for the whole process, backed by "Currency" in the settings store.
/// Every change of coins or ownership is saved to disk at once, so a crash after a race or a purchase keeps it.
/// </summary>
public static class PlayerData
{
    /// <summary>The most coins a balance can hold; a stored balance above it (a hand-edited file) is brought down to it.</summary>
    public const int MaxCurrency = 999_999_999;

    private static readonly Ambient<int> _startingCurrency = new(static () => 500);
    private static readonly Ambient<int> _currency = new();

    /// <summary>The balance after a full reset; a new installation starts at 0 instead.</summary>
    public static int startingCurrency
    {
        get => _startingCurrency.Value;
        set => _startingCurrency.Value = value;
    }

    public static int currency
    {
        get => _currency.Value;
        set => _currency.Value = value;
    }

    /// <summary>Wipes every saved key, settings and ownership included, and restarts at <see cref="startingCurrency"/>.</summary>
    public static void ClearData()
    {
        SettingsStore.DeleteAll();
        currency = startingCurrency;
        SaveCurrency();
        SettingsStore.Save();
        Log.Info("Player data has been reset.");
    }

    /// <summary>Writes the held balance to the store (the menu does this every frame; the store saves only changes).</summary>
    public static void SaveCurrency()
    {
        SettingsStore.SetInt(SettingsKeys.Currency, currency);
    }

    /// <summary>Adds to the stored balance, not the held one, so coins another screen wrote directly are not lost.</summary>
    public static void AddCurrency(int amount)
    {
        currency = Saturate((long)SettingsStore.GetInt(SettingsKeys.Currency, currency) + amount);
        SaveCurrency();
        SettingsStore.Save();
    }

    /// <summary>Takes <paramref name="amount"/> off a balance of at least 1; the caller checks the balance covers it.</summary>
    public static void DeductCurrency(int amount)
    {
        if (currency >= 1) currency = Saturate((long)currency - amount);
        SaveCurrency();
        SettingsStore.Save();
    }

    /// <summary>
    /// Takes the stored balance when there is one; otherwise the held balance stays. A stored balance below zero or
    /// above <see cref="MaxCurrency"/> cannot have been earned: it is brought into range with a log line and stored so.
    /// </summary>
    public static void LoadCurrency()
    {
        if (!SettingsStore.HasKey(SettingsKeys.Currency)) return;
        int stored = SettingsStore.GetInt(SettingsKeys.Currency);
        currency = Math.Clamp(stored, 0, MaxCurrency);
        if (currency == stored) return;
        Log.Warning($"The stored coin balance {stored} is out of range; it is {currency} from now on.");
        SaveCurrency();
    }

    /// <summary>Sets the store key <paramref name="name"/> to 1, such as a bicycle's name + "Unlocked".</summary>
    public static void Unlock(string name)
    {
        SettingsStore.SetInt(name, 1);
        SettingsStore.Save();
    }

    // A hand-edited or huge balance must not wrap round to a large debt.
    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, MaxCurrency);
}
