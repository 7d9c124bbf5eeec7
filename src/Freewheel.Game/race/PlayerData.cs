using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Race;

/// <summary>
/// The coin balance the game holds for the whole process, backed by "Currency" in the settings store.
/// Every change of coins or ownership is saved to disk at once, so a crash after a race or a purchase keeps it.
/// The highway's garage writes "Currency" in the store itself while the menu stores the held balance every frame;
/// so that neither undoes the other, the holder remembers what the store held when it last read or wrote it, and
/// before it writes it takes up whatever another writer changed there since, once: no purchase and no reward is
/// lost or counted twice.
/// </summary>
public static class PlayerData
{
    /// <summary>The most coins a balance can hold; a stored balance above it (a hand-edited file) is brought down to it.</summary>
    public const int MaxCurrency = 999_999_999;

    private static readonly Ambient<int> _startingCurrency = new(static () => 500);
    private static readonly Ambient<int> _currency = new();

    /// <summary>The store and its "Currency" as the holder last read or wrote it; no store until it has done either.</summary>
    private static readonly Ambient<(KeyValueStore? Store, int Value)> _synced = new();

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

    /// <summary>
    /// Writes the held balance to the store (the menu does this every frame; the store saves only changes), after
    /// taking up what another writer changed there since the holder last looked.
    /// </summary>
    public static void SaveCurrency()
    {
        TakeUpOtherWrites();
        Write();
    }

    /// <summary>Adds to the stored balance, not the held one, so coins another screen wrote directly are not lost.</summary>
    public static void AddCurrency(int amount)
    {
        currency = Saturate((long)SettingsStore.GetInt(SettingsKeys.Currency, currency) + amount);
        Write();
        SettingsStore.Save();
    }

    /// <summary>Takes <paramref name="amount"/> off a balance of at least 1; the caller checks the balance covers it.</summary>
    public static void DeductCurrency(int amount)
    {
        TakeUpOtherWrites();
        if (currency >= 1) currency = Saturate((long)currency - amount);
        Write();
        SettingsStore.Save();
    }

    /// <summary>
    /// Takes the stored balance when there is one; otherwise the held balance stays. A stored balance below zero or
    /// above <see cref="MaxCurrency"/> cannot have been earned: it is brought into range with a log line and stored so.
    /// </summary>
    public static void LoadCurrency()
    {
        if (!SettingsStore.TryGetInt(SettingsKeys.Currency, out int stored)) return;
        currency = Math.Clamp(stored, 0, MaxCurrency);
        if (currency != stored) Log.Warning($"The stored coin balance {stored} is out of range; it is {currency} from now on.");
        Write();
    }

    /// <summary>Sets the store key <paramref name="name"/> to 1, such as a bicycle's name + "Unlocked".</summary>
    public static void Unlock(string name)
    {
        SettingsStore.SetInt(name, 1);
        SettingsStore.Save();
    }

    /// <summary>
    /// A stored balance that differs from the one the holder last read or wrote in this same store was written by
    /// another (the highway garage's purchase): the held balance gains or loses that difference, once.
    /// </summary>
    private static void TakeUpOtherWrites()
    {
        var (store, value) = _synced.Value;
        var current = SettingsStore.Current;
        if (store != current || !current.TryGetInt(SettingsKeys.Currency, out int stored) || stored == value) return;
        currency = Saturate((long)currency + stored - value);
        _synced.Value = (current, stored);
        Log.Info($"The coin balance took up {stored - value} coins written to the saved data directly; it is {currency}.");
    }

    private static void Write()
    {
        SettingsStore.SetInt(SettingsKeys.Currency, currency);
        _synced.Value = (SettingsStore.Current, currency);
    }

    // A hand-edited or huge balance must not wrap round to a large debt.
    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, MaxCurrency);
}
