/*
 * Checks the conversion between window coordinates, which count down from the top, and the game's,
 * which count up from the bottom-left corner. One test takes the rectangle painted for an element
 * and asks, through MouseAt, whether the mouse on and just outside its corner pixels hits or
 * misses the element. The other pins Flip on its own.
 */
using System.Numerics;
using Freewheel.Desktop.App;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Desktop.Tests.App;

public class WindowCoordinatesTests
{
    // A button in game pixels (from the bottom-left corner), near each corner of the window and in the middle.
    [Theory]
    [InlineData(1280, 720, 1130f, 40f, 120f, 90f)]
    [InlineData(1280, 720, 20f, 600f, 300f, 80f)]
    [InlineData(1920, 1080, 1695f, 60f, 180f, 135f)]
    [InlineData(1920, 1080, 30f, 900f, 450f, 120f)]
    [InlineData(1920, 1080, 810f, 480f, 300f, 120f)]
    public void The_mouse_on_any_pixel_the_interface_paints_for_an_element_is_over_that_element(int width, int height, float x, float y, float w, float h)
    {
        var element = new Rect(x, y, w, h);
        var painted = WindowCoordinates.ToWindow(element, height);
        Assert.InRange(painted.X + painted.Width, 0f, width);
        Assert.InRange(painted.Y + painted.Height, 0f, height);

        // Raylib's pixel (px, py) is the square down and right of that corner; the mouse reads its centre.
        int left = (int)painted.X, top = (int)painted.Y;
        // The last pixel is one short of the far edge: in the first row, 720 - 40 - 90 = 590, so
        // the button paints rows 590 to 679.
        int right = left + (int)painted.Width - 1, bottom = top + (int)painted.Height - 1;
        foreach (var (px, py) in new[] { (left, top), (right, top), (left, bottom), (right, bottom) })
        {
            Assert.True(element.Contains(MouseAt(px, py, height)), $"Painted pixel ({px}, {py}) misses the element.");
        }
        // One pixel past each side must miss: in the first row, row 589 has its centre at 720 -
        // 589.5 = 130.5, above the button's top edge at 130.
        foreach (var (px, py) in new[] { (left, top - 1), (left, bottom + 1), (left - 1, top), (right + 1, bottom) })
        {
            Assert.False(element.Contains(MouseAt(px, py, height)), $"Unpainted pixel ({px}, {py}) hits the element.");
        }
    }

    [Theory]
    [InlineData(720)]
    [InlineData(1080)]
    public void The_windows_top_left_is_the_games_top_left_and_flipping_twice_gives_the_point_back(int height)
    {
        Assert.Equal(new Vector2(0f, height), WindowCoordinates.Flip(Vector2.Zero, height));
        var point = new Vector2(321.5f, 77.25f);
        Assert.Equal(point, WindowCoordinates.Flip(WindowCoordinates.Flip(point, height), height));
    }

    private static Vector2 MouseAt(int px, int py, int height) => WindowCoordinates.Flip(new Vector2(px + 0.5f, py + 0.5f), height);
}
