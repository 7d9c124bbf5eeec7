/*
 * Checks that anchors, stretching, scale and stacking give the right screen rectangles, in pixels
 * with y running up from the bottom of the window. Tests build elements under the fixture's canvas
 * and compare ScreenRect with values worked out by hand. An element's ScreenRect can be read as
 * soon as it is placed, while stacked rows and Image graphics are read after Frame has run the
 * layout pass.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// In the first row the offset of -20 puts the right edge at 1260 and the top at 700, so a 200
    /// by 60 element starts at (1060, 640). Stretched, the width is 1280 - 40 - 60 = 1180 and the
    /// height 720 - 20 - 80 = 620.
    /// </summary>
    public static TheoryData<int, int, float, string, Rect> PlacedRects => new()
    {
        // Reference size: canvas units are pixels.
        { 1280, 720, 0.5f, "top-right", new Rect(1060, 640, 200, 60) },
        { 1280, 720, 0.5f, "bottom-left", new Rect(10, 30, 100, 50) },
        { 1280, 720, 0.5f, "centre", new Rect(440, 210, 400, 300) },
        { 1280, 720, 0.5f, "stretch", new Rect(40, 20, 1180, 620) },
        // 1.5 times the reference: everything scales by 1.5 and keeps its distance from its anchor.
        { 1920, 1080, 0.5f, "top-right", new Rect(1590, 960, 300, 90) },
        { 1920, 1080, 0.5f, "bottom-left", new Rect(15, 45, 150, 75) },
        { 1920, 1080, 0.5f, "centre", new Rect(660, 315, 600, 450) },
        { 1920, 1080, 0.5f, "stretch", new Rect(60, 30, 1770, 930) },
        // A squarer window matched by height: 1024 / 720 pixels per unit, the canvas is 900 units wide.
        { 1280, 1024, 1f, "top-right", new Rect(680 * (1024f / 720), 640 * (1024f / 720), 200 * (1024f / 720), 60 * (1024f / 720)) },
    };

    [Theory]
    [MemberData(nameof(PlacedRects))]
    public void Elements_keep_their_anchored_place_at_every_window_size(int width, int height, float match, string placement, Rect expected)
    {
        using var ui = new UiFixture(width, height);
        // At 1280 by 720 and 1920 by 1080 width and height give the same ratio, so the match value
        // makes no difference. It counts at 1280 by 1024, where 1 takes the height's ratio alone.
        ui.Canvas.MatchWidthOrHeight = match;
        var rect = UiBuilder.Element("e", ui.Canvas.Transform).GetComponent<RectTransform>()!;
        switch (placement)
        {
            case "top-right":
                rect.Place(Anchors.TopRight, new Vector2(-20, -20), new Vector2(200, 60));
                break;
            case "bottom-left":
                rect.Place(Anchors.BottomLeft, new Vector2(10, 30), new Vector2(100, 50));
                break;
            case "centre":
                rect.Place(Anchors.Center, Vector2.Zero, new Vector2(400, 300));
                break;
            default:
                rect.Stretch(left: 40, bottom: 20, right: 60, top: 80);
                break;
        }
        RectAssert.Near(expected, rect.ScreenRect);

        // The frame's layout pass agrees with the on-demand answer.
        var image = rect.GameObject.AddComponent<Image>();
        ui.Frame();
        RectAssert.Near(expected, image.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Scale_shrinks_an_element_and_its_children_about_its_pivot(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        float s = ui.Canvas.ScaleFactor;
        var parent = UiBuilder.Element("parent", ui.Canvas.Transform).GetComponent<RectTransform>()!;
        parent.Place(Anchors.Center, Vector2.Zero, new Vector2(400, 200));
        parent.Scale = new Vector2(0.5f);
        var child = UiBuilder.Element("child", parent.Transform).GetComponent<RectTransform>()!;
        child.Place(Anchors.TopLeft, new Vector2(10, -10), new Vector2(100, 40));

        // Halved about its centre (640, 360), the parent becomes 200 by 100 and starts at (540,
        // 310). The child's offset is halved as well: its left edge is 540 + 5 and its top 410 - 5
        // = 405, so with a height of 20 it starts at 385.
        RectAssert.Near(new Rect(540 * s, 310 * s, 200 * s, 100 * s), parent.ScreenRect);
        RectAssert.Near(new Rect(545 * s, 385 * s, 50 * s, 20 * s), child.ScreenRect);
    }

    [Fact]
    public void A_stack_lines_up_active_children_from_the_top_and_skips_hidden_ones()
    {
        using var ui = new UiFixture();
        var panel = UiBuilder.Element("panel", ui.Canvas.Transform).GetComponent<RectTransform>()!;
        panel.Place(Anchors.TopLeft, new Vector2(100, -100), new Vector2(300, 400));
        var stack = panel.GameObject.AddComponent<StackLayout>();
        stack.Padding = 10;
        stack.Spacing = 5;
        var a = Row(panel, "a", 40);
        var hidden = Row(panel, "hidden", 40);
        var b = Row(panel, "b", 60);
        hidden.GameObject.SetActive(false);
        ui.Frame();

        // Panel spans x 100..400, y 220..620 (y up); rows start 10 below its top edge.
        RectAssert.Near(new Rect(110, 570, 280, 40), a.ScreenRect);
        // The hidden row takes neither height nor spacing, so b's top is 570 - 5 = 565 and its
        // bottom 505.
        RectAssert.Near(new Rect(110, 505, 280, 60), b.ScreenRect);
    }

    [Fact]
    public void A_graphic_on_an_object_without_a_rectangle_fills_its_parents_rectangle()
    {
        using var ui = new UiFixture();
        var panel = UiBuilder.Element("panel", ui.Canvas.Transform).GetComponent<RectTransform>()!;
        panel.Place(Anchors.BottomLeft, new Vector2(50, 50), new Vector2(200, 100));
        // Neither this object nor the image below it is given a RectTransform here, so the image's
        // rectangle has to come from the panel two levels up.
        var group = new GameObject("group", panel.Transform);
        var image = new GameObject("image", group.Transform).AddComponent<Image>();
        ui.Frame();
        RectAssert.Near(new Rect(50, 50, 200, 100), image.ScreenRect);
    }

    private static RectTransform Row(RectTransform parent, string name, float height)
    {
        // The stack sets the width itself, 300 - 2 * 10 = 280, so the 999 must not show up in a
        // row's rectangle. The height is kept.
        var row = UiBuilder.Element(name, parent.Transform, new Vector2(999, height));
        row.AddComponent<Image>();
        return row.GetComponent<RectTransform>()!;
    }
}
