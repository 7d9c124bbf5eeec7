using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>The loading screen, the shop and the customisation screen.</summary>
internal static class OtherScreens
{
    /// <summary>A dark screen with the track's name, a bar and a bicycle riding along its slider as the track loads.</summary>
    public static void BuildLoading(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Loading panel");
        var shade = look.Ui.Image(panel.Transform, "Shade", new Color(0.03f, 0.04f, 0.08f, 0.94f), Vector2.Zero);
        shade.RectTransform.Stretch();
        var s = shade.Transform;
        menu.loadingText = look.Label(s, "LOADING", 44f, Anchors.Center, new Vector2(0, 70), new Vector2(900, 60), TextAnchor.MiddleCenter, bold: true, shadow: true);
        look.Caption(s, "GET READY", Anchors.Center, new Vector2(0, 122), new Vector2(300, 24), TextAnchor.MiddleCenter);
        menu.loadingBar = look.Ui.Bar(s, "Loading bar", 0f);
        RectTransform.Of(menu.loadingBar.Transform.Parent!.GameObject).Place(Anchors.Center, new Vector2(0, -10), new Vector2(720, 14));
        var slider = look.Ui.Slider(s, 0f, 1f, 0f);
        slider.RectTransform.Place(Anchors.Center, new Vector2(0, -70), new Vector2(720, 60));
        slider.Interactable = false;
        slider.Navigation = Navigation.None;
        var handle = (Image)slider.TargetGraphic!;
        handle.Texture = BicyclePictures.Side("Road");
        handle.RectTransform.SizeDelta = new Vector2(96, 24);
        handle.OutlineWidth = 0f;
        handle.CornerRadius = 8f;
        // A disabled widget is dimmed; the rider stays bright.
        slider.Colors = slider.Colors with { Disabled = Color.White };
        menu.LodaingSliderbicycle = slider;
        menu.loadingPanel = panel;
    }

    /// <summary>The shop: coins for watching an advert to its end. It plays in and out.</summary>
    public static void BuildShop(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = Platform.UI.Building.UiBuilder.Element("Shop panel", root);
        RectTransform.Of(panel).Stretch();
        var card = look.Card(panel.Transform, "Shop", Anchors.Center, new Vector2(0, -10), new Vector2(620, 380));
        card.RaycastTarget = true;
        var animation = card.GameObject.AddComponent<UiAnimation>();
        animation.In = PanelMotion.SlideFrom(SlideEdge.Bottom, 0.35f);
        animation.Out = PanelMotion.SlideTo(SlideEdge.Bottom, 0.25f);
        animation.DeactivateAfterPlayOut = false;
        var panelOut = panel.AddComponent<UiAnimation>();
        panelOut.In = PanelMotion.FadeOnly(0.2f);
        panelOut.Out = PanelMotion.FadeOnly(0.25f);
        var c = card.Transform;
        look.Label(c, "FREE COINS", 34f, Anchors.Top, new Vector2(0, -30), new Vector2(560, 46), TextAnchor.MiddleCenter, bold: true);
        var words = look.Label(c, "Watch an advert to its end and get 500 coins. Closing it early gives nothing.", 20f, Anchors.Top, new Vector2(0, -96), new Vector2(540, 60), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        words.Wrap = true;
        var watch = look.Button(c, "WATCH AN ADVERT  +500", Anchors.Top, new Vector2(0, -184), new Vector2(400, 64), menu.WatchRewardedVideo, primary: true);
        var status = look.Label(c, "", 17f, Anchors.Top, new Vector2(0, -262), new Vector2(540, 28), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        var ready = card.GameObject.AddComponent<RewardedButton>();
        ready.button = watch;
        ready.status = status;
        look.Button(c, "BACK", Anchors.Bottom, new Vector2(0, 26), new Vector2(220, 52), menu.Back);
        MenuLook.Focus(panel, watch);
        panel.SetActive(false);
        menu.ShopPanel = panel;
    }

    /// <summary>Customisation's screen and lists, which the garage's customise button will open.</summary>
    public static void BuildCustomize(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Customize panel");
        var colours = look.Screen(root, "Colours panel");
        var card = look.Card(colours.Transform, "Offers", Anchors.Right, new Vector2(-40, -10), new Vector2(360, 420));
        look.Caption(card.Transform, "COLOURS AND RIMS", Anchors.Top, new Vector2(0, -16), new Vector2(300, 20), TextAnchor.MiddleCenter);
        var back = look.Button(panel.Transform, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        MenuLook.Focus(panel, back);
        menu.customizePanel = panel;
        menu.colorsPanel = colours;
        menu.cart = look.Ui.Image(panel.Transform, "Cart", look.Theme.AccentColor, Vector2.Zero, 8f);
        menu.cart.RectTransform.Place(Anchors.BottomRight, new Vector2(-40, 40), new Vector2(48, 48));
        menu.cart.RaycastTarget = false;
    }
}
