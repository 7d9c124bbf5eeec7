/*
 * Lays out the results dialog and hands its labels to a Vrel_GameOverPanel, which fills them when
 * the run ends. The panel sits on the canvas, not on the shade it shows, so it stays active while
 * the dialog is hidden. The order of the animation is set up here as links: each row's slide names
 * the one before it, and the coins row names the last row. The title and the buttons wait for
 * nothing.
 */
using System.Numerics;
using Freewheel.Game.Highway.Panels;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Highway.Hud;

/// <summary>
/// The results over a highway run: what the run scored and paid, row by row, the total coins, and buttons to ride
/// again or go back to the highway menu. The title drops in, the rows slide in one after another, each row's coins
/// count up before the next row comes, and the total counts up last, all on real time over the stopped world.
/// </summary>
internal static class HighwayScreens
{
    /// <summary>
    /// Above the in-run interface's 5, so the results cover it.
    /// </summary>
    public const int ScreensOrder = 30;

    /// <summary>
    /// The order is a contract: BuildResults assigns values and coins to the panel by these
    /// positions. A row put in the middle shifts the figures after it unless those assignments
    /// change too.
    /// </summary>
    private static readonly string[] _rows = ["SCORE", "DISTANCE (KM)", "NEAR MISSES", "FAST RIDING (S)", "ONCOMING (S)"];

    /// <summary>
    /// Returns the canvas with the dialog hidden. The handler's restart and menu methods are bound
    /// here, so it must already exist.
    /// </summary>
    public static GameObject BuildResults(HudLook look, Vrel_GamePlayHandler handler)
    {
        var canvas = UiBuilder.Canvas("Highway results", sortOrder: ScreensOrder);
        var panel = canvas.GameObject.AddComponent<Vrel_GameOverPanel>();
        var (shade, dialog) = look.Dialog(canvas.Transform, "Results", new Vector2(620, 500));
        panel.content = shade;
        var d = dialog.Transform;
        panel.title = look.Label(d, "RUN OVER", 34f, Anchors.Top, new Vector2(0, -26), new Vector2(560, 44), TextAnchor.MiddleCenter, bold: true);
        Slide(panel.title.GameObject, Vrel_ButtonSlideAnimation.SlideFrom.Top, after: null);
        look.Caption(d, "COINS", Anchors.TopRight, new Vector2(-40, -84), new Vector2(120, 18), TextAnchor.MiddleRight);
        var values = new Text[_rows.Length];
        var coins = new Text?[_rows.Length];
        // The end of the slide chain so far; null lets the first row start without waiting.
        Vrel_ButtonSlideAnimation? previous = null;
        for (int i = 0; i < _rows.Length; i++)
        {
            var row = UiBuilder.Element(_rows[i], d);
            // Rows are 44 apart: the first is at -112 and the fifth at -112 - 4 × 44 = -288. That
            // one ends at -318, just above the rule at -336, so a sixth row would run over the
            // rule and the total.
            RectTransform.Of(row).Place(Anchors.Top, new Vector2(0, -112 - (i * 44)), new Vector2(540, 30));
            look.Label(row.Transform, _rows[i], 18f, Anchors.Left, new Vector2(0, 0), new Vector2(250, 30), color: look.Theme.MutedTextColor, bold: true);
            values[i] = look.Label(row.Transform, "", 22f, Anchors.Left, new Vector2(260, 0), new Vector2(130, 30), TextAnchor.MiddleRight, bold: true);
            // The score itself pays no coins, so coins[0] stays null and the row has no counting
            // label.
            if (i > 0)
            {
                coins[i] = look.Label(row.Transform, "", 22f, Anchors.Right, new Vector2(0, 0), new Vector2(120, 30), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
                coins[i]!.GameObject.AddComponent<Vrel_CountAnimation>();
            }
            // Even rows come from the left and odd ones from the right. Each becomes the one the
            // next row waits for.
            previous = Slide(row, i % 2 == 0 ? Vrel_ButtonSlideAnimation.SlideFrom.Left : Vrel_ButtonSlideAnimation.SlideFrom.Right, previous);
        }
        panel.totalScore = values[0];
        panel.totalDistance = values[1];
        panel.totalNearMiss = values[2];
        panel.totalOverspeed = values[3];
        panel.totalOppositeDirection = values[4];
        panel.totalDistanceMoney = coins[1];
        panel.totalNearMissMoney = coins[2];
        panel.totalOverspeedMoney = coins[3];
        panel.totalOppositeDirectionMoney = coins[4];
        var line = look.Ui.Image(d, "Rule", look.Theme.TextColor.WithAlpha(0.15f), Vector2.Zero);
        line.RectTransform.Place(Anchors.Top, new Vector2(0, -336), new Vector2(540, 2));
        var total = UiBuilder.Element("Coins earned", d);
        RectTransform.Of(total).Place(Anchors.Top, new Vector2(0, -352), new Vector2(540, 40));
        look.Label(total.Transform, "COINS EARNED", 22f, Anchors.Left, new Vector2(0, 0), new Vector2(300, 36), bold: true);
        panel.totalMoney = look.Label(total.Transform, "", 32f, Anchors.Right, new Vector2(0, 0), new Vector2(200, 40), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
        panel.totalMoney.GameObject.AddComponent<Vrel_CountAnimation>();
        // Linked to the last row's slide, which makes the total come in after all the rows.
        Slide(total, Vrel_ButtonSlideAnimation.SlideFrom.Left, previous);
        var buttons = UiBuilder.Element("Buttons", d);
        RectTransform.Of(buttons).Place(Anchors.Bottom, new Vector2(0, 28), new Vector2(560, 56));
        var again = look.Button(buttons.Transform, "RIDE AGAIN", Anchors.Center, new Vector2(-130, 0), new Vector2(220, 56), primary: true);
        again.OnClick.AddListener(handler.RestartGame);
        again.GameObject.AddComponent<Vrel_ButtonSound>();
        var menu = look.Button(buttons.Transform, "HIGHWAY MENU", Anchors.Center, new Vector2(130, 0), new Vector2(220, 56));
        menu.OnClick.AddListener(handler.MainMenu);
        menu.GameObject.AddComponent<Vrel_ButtonSound>();
        // Without a predecessor the buttons don't wait for the rows, so the player need not sit
        // through the counting.
        Slide(buttons, Vrel_ButtonSlideAnimation.SlideFrom.Buttom, after: null);
        dialog.GameObject.AddComponent<PanelFocus>().firstSelected = again;
        // Hidden last, once everything inside is built; the panel shows it again through its
        // content field.
        shade.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A slide-in told by the results panel's message, after <paramref name="after"/> has ended when given.</summary>
    private static Vrel_ButtonSlideAnimation Slide(GameObject go, Vrel_ButtonSlideAnimation.SlideFrom from, Vrel_ButtonSlideAnimation? after)
    {
        var slide = go.AddComponent<Vrel_ButtonSlideAnimation>();
        slide.slideFrom = from;
        slide.playWhenThisEnds = after;
        return slide;
    }
}
