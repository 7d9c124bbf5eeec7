/*
 * Builds the screen where the player picks track races or the highway. Build makes a hidden panel
 * with two cards from Choice, each calling menu.ModeSelection with its own number, and gives the
 * track card the first selection.
 */
using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>The choice between track races and the highway, as two picture cards; the highway's own screens are its menu's (<c>HighwayMenuScreens</c>).</summary>
internal static class ModeScreen
{
    public static void Build(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Mode selection panel");
        var p = panel.Transform;
        // The argument identifies the mode: 1 for track races, 0 for the highway. The cards are
        // 420 wide and centred at -230 and 230, so 40 remains between them.
        var race = Choice(look, p, "TRACK RACE", "Seven race types against computer riders on four closed tracks.", new Vector2(-230, 10), () => menu.ModeSelection(1), BicyclePictures.Side("Road"));
        Choice(look, p, "HIGHWAY", "An endless road through the traffic, in four rule sets on three roads.", new Vector2(230, 10), () => menu.ModeSelection(0), HighwayPicture.Road);
        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        MenuLook.Focus(panel, race);
        menu.modeselectionpannel = panel;
    }

    /// <summary>
    /// Makes the whole card one button; its own label stays empty because the title and the line
    /// below it are separate texts.
    /// </summary>
    private static Button Choice(MenuLook look, Transform p, string title, string line, Vector2 at, Action choose, Texture2D? picture)
    {
        var button = look.Button(p, "", Anchors.Center, at, new Vector2(420, 330), choose);
        var back = (Image)button.TargetGraphic!;
        back.Color = look.Theme.PanelColor;
        back.CornerRadius = 18f;
        // Without a picture the area is filled with flat blue-grey; with one it is white, so the
        // picture keeps its own colours.
        var art = look.Ui.Image(button.Transform, "Picture", picture is null ? new Color(0.2f, 0.24f, 0.32f) : Color.White, Vector2.Zero, 12f);
        art.Texture = picture;
        art.RectTransform.Place(Anchors.Top, new Vector2(0, -14), new Vector2(392, 200));
        // The picture lies on top of the button, so it is kept out of pointer hits and clicks
        // reach the card.
        art.RaycastTarget = false;
        look.Label(button.Transform, title, 32f, Anchors.Bottom, new Vector2(0, 70), new Vector2(390, 44), TextAnchor.MiddleCenter, bold: true);
        var words = look.Label(button.Transform, line, 17f, Anchors.Bottom, new Vector2(0, 18), new Vector2(380, 48), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        words.Wrap = true;
        return button;
    }
}
