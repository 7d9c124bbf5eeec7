using System.Text.Json;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Menu.Links;

/// <summary>One picture of the cross-promotion icon and the page it opens; the picture names a bicycle or a track.</summary>
public sealed record CrossPromotion(string Picture, string Link);

/// <summary>
/// The outside pages the menu opens, read from one file of ours (<c>menu/links/links.json</c>, built into the game):
/// the privacy policy, the publisher's games, this game's store page (product page plus identifier), one other
/// game, and the cross-promotion icon's pages. An address that is not http or https is refused with a log line
/// when the file is read and is never opened; opening always goes through <see cref="Application.OpenUrl"/>.
/// </summary>
public sealed record OutsideLinks(string? PrivacyPolicy, string? MoreGames, string? StoreProductPage, string ApplicationId, string? OtherGame, IReadOnlyList<CrossPromotion> CrossPromotions)
{
    public const string FileName = "links.json";

    private static readonly Lazy<OutsideLinks> _game = new(ReadGameFile);

    /// <summary>The game's own links.</summary>
    public static OutsideLinks Game => _game.Value;

    /// <summary>This game's page in the store; null when the product page was refused.</summary>
    public string? RatePage => StoreProductPage is null ? null : StoreProductPage + ApplicationId;

    /// <summary>Opens <paramref name="address"/> in the browser; a missing one is logged with what it was for.</summary>
    public static bool Open(string? address, string what)
    {
        if (address is null)
        {
            Log.Warning($"No page to open for {what}: its address is missing or was refused.");
            return false;
        }
        return Application.OpenUrl(address);
    }

    /// <summary>Reads a links file's text; problems are logged and leave that link out.</summary>
    public static OutsideLinks Read(string text)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            Log.Error($"{FileName} cannot be read ({e.Message}); the menu opens no outside pages.");
            return new OutsideLinks(null, null, null, "", null, []);
        }
        var promotions = new List<CrossPromotion>();
        if (root.TryGetProperty("crossPromotion", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                string field = $"crossPromotion[{i++}]";
                string? picture = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("picture", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
                string? link = entry.ValueKind == JsonValueKind.Object ? Address(entry, "link", field + ".link") : null;
                if (picture is null || link is null)
                {
                    if (picture is null) Log.Warning($"{FileName}: {field} has no picture; it is left out.");
                    continue;
                }
                promotions.Add(new CrossPromotion(picture, link));
            }
        }
        string id = root.TryGetProperty("applicationId", out var a) && a.ValueKind == JsonValueKind.String ? a.GetString() ?? "" : "";
        return new OutsideLinks(
            Address(root, "privacyPolicy", "privacyPolicy"),
            Address(root, "moreGames", "moreGames"),
            Address(root, "storeProductPage", "storeProductPage"),
            id,
            Address(root, "otherGame", "otherGame"),
            promotions);
    }

    private static string? Address(JsonElement owner, string name, string field)
    {
        if (!owner.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
        {
            Log.Warning($"{FileName}: {field} is missing or not a text; that page is not opened.");
            return null;
        }
        string text = value.GetString() ?? "";
        if (WebAddress.Check(text) is null)
        {
            Log.Warning($"{FileName}: {field} '{text}' is not an http or https address; it is refused and never opened.");
            return null;
        }
        return text;
    }

    private static OutsideLinks ReadGameFile()
    {
        using var stream = typeof(OutsideLinks).Assembly.GetManifestResourceStream("menu/" + FileName);
        if (stream is null)
        {
            Log.Error($"The game's {FileName} is missing; the menu opens no outside pages.");
            return new OutsideLinks(null, null, null, "", null, []);
        }
        using var reader = new StreamReader(stream);
        return Read(reader.ReadToEnd());
    }
}
