using Freewheel.Game.Content.Economy;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Tests.Support;

/// <summary>An economy with round prices, and the way to each kind of thing the menu sells.</summary>
internal static class ShopRig
{
    /// <summary>Road and the first two tracks free; every other bicycle and track, each highway mode, the first colour and rim at <paramref name="price"/>.</summary>
    public static EconomyTable Economy(int price) => new()
    {
        Bicycles = [new("Road", 0, true), new("Mountain", price, false), new("BMX", price, false), new("City", price, false), new("Track", price, false)],
        Tracks = [new("Skymario", 0, true), new("Olympia", 0, true), new("GreenField", price, false), new("SilverStone", price, false)],
        HighwayModePrices = [price, price * 2],
        BodyColours = [new(1, "Red", price, new Color(0.8f, 0.1f, 0.1f), PaintFinish.Gloss), new(2, "Blue", 300, new Color(0.1f, 0.2f, 0.9f), PaintFinish.Metallic)],
        Rims = [new(7, "Gold", price, new Color(0.9f, 0.7f, 0.2f), PaintFinish.Metallic), new(8, "Black", 200, new Color(0.05f, 0.05f, 0.05f), PaintFinish.Gloss)],
    };

    /// <summary>Opens the screen where <paramref name="kind"/> is sold, with the thing chosen; returns the prompt's question and the key a purchase sets.</summary>
    public static (string Question, string OwnedKey) GoTo(MenuManager m, string kind)
    {
        switch (kind)
        {
            case "bicycle":
                m.VehicleSelect();
                m.NextArrow();
                return ("Do you really want to purchase this vehicle?", SettingsKeys.Unlocked(m.DisplayedVehicle!.name));
            case "track":
                m.TrackSelect();
                m.SelectTrackIndex(2);
                return ("Do you really want to purchase this track?", SettingsKeys.Unlocked("GreenField"));
            case "highway mode":
                m.ModeSelection(0);
                m.BuybtnforVrelLockedmode(0);
                return ("Do you really want to purchase this track?", "0Unlocked");
            default:
                m.VehicleSelect();
                m.Customize();
                m.SelectColor(1);
                return ("Do you really want to make this purchase?", SettingsKeys.BodyColor(1, "Road"));
        }
    }
}
