using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Services.Adverts.Screen;

/// <summary>
/// One of the game's own adverts for its tracks and bicycles: a headline, a line of praise, a call and its picture.
/// The line and the picture are made when the advert is first shown (a track's picture is drawn from its file).
/// </summary>
public sealed record HouseAdvert(string Headline, Func<string> Tagline, string Call, Func<Texture2D> Picture)
{
    private static readonly Dictionary<string, string> _bicycleLines = new(StringComparer.Ordinal)
    {
        ["Road"] = "Fast on the flat, with drop bars for the sprint to the line.",
        ["Mountain"] = "A sprung fork and knobbly tyres that grip where others slide.",
        ["BMX"] = "Small, nimble and light: made for hops and the air.",
        ["City"] = "Steady and upright, and it has a basket for the shopping.",
        ["Track"] = "The fastest of them all, on a disc wheel.",
    };

    /// <summary>Every house advert: one per track, then one per bicycle.</summary>
    public static IReadOnlyList<HouseAdvert> All { get; } = Make();

    /// <summary>A house advert picked with the screen's own dice (never the race's).</summary>
    public static HouseAdvert Pick(GameRandom dice) => All[dice.Range(0, All.Count)];

    private static List<HouseAdvert> Make()
    {
        var all = new List<HouseAdvert>();
        foreach (var track in TrackLibrary.Names)
        {
            all.Add(new HouseAdvert(track.ToUpperInvariant(), () => TrackLine(track), "RACE IT NOW", () => TrackPictures.Map(track)));
        }
        foreach (var bicycle in PlayerBicycles.Names)
        {
            string line = _bicycleLines.TryGetValue(bicycle, out var l) ? l : "A new bicycle in the garage.";
            all.Add(new HouseAdvert("THE " + bicycle.ToUpperInvariant(), () => line, "RIDE IT FROM THE GARAGE", () => BicyclePictures.Side(bicycle)));
        }
        return all;
    }

    private static string TrackLine(string track)
    {
        float lap = TrackPictures.LapLength(track);
        string length = lap > 0f ? NumberFormat.N0(lap) + " m a lap, " : "";
        return "A track to race: " + length + "seven race types and five rivals who want the line as much as you.";
    }
}
