/*
 * Checks which object takes the pointer where rectangles overlap, by raycasting at a point and
 * comparing the name of the object that comes back. Each test puts a Scene on the fixture's canvas
 * and runs a frame before it asks, then another after it changes what is shown or how canvases are
 * sorted. Points are written in canvas units and turned into screen pixels by Px, so the same
 * numbers serve both window sizes. The last test asks the event system instead, for the mouse and
 * for single fingers.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// A back panel (100..500 by 100..400 canvas units) with a button in its lower-left part
    /// (150..350 by 150..210) and an unclickable badge over the button's right half.
    /// </summary>
    private sealed class Scene
    {
        public Scene(UiFixture ui)
        {
            Back = ui.Build.Panel(ui.Canvas.Transform, "back", new Vector2(400, 300));
            Back.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(400, 300));
            Button = ui.Build.Button(Back.Transform, "button");
            Button.RectTransform.Place(Anchors.BottomLeft, new Vector2(50, 50), new Vector2(200, 60));
            Badge = ui.Build.Image(Back.Transform, "badge", Color.Red, Vector2.Zero);
            Badge.RectTransform.Place(Anchors.BottomLeft, new Vector2(150, 50), new Vector2(100, 60));
            Badge.RaycastTarget = false;
        }

        public Panel Back { get; }

        public Button Button { get; }

        public Image Badge { get; }
    }

    /// <summary>
    /// Each row holds the window size, a point in canvas units and the expected name, where null
    /// means that nothing is hit. 99 is one unit left of the panel, which starts at 100. The button
    /// ends at 100 + 50 + 200 = 350, so that point already falls to the panel behind it.
    /// </summary>
    public static TheoryData<int, int, float, float, string?> Points => new()
    {
        { 1280, 720, 200, 180, "button" },
        { 1280, 720, 340, 160, "button" },   // under the badge, which lets the pointer through
        { 1280, 720, 400, 300, "back" },
        { 1280, 720, 99, 300, null },
        { 1280, 720, 350, 180, "back" },     // the button's right edge belongs to what is beside it
        { 1920, 1080, 200, 180, "button" },
        { 1920, 1080, 340, 160, "button" },
        { 1920, 1080, 400, 300, "back" },
        { 1920, 1080, 99, 300, null },
        { 1920, 1080, 350, 180, "back" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_topmost_raycast_target_under_a_point_takes_it_at_every_window_size(int width, int height, float x, float y, string? expected)
    {
        using var ui = new UiFixture(width, height);
        _ = new Scene(ui);
        ui.Frame();
        var hit = ui.Ui.Raycast(ui.Px(x, y));
        Assert.Equal(expected, hit?.GameObject.Name);
    }

    [Fact]
    public void Hidden_objects_and_groups_that_do_not_block_let_the_pointer_through()
    {
        using var ui = new UiFixture();
        var scene = new Scene(ui);
        var inside = ui.Px(200, 180);

        scene.Button.GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal("back", ui.Ui.Raycast(inside)?.GameObject.Name);

        scene.Button.GameObject.SetActive(true);
        // The group sits on the back panel but covers its children too, so the button lets the
        // point through although it is active again.
        scene.Back.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Frame();
        Assert.Null(ui.Ui.Raycast(inside));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_whatever_order_it_was_made_in()
    {
        using var ui = new UiFixture();
        // The popup is made before the scene, so its cover wins by the sort order of 10 and not by
        // being newer.
        var popup = UiBuilder.Canvas("popup", sortOrder: 10);
        var cover = ui.Build.Image(popup.Transform, "cover", Color.Black, Vector2.Zero);
        cover.RectTransform.Stretch();
        _ = new Scene(ui);
        ui.Frame();
        Assert.Equal("cover", ui.Ui.Raycast(ui.Px(200, 180))?.GameObject.Name);

        popup.SortOrder = -1;
        ui.Frame();
        Assert.Equal("button", ui.Ui.Raycast(ui.Px(200, 180))?.GameObject.Name);
        // Canvases are listed from the lowest sort order to the highest, so the last one is hit
        // first.
        Assert.Equal(["popup", "Canvas"], ui.Ui.Canvases.Select(c => c.Name));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_event_system_knows_when_the_mouse_or_a_finger_is_over_the_interface(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        _ = new Scene(ui);
        ui.Frame();

        ui.Device.MoveMouse(ui.Px(400, 300));
        ui.Frame();
        Assert.True(ui.Events.IsPointerOverGameObject());
        ui.Device.MoveMouse(ui.Px(700, 600));
        ui.Frame();
        Assert.False(ui.Events.IsPointerOverGameObject());

        ui.Device.TouchDown(3, ui.Px(200, 180));
        // (900, 100) lies outside the panel, so two fingers that come down in one frame must get
        // separate answers by their ids.
        ui.Device.TouchDown(4, ui.Px(900, 100));
        ui.Frame();
        Assert.True(ui.Events.IsPointerOverGameObject(3));
        Assert.False(ui.Events.IsPointerOverGameObject(4));
        Assert.True(ui.Events.IsPointOverUi(ui.Px(120, 120)));
    }
}
