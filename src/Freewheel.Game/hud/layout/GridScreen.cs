/*
 * Builds the starting grid panel with one empty row per possible starter and hands the rows and
 * the panel to the RaceUI, which other code uses to fill and switch them. START passes StartDelay
 * to the RaceUI's countdown and does not hide the panel itself. Build should run once per RaceUI,
 * since the rows are appended to startingGrid.
 */
using System.Numerics;
using Freewheel.Game.Hud.Records;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud.Layout;

/// <summary>The starting grid: who starts where on which bicycle, and the button that starts the countdown.</summary>
internal static class GridScreen
{
    /// <summary>Seconds between pressing start and the first number of the countdown.</summary>
    public const float StartDelay = 1f;

    public static void Build(HudLook look, Transform root, RaceUI ui, int rows)
    {
        // Each row adds 34, so six rows give 150 + 204 = 354.
        float height = 150 + (rows * 34);
        var panel = look.Ui.Panel(root, "Starting grid", new Vector2(560, height));
        panel.RectTransform.Place(Anchors.Left, new Vector2(40, 0), new Vector2(560, height));
        panel.GameObject.AddComponent<UiAnimation>().In = PanelMotion.SlideFrom(SlideEdge.Left);
        panel.GameObject.GetComponent<UiAnimation>()!.PlayInOnEnable = true;
        var p = panel.Transform;
        look.Label(p, "STARTING GRID", 30f, Anchors.TopLeft, new Vector2(28, -22), new Vector2(400, 40), bold: true);
        look.Caption(p, "POS", Anchors.TopLeft, new Vector2(28, -70), new Vector2(40, 18));
        look.Caption(p, "RIDER", Anchors.TopLeft, new Vector2(84, -70), new Vector2(200, 18));
        look.Caption(p, "BICYCLE", Anchors.TopLeft, new Vector2(330, -70), new Vector2(200, 18));
        for (int i = 0; i < rows; i++)
        {
            var row = UiBuilder.Element("Grid row " + (i + 1), p);
            // The row is 40 narrower than the panel and so begins 20 in from its left edge. The
            // cells at 8, 64 and 310 therefore stand at 28, 84 and 330, exactly under the
            // captions; move a caption and its cell together.
            row.GetComponent<RectTransform>()!.Place(Anchors.TopStretch, new Vector2(0, -92 - (34 * i)), new Vector2(-40, 30));
            var stripe = look.Ui.Image(row.Transform, "Stripe", i % 2 == 0 ? Color.White.WithAlpha(0.04f) : Color.Clear, Vector2.Zero, 6f);
            stripe.RectTransform.Stretch();
            stripe.RaycastTarget = false;
            // Only place, name and bicycle are set, as no times exist before the start; the two
            // time fields used by the results table stay unset here, so code filling the grid must
            // not write to them.
            ui.startingGrid.Add(new RacerInfoUI
            {
                position = look.Label(row.Transform, "", 18f, Anchors.LeftStretch, new Vector2(8, 0), new Vector2(40, 0), TextAnchor.MiddleCenter, bold: true),
                name = look.Label(row.Transform, "", 18f, Anchors.LeftStretch, new Vector2(64, 0), new Vector2(240, 0), bold: true),
                vehicleName = look.Label(row.Transform, "", 16f, Anchors.LeftStretch, new Vector2(310, 0), new Vector2(200, 0)),
            });
        }
        var start = look.Button(p, "START", Anchors.BottomRight, new Vector2(-24, 22), new Vector2(200, 52), primary: true);
        // The delay is passed on each press, and what happens to repeated presses is up to
        // StartCountDown, as the button is not disabled here.
        start.OnClick.AddListener(() => ui.StartCountDown(StartDelay));
        panel.GameObject.AddComponent<PanelFocus>().firstSelected = start;
        // Shown from the start: the first change of race state puts up the panels of that state instead.
        ui.startingGridPanel = panel.GameObject;
    }
}
