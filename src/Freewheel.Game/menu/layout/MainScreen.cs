/*
 * Builds the main screen and the bar of title and coins that lies over the other screens. Build
 * needs the PopUpManager that MenuDialogs.BuildPopup returns, because four of its buttons are
 * handed to that object instead of getting a click handler here. The remaining menu buttons call
 * MenuManager methods directly. CrossPromotion adds its card while the panel is still hidden, and
 * Build shows the panel as its last step.
 */
using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Menu.Links;
using Freewheel.Game.Menu.Popups;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Services;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// The main screen: the game's name, its five choices down the left (play, shop, daily reward, settings, exit),
/// the rating, more-games and privacy buttons along the bottom and the cross-promotion icon in the corner,
/// with the bicycle on its stand to the right.
/// </summary>
internal static class MainScreen
{
    public static void Build(MenuLook look, Transform root, MenuManager menu, PopUpManager popups)
    {
        var panel = look.Screen(root, "Main panel");
        var p = panel.Transform;
        var title = look.Label(p, "FREEWHEEL", 68f, Anchors.TopLeft, new Vector2(56, -70), new Vector2(560, 84), bold: true, shadow: true);
        title.Color = look.Theme.TextColor;
        look.Label(p, "BICYCLE RACING", 20f, Anchors.TopLeft, new Vector2(62, -146), new Vector2(400, 28), bold: true, color: look.Theme.AccentColor, shadow: true);

        // The column keeps a gap of 14 under PLAY (204 + 66 + 14 = 284) and then a step of 66, a
        // height of 54 plus 12; a new button means moving those below it.
        var play = look.Button(p, "PLAY", Anchors.TopLeft, new Vector2(60, -204), new Vector2(340, 66), menu.VehicleSelect, primary: true);
        look.Button(p, "SHOP", Anchors.TopLeft, new Vector2(60, -284), new Vector2(340, 54), menu.Shopbtn);
        var daily = look.Button(p, "DAILY REWARD", Anchors.TopLeft, new Vector2(60, -350), new Vector2(340, 54), menu.dailyReward);
        // A gold dot on the daily-reward button, round because its radius of 8 is half its side.
        // It stays hidden until something activates dailyRewardReady.
        var ready = look.Ui.Image(daily.Transform, "Ready", HudLook.Gold, Vector2.Zero, 8f);
        ready.RectTransform.Place(Anchors.Right, new Vector2(-18, 0), new Vector2(16, 16));
        ready.RaycastTarget = false;
        ready.GameObject.SetActive(false);
        menu.dailyRewardReady = ready.GameObject;
        look.Button(p, "SETTINGS", Anchors.TopLeft, new Vector2(60, -416), new Vector2(340, 54), menu.Settings);
        // Hud.Button attaches no listener, unlike look.Button, so this button does nothing until
        // one is added through popups.exitButton.
        popups.exitButton = look.Hud.Button(p, "EXIT", Anchors.TopLeft, new Vector2(60, -482), new Vector2(340, 54));

        popups.rateButton = look.Hud.Button(p, "RATE US", Anchors.BottomLeft, new Vector2(60, 40), new Vector2(160, 44));
        popups.moreButton = look.Hud.Button(p, "MORE GAMES", Anchors.BottomLeft, new Vector2(232, 40), new Vector2(180, 44));
        popups.privacyButton = look.Hud.Button(p, "PRIVACY", Anchors.BottomLeft, new Vector2(424, 40), new Vector2(160, 44));
        CrossPromotion(look, p);
        MenuLook.Focus(panel, play);
        menu.mainPanel = panel;
        // Screen returns its panel hidden; this one is switched on after its children and its
        // focus component are in place.
        panel.SetActive(true);
    }

    /// <summary>The cross-promotion icon: one of its pictures at random, opening that picture's page.</summary>
    private static void CrossPromotion(MenuLook look, Transform p)
    {
        var links = OutsideLinks.Game.CrossPromotions;
        // With nothing to promote, no card is made, so the corner stays empty instead of showing a
        // blank button.
        if (links.Count == 0) return;
        var card = look.Card(p, "Cross promotion", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(232, 176));
        card.RaycastTarget = true;
        look.Caption(card.Transform, "MORE TO RIDE", Anchors.Top, new Vector2(0, -8), new Vector2(200, 20), TextAnchor.MiddleCenter);
        var button = look.Ui.Button(card.Transform, "");
        button.RectTransform.Place(Anchors.Bottom, new Vector2(0, 12), new Vector2(208, 130));
        var picture = (Image)button.TargetGraphic!;
        picture.Color = Color.White;
        picture.CornerRadius = 10f;
        // The component is added under a panel that is still inactive, so its image, button and
        // lists are filled before it is first shown.
        var icon = card.GameObject.AddComponent<IconAdScrpt>();
        icon.image = picture;
        icon.button = button;
        // Both lists grow together, so a picture and its link share one index; adding to only one
        // of them would pair pictures with the wrong pages.
        foreach (var entry in links)
        {
            icon.IconAdSprites.Add(PictureOf(entry.Picture));
            icon.links.Add(entry.Link);
        }
    }

    /// <summary>A bicycle's side view or a track's map, by name; an unknown name draws a plain picture.</summary>
    private static Texture2D PictureOf(string name) => TrackLibrary.Names.Contains(name) ? TrackPictures.Map(name) : BicyclePictures.Side(name);

    /// <summary>The coin balance and the screen's title, over every screen.</summary>
    public static void BuildTopBar(MenuLook look, Transform root, MenuManager menu)
    {
        // Lies over the same corner as the main screen's FREEWHEEL title, so text here would
        // overlap it while the main panel is shown.
        menu.menuState = look.Label(root, "", 34f, Anchors.TopLeft, new Vector2(56, -62), new Vector2(700, 50), bold: true, shadow: true);
        // The radius of 26 is half the height of 52, which rounds the ends completely.
        var coins = look.Card(root, "Coins", Anchors.TopRight, new Vector2(-40, -58), new Vector2(210, 52), 26f);
        var coin = look.Ui.Image(coins.Transform, "Coin", HudLook.Gold, Vector2.Zero, 15f);
        coin.RectTransform.Place(Anchors.Left, new Vector2(12, 0), new Vector2(30, 30));
        coin.OutlineColor = new Color(0.75f, 0.52f, 0.1f);
        coin.OutlineWidth = 4f;
        coin.RaycastTarget = false;
        menu.playerCurrency = look.Label(coins.Transform, "0", 26f, Anchors.Right, new Vector2(-16, 0), new Vector2(150, 40), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
    }
}
