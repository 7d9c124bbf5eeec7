using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>Small drawn icons of the menu: the padlock of what is not owned yet, and the tick of a claimed day.</summary>
public static class IconPictures
{
    private static readonly Lazy<Texture2D> _padlock = new(DrawPadlock);
    private static readonly Lazy<Texture2D> _tick = new(DrawTick);

    /// <summary>White on clear, so an image's colour tints it.</summary>
    public static Texture2D Padlock => _padlock.Value;

    public static Texture2D Tick => _tick.Value;

    private static Texture2D DrawPadlock()
    {
        var sketch = new Sketch(64, 64, Color.Clear);
        sketch.Ring(new Vector2(32f, 26f), 13f, 7f, Color.White);
        // The body over the shackle's lower half, with its keyhole cut out in the dark.
        sketch.Line(new Vector2(20f, 44f), new Vector2(44f, 44f), 28f, Color.White);
        sketch.Disc(new Vector2(32f, 41f), 4f, new Color(0f, 0f, 0f, 0.55f));
        sketch.Line(new Vector2(32f, 42f), new Vector2(32f, 50f), 3.5f, new Color(0f, 0f, 0f, 0.55f));
        return sketch.ToTexture("Padlock");
    }

    private static Texture2D DrawTick()
    {
        var sketch = new Sketch(64, 64, Color.Clear);
        sketch.Path([new Vector2(14f, 34f), new Vector2(27f, 47f), new Vector2(50f, 18f)], 9f, Color.White, closed: false);
        return sketch.ToTexture("Tick");
    }
}
