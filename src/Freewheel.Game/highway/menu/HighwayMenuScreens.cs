/*
 * Builds all the highway pages up front and connects them through one Vrel_MainMenuHandler, which
 * is created first because the pages' buttons call it and the pages store their labels in it. The
 * menu manager shares the mode and scene lists with that handler and also receives the buy
 * buttons. Moving between pages goes through the handler's EnableMenu, or through the manager's
 * Back from the two lists. The buttons look up their target page when pressed, not when built, so
 * pages may refer to others that are built later.
 */
using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Highway.Pause;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Menu;
using Freewheel.Game.Menu.Backdrop;
using Freewheel.Game.Menu.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Highway.Menu;

/// <summary>
/// Builds the highway's screens in the menu scene: the mode list (four cards with their best scores; the first two
/// for sale, with padlocks and buy buttons until bought), the scene list (three pictured cards), the garage over the
/// stand, the options page, the coins and the credits, and the loading screen with its moving bar.
/// </summary>
internal static class HighwayMenuScreens
{
    /// <summary>
    /// The position is the rule set's index, used for SelectMode, the prices, the buy buttons and
    /// the best scores, so reordering needs all of those changed together. The 100 seconds and 80
    /// km/h are only text here and set no rule.
    /// </summary>
    private static readonly (string Title, string Line)[] _modes =
    [
        ("ONE WAY", "All the traffic rides your way. Weave through it."),
        ("TWO WAY", "The left lanes come at you. Riding there pays."),
        ("TIME ATTACK", "100 seconds. Score all you can before they run out."),
        ("BOMB", "Past 80 km/h the bomb is armed. Keep it fast."),
    ];

    /// <summary>
    /// The position plus one is the scene's number, used for its title, its picture and
    /// SelectScene.
    /// </summary>
    private static readonly (string Title, string Line)[] _scenes =
    [
        ("AIRPORT", "Noon past the runways."),
        ("SAINT MARINES", "Night along the seafront."),
        ("TAIPEI SHOWERS", "Rain downtown."),
    ];

    /// <summary>
    /// Call it once for a menu scene, as it makes a new handler and stand each time. The menu
    /// manager's mode prices must be filled in before, because they are read into the buy buttons'
    /// texts here.
    /// </summary>
    public static Vrel_MainMenuHandler Build(MenuLook look, Transform root, MenuManager menu)
    {
        var handler = new GameObject("Highway menu").AddComponent<Vrel_MainMenuHandler>();
        // An empty object that marks where the handler puts the shown bicycle: the top of the
        // backdrop's stand.
        var spawn = new GameObject("Highway bicycle on the stand");
        spawn.Transform.Position = MenuBackdrop.StandTop;
        handler.carSpawnLocation = spawn;
        // The manager and the handler hold the same panel, so either of them can show or hide it.
        menu.ModeSelection_Vrel = handler.modsSelectionMenu = Modes(look, root, menu, handler);
        menu.SceneSelection_Vrel = handler.sceneSelectionMenu = Scenes(look, root, menu, handler);
        handler.carSelectionMenu = Garage(look, root, handler);
        // The page itself is the one the pause menu builds, so a change to it shows in both
        // places.
        handler.optionsMenu = Overlay(root, "Highway options", handler, (o, back) => HighwayPauseMenu.OptionsPage(look.Hud, o, back));
        handler.coinsMenu = Overlay(root, "Highway coins", handler, (o, back) => Coins(look, o, menu, back));
        handler.creditsMenu = Overlay(root, "Highway credits", handler, (o, back) => Credits(look, o, back));
        handler.loadingScreen = Loading(look, root, handler);
        return handler;
    }

    /// <summary>
    /// Builds one card for each rule set. The first two also get a buy button below the card, while
    /// the others start without a padlock.
    /// </summary>
    private static GameObject Modes(MenuLook look, Transform root, MenuManager menu, Vrel_MainMenuHandler handler)
    {
        var panel = look.Screen(root, "Highway modes");
        var p = panel.Transform;
        const float width = 276, gap = 18;
        // Centres the row: 4 × 276 + 3 × 18 = 1158 wide, so the left edge is at -579. The cards'
        // centres then fall at -441, -147, 147 and 441.
        float left = -((_modes.Length * width) + ((_modes.Length - 1) * gap)) * 0.5f;
        var buyButtons = new List<GameObject>();
        Button? first = null;
        var bests = new Text[_modes.Length];
        for (int i = 0; i < _modes.Length; i++)
        {
            // The loop variable is shared by all the lambdas made in the loop. Without this copy
            // every card would select 4, the value left after the last pass.
            int index = i;
            var card = look.Button(p, "", Anchors.Center, new Vector2(left + (width * 0.5f) + (i * (width + gap)), 24), new Vector2(width, 330), () => handler.SelectMode(index));
            var back = (Image)card.TargetGraphic!;
            back.Color = look.Theme.PanelColor;
            back.CornerRadius = 16f;
            var art = look.Ui.Image(card.Transform, "Picture", Color.White, Vector2.Zero, 10f);
            art.Texture = HighwayPicture.Road;
            art.RectTransform.Place(Anchors.Top, new Vector2(0, -12), new Vector2(width - 24, 130));
            // The card is the button, so the picture on top of it lets the pointer through. The
            // padlock does the same.
            art.RaycastTarget = false;
            look.Label(card.Transform, _modes[i].Title, 26f, Anchors.Top, new Vector2(0, -152), new Vector2(width - 20, 34), TextAnchor.MiddleCenter, bold: true);
            var line = look.Label(card.Transform, _modes[i].Line, 15f, Anchors.Top, new Vector2(0, -190), new Vector2(width - 30, 44), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
            line.Wrap = true;
            bests[i] = look.Label(card.Transform, "", 18f, Anchors.Bottom, new Vector2(0, 20), new Vector2(width - 20, 56), TextAnchor.MiddleCenter, bold: true, color: look.Theme.AccentColor);
            var padlock = look.Ui.Image(card.Transform, "Padlock", Color.White, Vector2.Zero);
            padlock.Texture = IconPictures.Padlock;
            padlock.RectTransform.Place(Anchors.TopRight, new Vector2(-18, -18), new Vector2(40, 40));
            padlock.RaycastTarget = false;
            // Holds the card and its padlock together; forSale is set below for the first two rule
            // sets alone.
            var state = card.GameObject.AddComponent<HighwayModeCard>();
            state.card = card;
            state.padlock = padlock.GameObject;
            // The first two rule sets are for sale.
            if (i < 2)
            {
                state.forSale = i;
                // A price list shorter than the cards gives 0 instead of an index error.
                var price = i < menu.VrelmodePrices.Length ? menu.VrelmodePrices[i] : 0;
                // A child of the panel rather than of the card, so it is a button of its own. The
                // card ends at 24 - 165 = -141 and this one starts at -178 + 24 = -154, which
                // leaves 13 between them.
                var buy = look.Button(p, "BUY  " + NumberFormat.N0(price), Anchors.Center, new Vector2(left + (width * 0.5f) + (i * (width + gap)), -178), new Vector2(220, 48), () =>
                {
                    // Buy takes no argument, so the rule set has to be named first; swapping the
                    // two calls would buy before the choice is made.
                    menu.BuybtnforVrelLockedmode(index);
                    menu.Buy();
                }, primary: true);
                buyButtons.Add(buy.GameObject);
            }
            else
            {
                padlock.GameObject.SetActive(false);
                // The first card that is not for sale, TIME ATTACK, so the focus starts on one
                // that needs no purchase.
                first ??= card;
            }
        }
        // In card order, so entry 0 belongs to ONE WAY and entry 1 to TWO WAY.
        menu.VrelmodeBuybtns = [.. buyButtons];
        // Taken by position, in the order of _modes; the labels stay empty until their text is set
        // elsewhere.
        handler.bestScoreOneWay = bests[0];
        handler.bestScoreTwoWay = bests[1];
        handler.bestScoreTimeLeft = bests[2];
        handler.bestScoreBomb = bests[3];
        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        // A lambda rather than a stored panel: the garage doesn't exist yet at this point, and its
        // field is read on the press. The three buttons below rely on the same.
        look.Button(p, "BICYCLE", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(200, 56), () => handler.EnableMenu(handler.carSelectionMenu), primary: true);
        // The buttons run leftwards with gaps of 16: BICYCLE takes 40 to 240 from the right edge,
        // so this one starts at 256, ends at 436, and COINS follows at 452.
        look.Button(p, "OPTIONS", Anchors.BottomRight, new Vector2(-256, 40), new Vector2(180, 56), () => handler.EnableMenu(handler.optionsMenu));
        look.Button(p, "COINS", Anchors.BottomRight, new Vector2(-452, 40), new Vector2(150, 56), () => handler.EnableMenu(handler.coinsMenu));
        look.Button(p, "CREDITS", Anchors.BottomRight, new Vector2(-618, 40), new Vector2(150, 56), () => handler.EnableMenu(handler.creditsMenu));
        if (first is not null) MenuLook.Focus(panel, first);
        return panel;
    }

    /// <summary>
    /// Builds the scene cards and gives the handler their titles. The focus starts on the first
    /// one.
    /// </summary>
    private static GameObject Scenes(MenuLook look, Transform root, MenuManager menu, Vrel_MainMenuHandler handler)
    {
        var panel = look.Screen(root, "Highway scenes");
        var p = panel.Transform;
        const float width = 370, gap = 24;
        // 3 × 370 + 2 × 24 = 1158, as wide as the row of modes, with the cards' centres at -394, 0
        // and 394.
        float left = -((_scenes.Length * width) + ((_scenes.Length - 1) * gap)) * 0.5f;
        Button? first = null;
        for (int i = 0; i < _scenes.Length; i++)
        {
            // The scenes' places in the game's scene list: 1 to 3.
            int scene = i + 1;
            // Stored under the scene's number, so places 1 to 3 are filled and 0 is left as it
            // was.
            handler.sceneTitles[scene] = _scenes[i].Title;
            // The lambda keeps the scene of its own pass, since that variable is declared inside
            // the loop.
            var card = look.Button(p, "", Anchors.Center, new Vector2(left + (width * 0.5f) + (i * (width + gap)), 20), new Vector2(width, 320), () => handler.SelectScene(scene));
            first ??= card;
            var back = (Image)card.TargetGraphic!;
            back.Color = look.Theme.PanelColor;
            back.CornerRadius = 16f;
            var art = look.Ui.Image(card.Transform, "Picture", Color.White, Vector2.Zero, 10f);
            art.Texture = HighwayScenePictures.Of(scene);
            art.RectTransform.Place(Anchors.Top, new Vector2(0, -12), new Vector2(width - 24, 204));
            art.RaycastTarget = false;
            look.Label(card.Transform, _scenes[i].Title, 26f, Anchors.Bottom, new Vector2(0, 48), new Vector2(width - 20, 34), TextAnchor.MiddleCenter, bold: true);
            look.Caption(card.Transform, _scenes[i].Line.ToUpperInvariant(), Anchors.Bottom, new Vector2(0, 20), new Vector2(width - 20, 22), TextAnchor.MiddleCenter);
        }
        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        if (first is not null) MenuLook.Focus(panel, first);
        return panel;
    }

    /// <summary>The garage over the stand: the arrows at the sides, the bicycle's name and figures, BUY or CHOOSE, BACK.</summary>
    private static GameObject Garage(MenuLook look, Transform root, Vrel_MainMenuHandler handler)
    {
        var panel = UiBuilder.Element("Highway garage", root);
        RectTransform.Of(panel).Stretch();
        var p = panel.Transform;
        look.Button(p, "<", Anchors.Left, new Vector2(40, 0), new Vector2(80, 80), handler.NegativeCarIndex);
        look.Button(p, ">", Anchors.Right, new Vector2(-40, 0), new Vector2(80, 80), handler.PositiveCarIndex);
        var card = look.Card(p, "Bicycle", Anchors.Right, new Vector2(-150, 20), new Vector2(360, 330));
        var c = card.Transform;
        look.Caption(c, "HIGHWAY BICYCLE", Anchors.Top, new Vector2(0, -18), new Vector2(320, 20), TextAnchor.MiddleCenter);
        // Built empty, like the figures, the chosen line and the coins below; the handler keeps
        // these labels to write into them.
        handler.carName = look.Label(c, "", 34f, Anchors.Top, new Vector2(0, -42), new Vector2(320, 44), TextAnchor.MiddleCenter, bold: true);
        handler.carFigures = look.Label(c, "", 18f, Anchors.Top, new Vector2(0, -100), new Vector2(320, 96), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        handler.carFigures.Wrap = true;
        // Wraps the chosen line so that the handler can switch the whole group through
        // modCarPanel.
        var owned = UiBuilder.Element("Owned", c);
        RectTransform.Of(owned).Place(Anchors.Bottom, new Vector2(0, 96), new Vector2(320, 30));
        handler.carChosen = look.Label(owned.Transform, "", 18f, Anchors.Center, Vector2.Zero, new Vector2(320, 30), TextAnchor.MiddleCenter, bold: true, color: look.Theme.AccentColor);
        handler.modCarPanel = owned;
        // BUY and CHOOSE lie on exactly the same spot, so one must be hidden while the other
        // shows. The handler gets both objects for that.
        var buy = look.Button(c, "BUY FOR", Anchors.Bottom, new Vector2(0, 22), new Vector2(260, 64), handler.BuyCar, primary: true);
        handler.buyCarButton = buy.GameObject;
        var choose = look.Button(c, "CHOOSE", Anchors.Bottom, new Vector2(0, 22), new Vector2(260, 64), handler.SelectCar, primary: true);
        handler.selectCarButton = choose.GameObject;
        var coins = look.Card(p, "Coins", Anchors.TopRight, new Vector2(-150, -110), new Vector2(360, 60));
        look.Caption(coins.Transform, "YOUR COINS", Anchors.Left, new Vector2(20, 0), new Vector2(150, 24));
        handler.currency = look.Label(coins.Transform, "", 26f, Anchors.Right, new Vector2(-20, 0), new Vector2(180, 36), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), () => handler.EnableMenu(handler.modsSelectionMenu));
        // Must name a button of this panel; CHOOSE takes the focus rather than the arrows or BUY.
        MenuLook.Focus(panel, choose);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A full-screen panel holding what <paramref name="fill"/> builds, whose back button brings the mode list back.</summary>
    private static GameObject Overlay(Transform root, string name, Vrel_MainMenuHandler handler, Func<Transform, Action, GameObject> fill)
    {
        var panel = UiBuilder.Element(name, root);
        RectTransform.Of(panel).Stretch();
        // The object that fill returns isn't needed, because it already hangs under the panel. The
        // action passed in is the page's way back, and it looks up the mode list when pressed.
        fill(panel.Transform, () => handler.EnableMenu(handler.modsSelectionMenu));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The text names what a run pays for without amounts, so it holds when the multipliers change.
    /// The shop button leaves through the menu manager, BACK through the action given by Overlay.
    /// </summary>
    private static GameObject Coins(MenuLook look, Transform parent, MenuManager menu, Action back)
    {
        var card = look.Card(parent, "Coins", Anchors.Center, new Vector2(0, -10), new Vector2(640, 360));
        // Makes the card itself take the pointer, so a press between its buttons doesn't reach
        // what lies behind.
        card.RaycastTarget = true;
        var c = card.Transform;
        look.Label(c, "COINS", 32f, Anchors.Top, new Vector2(0, -26), new Vector2(580, 44), TextAnchor.MiddleCenter, bold: true);
        var lines = look.Label(c, "Every run pays: for each kilometre, each near miss, and each second of fast riding and of riding against the traffic. Spend them on rule sets, bicycles and paint.", 18f, Anchors.Top, new Vector2(0, -84), new Vector2(560, 96), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        lines.Wrap = true;
        look.Button(c, "FREE COINS IN THE SHOP", Anchors.Bottom, new Vector2(0, 100), new Vector2(380, 56), menu.Shopbtn, primary: true);
        look.Button(c, "BACK", Anchors.Bottom, new Vector2(0, 28), new Vector2(220, 56), back);
        return card.GameObject;
    }

    /// <summary>
    /// Laid out like the coins page, with BACK as its single button.
    /// </summary>
    private static GameObject Credits(MenuLook look, Transform parent, Action back)
    {
        var card = look.Card(parent, "Credits", Anchors.Center, new Vector2(0, -10), new Vector2(640, 380));
        card.RaycastTarget = true;
        var c = card.Transform;
        look.Label(c, "FREEWHEEL", 32f, Anchors.Top, new Vector2(0, -26), new Vector2(580, 44), TextAnchor.MiddleCenter, bold: true);
        // The line breaks separate the three statements, and wrapping splits any that is wider
        // than the 580 of the label.
        var lines = look.Label(c, "Drawn with Raylib-cs, ridden on Jitter2 physics, written in C# on .NET.\nType: Noto Sans (SIL Open Font License).\nEvery bicycle, road, car, sound and tune is made by the game itself.", 18f, Anchors.Top, new Vector2(0, -90), new Vector2(580, 160), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        lines.Wrap = true;
        look.Button(c, "BACK", Anchors.Bottom, new Vector2(0, 28), new Vector2(220, 56), back);
        return card.GameObject;
    }

    /// <summary>
    /// Builds the panel hidden and gives the handler the three parts it needs to show progress.
    /// </summary>
    private static GameObject Loading(MenuLook look, Transform root, Vrel_MainMenuHandler handler)
    {
        var panel = UiBuilder.Element("Highway loading", root);
        RectTransform.Of(panel).Stretch();
        (handler.loadingText, handler.loadingbarimage, handler.loadingBar) = OtherScreens.LoadingContent(look, panel.Transform, "THE ROAD IS BEING LAID");
        panel.SetActive(false);
        return panel;
    }
}
