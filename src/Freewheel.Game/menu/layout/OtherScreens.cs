/*
 * Builds the loading, shop and customisation screens and stores their changing widgets in the
 * MenuManager. LoadingContent is separate from BuildLoading so that another loading screen can
 * fill its own panel with the same title, bar and rider. BuildCustomize reads menu.bodyColors and
 * menu.rims, so both lists must be filled before it is called. It passes them to Swatches, which
 * makes the buttons, stores a price label in each offer and returns the rings that mark the chosen
 * one.
 */
using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Hud.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>The loading screen, the shop and the customisation screen.</summary>
internal static class OtherScreens
{
    /// <summary>A dark screen with the track's name, a bar and a bicycle riding along its slider as the track loads.</summary>
    public static void BuildLoading(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Loading panel");
        (menu.loadingText, menu.loadingBar, menu.LodaingSliderbicycle) = LoadingContent(look, panel.Transform, "GET READY");
        menu.loadingPanel = panel;
    }

    /// <summary>
    /// What every loading screen shows over a dark shade: "LOADING" (the caller names what loads), a caption, a bar
    /// and a bicycle riding along a slider above it.
    /// </summary>
    internal static (Text Title, Image Bar, Slider Rider) LoadingContent(MenuLook look, Transform panel, string caption)
    {
        var shade = look.Ui.Image(panel, "Shade", new Color(0.03f, 0.04f, 0.08f, 0.95f), Vector2.Zero);
        shade.RectTransform.Stretch();
        var s = shade.Transform;
        // "LOADING" is only the starting text; the Text is returned so the caller can replace it
        // with the name of what loads.
        var title = look.Label(s, "LOADING", 44f, Anchors.Center, new Vector2(0, 70), new Vector2(900, 60), TextAnchor.MiddleCenter, bold: true, shadow: true);
        look.Caption(s, caption, Anchors.Center, new Vector2(0, 122), new Vector2(400, 24), TextAnchor.MiddleCenter);
        var bar = look.Ui.Bar(s, "Loading bar", 0f);
        RectTransform.Of(bar.Transform.Parent!.GameObject).Place(Anchors.Center, new Vector2(0, -10), new Vector2(720, 14));
        // The slider serves as a display: its value from 0 to 1 moves the bicycle, and with
        // interaction and navigation off the player can neither drag nor select it. It is 720 wide
        // like the bar, so equal values line up.
        var slider = look.Ui.Slider(s, 0f, 1f, 0f);
        slider.RectTransform.Place(Anchors.Center, new Vector2(0, -70), new Vector2(720, 60));
        slider.Interactable = false;
        slider.Navigation = Navigation.None;
        var handle = (Image)slider.TargetGraphic!;
        handle.Texture = BicyclePictures.Side("Road");
        // The handle becomes the bicycle, so it is widened to 96 by 24 to suit a side view and
        // loses its outline.
        handle.RectTransform.SizeDelta = new Vector2(96, 24);
        handle.OutlineWidth = 0f;
        handle.CornerRadius = 8f;
        // A disabled widget is dimmed; the rider stays bright.
        slider.Colors = slider.Colors with { Disabled = Color.White };
        return (title, bar, slider);
    }

    /// <summary>The shop: coins for watching an advert to its end. It plays in and out.</summary>
    public static void BuildShop(MenuLook look, Transform root, MenuManager menu)
    {
        // Made by hand instead of through look.Screen, because the card slides while the panel
        // fades. Both take 0.25 to leave, so the panel does not vanish before the card has gone.
        var panel = Platform.UI.Building.UiBuilder.Element("Shop panel", root);
        RectTransform.Of(panel).Stretch();
        var card = look.Card(panel.Transform, "Shop", Anchors.Center, new Vector2(0, -10), new Vector2(620, 380));
        card.RaycastTarget = true;
        var animation = card.GameObject.AddComponent<UiAnimation>();
        animation.In = PanelMotion.SlideFrom(SlideEdge.Bottom, 0.35f);
        animation.Out = PanelMotion.SlideTo(SlideEdge.Bottom, 0.25f);
        // The card must remain active after sliding out. If it switched itself off, activating the
        // panel again would show the panel without its card.
        animation.DeactivateAfterPlayOut = false;
        var panelOut = panel.AddComponent<UiAnimation>();
        panelOut.In = PanelMotion.FadeOnly(0.2f);
        panelOut.Out = PanelMotion.FadeOnly(0.25f);
        var c = card.Transform;
        look.Label(c, "FREE COINS", 34f, Anchors.Top, new Vector2(0, -30), new Vector2(560, 46), TextAnchor.MiddleCenter, bold: true);
        // The 500 here and the +500 on the button are plain text, so a change to the reward means
        // editing both.
        var words = look.Label(c, "Watch an advert to its end and get 500 coins. Closing it early gives nothing.", 20f, Anchors.Top, new Vector2(0, -96), new Vector2(540, 60), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        words.Wrap = true;
        var watch = look.Button(c, "WATCH AN ADVERT  +500", Anchors.Top, new Vector2(0, -184), new Vector2(400, 64), menu.WatchRewardedVideo, primary: true);
        var status = look.Label(c, "", 17f, Anchors.Top, new Vector2(0, -262), new Vector2(540, 28), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        // Receives the button and the status line together, so it can report on the advert beside
        // the button that starts it.
        var ready = card.GameObject.AddComponent<RewardedButton>();
        ready.button = watch;
        ready.status = status;
        look.Button(c, "BACK", Anchors.Bottom, new Vector2(0, 26), new Vector2(220, 52), menu.Back);
        MenuLook.Focus(panel, watch);
        // An element made by hand starts active, so it has to be hidden here; look.Screen would
        // have done that.
        panel.SetActive(false);
        menu.ShopPanel = panel;
    }

    /// <summary>
    /// Customisation: a card on the left with the body colours and the rims as swatches (each with its name and its
    /// price or "Owned", a ring on the chosen one), what the cart holds, and APPLY or BUY FOR its total beside the cart.
    /// The bicycle on the stand shows each tap at once.
    /// </summary>
    public static void BuildCustomize(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Customize panel");
        // Two sibling panels make up this screen: this one holds the offers, the other BACK,
        // APPLY, BUY and the cart. Each is hidden on its own, so both have to be shown and left
        // together.
        var colours = look.Screen(root, "Colours panel");
        var card = look.Card(colours.Transform, "Offers", Anchors.Left, new Vector2(40, -6), new Vector2(432, 500));
        var c = card.Transform;
        look.Caption(c, "BODY COLOUR", Anchors.TopLeft, new Vector2(20, -14), new Vector2(300, 20));
        menu.colourMarkers = Swatches(look, c, menu.bodyColors, -40, menu.SelectColor);
        // The rims start below however many colour rows there are. Six colours make two rows, so
        // rimsTop is -40 - 168 - 14 = -222 and the first rim swatch is at -248. The card is fixed
        // at 500 high, so further rows come closer to the cart text at its bottom.
        float rimsTop = -40 - (Rows(menu.bodyColors.Length) * SwatchPitch.Y) - 14;
        look.Caption(c, "RIMS", Anchors.TopLeft, new Vector2(20, rimsTop), new Vector2(300, 20));
        menu.rimMarkers = Swatches(look, c, menu.rims, rimsTop - 26, menu.SelectRim);
        menu.cartSummary = look.Label(c, "", 18f, Anchors.Bottom, new Vector2(0, 14), new Vector2(400, 44), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        menu.cartSummary.Wrap = true;

        var p = panel.Transform;
        var back = look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        menu.apply = look.Button(p, "APPLY", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(280, 60), menu.ApplyCustomizationChanges, primary: true);
        // Lies exactly over APPLY, and both start hidden, so only one may be shown at a time. It
        // calls the same menu.Buy as the garage's BUY but is a separate widget.
        menu.buy = look.Button(p, "BUY", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(280, 60), menu.Buy, primary: true);
        menu.apply.GameObject.SetActive(false);
        menu.buy.GameObject.SetActive(false);
        menu.cart = look.Ui.Image(p, "Cart", Color.White, Vector2.Zero);
        menu.cart.Texture = IconPictures.Cart;
        menu.cart.RectTransform.Place(Anchors.BottomRight, new Vector2(-336, 46), new Vector2(48, 48));
        menu.cart.RaycastTarget = false;
        // The focus component is on the colours panel but selects BACK on the other one, so it
        // relies on both being on screen.
        MenuLook.Focus(colours, back);
        menu.customizePanel = panel;
        menu.colorsPanel = colours;
    }

    /// <summary>
    /// The pitch exceeds the size by 10 both ways, which is the gap between swatches. Three columns
    /// end at 18 + 2 * 134 + 124 = 410, inside the card's width of 432.
    /// </summary>
    private static readonly Vector2 SwatchSize = new(124, 74);
    private static readonly Vector2 SwatchPitch = new(134, 84);

    /// <summary>
    /// Rounds up to whole rows of three: 0 offers give 0, 3 give 1 and 4 give 2. Swatches places
    /// its buttons three to a row too, so the two must change together.
    /// </summary>
    private static int Rows(int offers) => (offers + 2) / 3;

    /// <summary>A swatch button per offer, three to a row: its ring (first child), the paint, its name and price label.</summary>
    private static GameObject[] Swatches(MenuLook look, Transform card, VisualUpgrade[] offers, float top, Action<int> select)
    {
        var rings = new GameObject[offers.Length];
        for (int i = 0; i < offers.Length; i++)
        {
            var offer = offers[i];
            // Clicks pass on the offer's ID, whereas the returned rings are indexed by position in
            // the list; the two need not be equal. The ID is read once, when the button is made.
            int id = offer.ID;
            // Offer 4 falls in column 1 of row 1, so x is 18 + 134 = 152 and y is 84 below top.
            var at = new Vector2(18 + ((i % 3) * SwatchPitch.X), top - ((i / 3) * SwatchPitch.Y));
            var button = look.Button(card, "", Anchors.TopLeft, at, SwatchSize, () => select(id));
            var back = (Image)button.TargetGraphic!;
            back.Color = look.Theme.PanelColor;
            back.CornerRadius = 10f;
            var ring = look.Ui.Image(button.Transform, "Chosen", Color.Clear, Vector2.Zero, 12f);
            ring.RectTransform.Stretch(-4, -4, -4, -4);
            ring.OutlineColor = look.Theme.AccentColor;
            ring.OutlineWidth = 4f;
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(false);
            // Moves the ring ahead of anything the button already contained, which keeps it the
            // first child.
            ring.Transform.SetSiblingIndex(0);
            var chip = look.Ui.Image(button.Transform, "Paint", Color.White, Vector2.Zero, 6f);
            // An offer without any visual upgrade gets a plain white chip instead of failing on
            // index 0.
            chip.Texture = offer.visualUpgrade.Length > 0 ? offer.visualUpgrade[0].texture : null;
            chip.RectTransform.Place(Anchors.TopLeft, new Vector2(8, -8), new Vector2(30, 30));
            chip.RaycastTarget = false;
            look.Label(button.Transform, offer.name.ToUpperInvariant(), 13f, Anchors.TopLeft, new Vector2(42, -6), new Vector2(78, 36), bold: true).Wrap = true;
            // The label is stored in the offer itself, so code that holds the offer can write its
            // price. An offer listed twice would keep only the later label.
            offer.priceText = look.Label(button.Transform, "", 16f, Anchors.Bottom, new Vector2(0, 6), new Vector2(112, 24), TextAnchor.MiddleCenter, bold: true, color: HudLook.Gold);
            rings[i] = ring.GameObject;
        }
        return rings;
    }
}
