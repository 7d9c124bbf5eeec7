/*
 * Builds the garage's widgets and stores them in fields of the MenuManager, whose methods serve as
 * their click handlers. Build fills a full-screen panel that MenuLook.Screen returns hidden.
 * BuildStandParts puts the arrows and the stat card straight under the root, so they do not come
 * and go with that panel and must be switched separately. Texts start empty and bars at zero until
 * the manager writes to them.
 */
using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Hud.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// The garage: the bicycle on the stand between two arrows, its name and rider in a card below it with the padlock
/// and price badge of one not owned yet, its four stat bars on the right, and the way on (to the choice of race, or
/// buying it), to customisation, or back.
/// </summary>
internal static class GarageScreen
{
    public static void Build(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Vehicle select panel");
        var p = panel.Transform;
        var card = look.Card(p, "Bicycle card", Anchors.Bottom, new Vector2(0, 96), new Vector2(460, 112));
        menu.vehicleName = look.Label(card.Transform, "", 40f, Anchors.Top, new Vector2(0, -10), new Vector2(420, 54), TextAnchor.MiddleCenter, bold: true);
        menu.PlayerName = look.Label(card.Transform, "", 18f, Anchors.Bottom, new Vector2(0, 14), new Vector2(420, 28), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);

        // The card below spans 96 to 208 from the bottom (96 + 112), so 222 leaves a gap of 14
        // above it.
        var badge = look.Card(p, "Price badge", Anchors.Bottom, new Vector2(0, 222), new Vector2(180, 40), 20f);
        var coin = look.Ui.Image(badge.Transform, "Coin", HudLook.Gold, Vector2.Zero, 11f);
        coin.RectTransform.Place(Anchors.Left, new Vector2(10, 0), new Vector2(22, 22));
        coin.RaycastTarget = false;
        menu.itemPrice = look.Label(badge.Transform, "", 22f, Anchors.Right, new Vector2(-14, 0), new Vector2(130, 34), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
        badge.GameObject.SetActive(false);
        // The padlock is hidden through Enabled on its image, the price badge by deactivating its
        // whole object; code that reveals them must use the matching switch.
        menu.locked = look.Ui.Image(card.Transform, "Padlock", Color.White, Vector2.Zero);
        menu.locked.Texture = IconPictures.Padlock;
        menu.locked.RectTransform.Place(Anchors.TopRight, new Vector2(-10, -8), new Vector2(44, 44));
        menu.locked.RaycastTarget = false;
        menu.locked.Enabled = false;

        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        // The order of the two calls counts: the bicycle is chosen before the menu moves on to the
        // choice of race.
        menu.selectVehicleButton = look.Button(p, "RIDE THIS ONE", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(280, 60), () =>
        {
            menu.ChooseVehicle();
            menu.ModeSelecpannel();
        }, primary: true);
        // Has the same place and size as RIDE THIS ONE, so showing one means hiding the other.
        menu.buyVehicleButton = look.Button(p, "BUY", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(280, 60), menu.Buy, primary: true);
        menu.buyVehicleButton.GameObject.SetActive(false);
        menu.customizeButton = look.Button(p, "CUSTOMISE", Anchors.BottomRight, new Vector2(-40, 114), new Vector2(280, 52), menu.Customize);
        look.Caption(p, "DRAG TO LOOK ROUND  ·  WHEEL TO ZOOM  ·  A D W S  OR THE RIGHT STICK", Anchors.Bottom, new Vector2(0, 22), new Vector2(760, 22), TextAnchor.MiddleCenter);
        MenuLook.Focus(panel, menu.selectVehicleButton);
        menu.vehicleSelectPanel = panel;
    }

    /// <summary>The arrows beside the stand and the stat bars: shown on the garage (and the bars on customisation) by the refresh.</summary>
    public static void BuildStandParts(MenuLook look, Transform root, MenuManager menu)
    {
        menu.prevArrow = Arrow(look, root, "<", new Vector2(-290, -40), menu.PreviousArrow);
        menu.nextArrow = Arrow(look, root, ">", new Vector2(290, -40), menu.NextArrow);

        var stats = look.Card(root, "Vehicle stats", Anchors.TopRight, new Vector2(-40, -126), new Vector2(300, 214));
        var s = stats.Transform;
        look.Caption(s, "RIDE", Anchors.TopLeft, new Vector2(20, -12), new Vector2(200, 20));
        menu.speed = Bar(look, s, "SPEED", 0);
        menu.accel = Bar(look, s, "ACCELERATION", 1);
        menu.handling = Bar(look, s, "HANDLING", 2);
        menu.braking = Bar(look, s, "BRAKING", 3);
        stats.GameObject.SetActive(false);
        menu.vehicleStats = stats.GameObject;
    }

    private static Button Arrow(MenuLook look, Transform root, string label, Vector2 at, Action step)
    {
        // The cast below relies on the button's target graphic being an Image; a radius of 32,
        // half the side of 64, makes it a circle.
        var arrow = look.Button(root, label, Anchors.Center, at, new Vector2(64, 64), step);
        ((Image)arrow.TargetGraphic!).CornerRadius = 32f;
        arrow.GameObject.SetActive(false);
        return arrow;
    }

    private static Image Bar(MenuLook look, Transform card, string caption, int row)
    {
        // Row 0 has its caption at -42 and its bar at -62; row 3 has them at -174 and -194, and
        // that bar ends at -206, within the card's height of 214.
        float y = -42 - (row * 44);
        look.Caption(card, caption, Anchors.TopLeft, new Vector2(20, y), new Vector2(260, 18));
        // The accent colour is chosen by the caption's text, so rewording "SPEED" would lose it.
        var fill = look.Ui.Bar(card, caption + " bar", 0f, caption == "SPEED" ? look.Theme.AccentColor : new Color(0.95f, 0.95f, 0.97f));
        // Bar returns the inner fill, so the position and size go to its parent, the track that
        // holds it.
        RectTransform.Of(fill.Transform.Parent!.GameObject).Place(Anchors.TopLeft, new Vector2(20, y - 20), new Vector2(260, 12));
        return fill;
    }
}
