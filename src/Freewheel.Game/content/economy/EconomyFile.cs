/*
 * Turns the designer's JSON into an EconomyTable, logging what it cannot use. ReadGameFile fetches
 * the embedded text and passes it to Read, which parses it and fills each field of the table
 * separately, so a bad price in one list leaves the other lists as they are. The helpers for a
 * single value or offer log the problem and return null, and their caller then picks the fallback
 * or skips the entry. Items and Offers instead return a list of the usable entries, which may be
 * empty. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Content.Economy;

/// <summary>
/// Reads <c>economy.json</c> (built into the game from <c>content/economy/</c>) and checks every field. Whatever
/// cannot be used is logged with the field's path and falls back: a bad reward to the standard coins, a bad
/// bicycle or track entry is left out (so it is owned and free), a bad offer is left out, an unknown field is
/// ignored. Nothing a designer writes here can stop the game.
/// </summary>
public static class EconomyFile
{
    public const string FileName = "economy.json";

    /// <summary>No price or reward may be above this (a slip of the keyboard should not make a bicycle unbuyable forever).</summary>
    public const int MaxCoins = 100_000_000;

    /// <summary>
    /// Used only to warn about unknown names, which catches misspellings. A new field must be added
    /// here as well as in Read, or it is read and still reported as ignored.
    /// </summary>
    private static readonly string[] _fields = ["rewardedAdvertCoins", "dailyRewards", "raceRewards", "bicycles", "tracks", "highwayModes", "bodyColours", "rims"];

    public static EconomyTable ReadGameFile()
    {
        using var stream = typeof(EconomyFile).Assembly.GetManifestResourceStream("content/" + FileName);
        if (stream is null)
        {
            Log.Error($"The game's {FileName} is missing; everything is free and the rewards are the standard ones.");
            // A table built without a file keeps its initial values: standard rewards, highway
            // prices of 0 and no shop entries, which the table's lookups answer as owned and free.
            return new EconomyTable();
        }
        using var reader = new StreamReader(stream);
        return Read(reader.ReadToEnd());
    }

    /// <summary>Reads an economy file's text, logging each problem; what cannot be read falls back as the class says.</summary>
    public static EconomyTable Read(string text)
    {
        // Declared outside the try so that only the parsing is guarded and the document can still
        // be used after it.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Error($"{FileName} is not valid JSON (line {(e.LineNumber ?? 0) + 1}: {e.Message}); everything is free and the rewards are the standard ones.");
            return new EconomyTable();
        }
        // The JSON elements are readable only until the document is disposed, so the table must be
        // complete, holding plain numbers, strings and lists, before this block ends.
        using (document)
        {
            var root = document.RootElement;
            // EnumerateObject and TryGetProperty throw on anything but an object, so a root such
            // as a list has to be turned away first.
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{FileName} must hold one object {{ ... }}; everything is free and the rewards are the standard ones.");
                return new EconomyTable();
            }
            foreach (var property in root.EnumerateObject())
            {
                if (!_fields.Contains(property.Name)) Log.Warning($"{FileName}: '{property.Name}' is not a field the game knows; it is ignored.");
            }
            // The two numbers in a CoinList call are the fewest and most entries accepted. An
            // empty raceRewards list is therefore valid and means no reward for any place, while
            // dailyRewards must have exactly seven.
            return new EconomyTable
            {
                RewardedAdvertCoins = Coins(root, "rewardedAdvertCoins") ?? EconomyTable.StandardRewardedAdvertCoins,
                DailyRewards = CoinList(root, "dailyRewards", 7, 7) ?? EconomyTable.StandardDailyRewards,
                RaceRewards = CoinList(root, "raceRewards", 0, 8) ?? EconomyTable.StandardRaceRewards,
                Bicycles = Items(root, "bicycles", [.. PlayerBicycles.Names], "bicycle"),
                Tracks = Items(root, "tracks", TrackLibrary.Names, "track"),
                HighwayModePrices = CoinList(root, "highwayModes", 2, 2) ?? [0, 0],
                BodyColours = Offers(root, "bodyColours"),
                Rims = Offers(root, "rims"),
            };
        }
    }

    /// <summary>
    /// Null means missing or unusable, already logged; 0 is a real price. The path is only for the
    /// log and defaults to the name, which is enough for a field at the root.
    /// </summary>
    private static int? Coins(JsonElement owner, string name, string? path = null)
    {
        path ??= name;
        if (!owner.TryGetProperty(name, out var value))
        {
            Log.Warning($"{FileName}: {path} is missing.");
            return null;
        }
        return CoinValue(value, path);
    }

    private static int? CoinValue(JsonElement value, string path)
    {
        // The kind is tested first because TryGetInt32 throws on a value that is not a number. It
        // returns false for a fraction such as 1.5 or a number too large for an int.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int coins) || coins < 0 || coins > MaxCoins)
        {
            Log.Warning($"{FileName}: {path} must be a whole number of coins from 0 to {MaxCoins:N0} (it is {value.GetRawText()}).");
            return null;
        }
        return coins;
    }

    /// <summary>
    /// Reads a list whose positions carry meaning, such as day or finishing place.
    /// </summary>
    private static int[]? CoinList(JsonElement root, string name, int min, int max)
    {
        if (!root.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() < min || list.GetArrayLength() > max)
        {
            string count = min == max ? $"{min}" : $"{min} to {max}";
            Log.Warning($"{FileName}: {name} must be a list of {count} coin amounts; the standard ones are used.");
            return null;
        }
        var coins = new int[list.GetArrayLength()];
        int i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // One bad amount rejects the whole list, since leaving it out would move later amounts
            // forward: without day 3, day 4's coins would be paid on day 3.
            if (CoinValue(entry, $"{name}[{i}]") is not { } c) return null;
            coins[i++] = c;
        }
        return coins;
    }

    /// <summary>
    /// Returns the usable entries in the file's order. The known names are the only ones accepted,
    /// matched by exact case.
    /// </summary>
    private static List<ShopItem> Items(JsonElement root, string name, IReadOnlyList<string> known, string what)
    {
        var items = new List<ShopItem>();
        if (root.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // The index advances for skipped entries too, so the logged path is the entry's
                // place in the file.
                string path = $"{name}[{i++}]";
                string? itemName = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
                if (itemName is null || !known.Contains(itemName))
                {
                    Log.Warning($"{FileName}: {path}.name must be one of the game's {what}s ({string.Join(", ", known)}); the entry is left out.");
                    continue;
                }
                // Only accepted entries are compared. If the first entry for a name was dropped
                // for its price, a later one with a good price is still taken.
                if (items.Any(x => x.Name == itemName))
                {
                    Log.Warning($"{FileName}: {path} names the {what} '{itemName}' a second time; the first entry counts.");
                    continue;
                }
                if (Coins(entry, "price", path + ".price") is not { } price)
                {
                    Log.Warning($"{FileName}: {path} has no usable price; the {what} '{itemName}' is owned and free.");
                    continue;
                }
                // Only a JSON true unlocks; a missing field, false or the string "true" leaves the
                // item for sale, without a warning.
                bool unlocked = entry.TryGetProperty("unlocked", out var u) && u.ValueKind == JsonValueKind.True;
                items.Add(new ShopItem(itemName, price, unlocked));
            }
        }
        else
        {
            Log.Warning($"{FileName}: {name} must be a list of {what}s.");
        }
        // Also covers names whose entries were rejected above, and every known name when the list
        // itself is unusable.
        foreach (var missing in known.Where(k => items.All(x => x.Name != k)))
        {
            Log.Warning($"{FileName}: the {what} '{missing}' has no entry; it is owned and free.");
        }
        return items;
    }

    /// <summary>
    /// Ids must be unique within one list only; a body colour and a rim may share an id, as each
    /// list is checked in its own call.
    /// </summary>
    private static List<PaintOffer> Offers(JsonElement root, string name)
    {
        var offers = new List<PaintOffer>();
        if (!root.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            Log.Warning($"{FileName}: {name} must be a list of offers; none is offered.");
            return offers;
        }
        int i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            string path = $"{name}[{i++}]";
            // Offer has already logged the reason, so the entry is skipped quietly.
            if (Offer(entry, path) is not { } offer) continue;
            if (offers.Any(o => o.Id == offer.Id))
            {
                Log.Warning($"{FileName}: {path}.id {offer.Id} is used by another offer of {name}; this one is left out.");
                continue;
            }
            offers.Add(offer);
        }
        return offers;
    }

    /// <summary>
    /// Checks the fields in turn and stops at the first unusable one, so an offer with several
    /// mistakes reports them one run at a time. Only the finish has a fallback.
    /// </summary>
    private static PaintOffer? Offer(JsonElement entry, string path)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{FileName}: {path} must be an object; it is left out.");
            return null;
        }
        if (!entry.TryGetProperty("id", out var id) || !id.TryGetInt32(out int offerId) || offerId < 1)
        {
            Log.Warning($"{FileName}: {path}.id must be a whole number of 1 or more; the offer is left out.");
            return null;
        }
        // A missing name, one that is not a string and an empty one all end as an empty string, so
        // a single check handles them.
        string offerName = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
        if (offerName.Length == 0)
        {
            Log.Warning($"{FileName}: {path}.name is missing; the offer is left out.");
            return null;
        }
        if (Coins(entry, "price", path + ".price") is not { } price) return null;
        string hex = entry.TryGetProperty("colour", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString() ?? "" : "";
        if (ParseColour(hex) is not { } colour)
        {
            Log.Warning($"{FileName}: {path}.colour must be written #RRGGBB (it is '{hex}'); the offer is left out.");
            return null;
        }
        // The finish is optional: leaving it out gives gloss silently, and an unknown one gives
        // gloss with a warning instead of losing the offer.
        var finish = PaintFinish.Gloss;
        if (entry.TryGetProperty("finish", out var f))
        {
            string text = f.ValueKind == JsonValueKind.String ? f.GetString() ?? "" : "";
            if (text == "metallic") finish = PaintFinish.Metallic;
            else if (text != "gloss") Log.Warning($"{FileName}: {path}.finish must be \"gloss\" or \"metallic\" (it is {f.GetRawText()}); gloss is used.");
        }
        return new PaintOffer(offerId, offerName, price, colour, finish);
    }

    /// <summary>
    /// Null unless the text is # and six more characters that parse as hexadecimal; short forms
    /// such as #FFF fail the length check. For example, #FF8000 parses to 16744448, which is 255
    /// red, 128 green and 0 blue.
    /// </summary>
    private static Color? ParseColour(string hex)
    {
        if (hex.Length != 7 || hex[0] != '#') return null;
        return int.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb) ? Color.FromHex(rgb) : null;
    }
}
