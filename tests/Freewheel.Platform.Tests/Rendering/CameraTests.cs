/*
 * Checks how cameras are chosen, ordered and fitted to the screen. Cameras are created in a fresh
 * test world, and that world's render world is then asked for its draw list, while the main camera
 * is read from the static property. The order of creation matters, as it settles ties in depth.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class CameraTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Unless a test changes it, the camera covers the full screen and clears it, so it hides
    /// cameras of lower depth.
    /// </summary>
    private static Camera Add(string name, float depth = 0f, string tag = Tags.Untagged)
    {
        var go = new GameObject(name) { Tag = tag };
        var c = go.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    /// <summary>
    /// Disabling the tagged camera hands the role to the other one. Deactivating a camera's object
    /// rules it out just as disabling the component does, which leaves null.
    /// </summary>
    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it_else_the_first_enabled()
    {
        Assert.Null(Camera.Main);
        var first = Add("first");
        var tagged = Add("tagged", tag: Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_draw_in_order_of_depth_and_then_of_enabling()
    {
        var minimap = Add("minimap", depth: 1f);
        minimap.Rect = new ViewportRect(0.8f, 0.7f, 0.2f, 0.3f);
        var main = Add("main");
        var overlay = Add("overlay", depth: 1f);
        // Clearing depth only keeps the cameras beneath visible; a full-screen camera that cleared
        // everything would drop them from the list.
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        var order = new List<Camera>();
        RenderWorld.Of(_world.Engine).GetCamerasInDrawOrder(order);
        Assert.Equal([main, minimap, overlay], order);
    }

    [Fact]
    public void A_camera_that_a_later_one_paints_over_entirely_is_not_drawn()
    {
        var chase = Add("chase");
        var intro = Add("intro", depth: 0.5f);
        var minimap = Add("minimap", depth: 10f);
        minimap.Rect = new ViewportRect(0.8f, 0.7f, 0.2f, 0.3f);
        var order = new List<Camera>();
        var world = RenderWorld.Of(_world.Engine);
        // The same list is passed to later calls and compared whole, so a call must replace its
        // contents, not append to them.
        world.GetCamerasInDrawOrder(order);
        Assert.Equal([intro, minimap], order);

        // Drawn over only in part, or without clearing, the camera below still shows.
        intro.Rect = new ViewportRect(0f, 0f, 0.5f, 1f);
        world.GetCamerasInDrawOrder(order);
        Assert.Equal([chase, intro, minimap], order);
        intro.Rect = ViewportRect.Full;
        intro.ClearFlags = CameraClearFlags.DepthOnly;
        world.GetCamerasInDrawOrder(order);
        Assert.Equal([chase, intro, minimap], order);
    }

    /// <summary>
    /// In the last case x starts at 1152 and would end at 1792, so the width is cut to 128. The y
    /// range of -0.2 to 0.3 is cut to 0 to 0.3, which leaves 216 of 720 pixels.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 1280, 720)]
    [InlineData(0.75f, 0.7f, 0.25f, 0.3f, 960, 504, 320, 216)]
    [InlineData(0.9f, -0.2f, 0.5f, 0.5f, 1152, 0, 128, 216)]
    public void A_viewport_rectangle_becomes_pixels_clipped_to_the_screen(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), new ViewportRect(x, y, w, h).ToPixels(1280, 720));
    }
}
