using System.Numerics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>Small drawn icons of the menu: the padlock of what is not owned yet, the tick of a claimed day, the customisation cart.</summary>
public static class IconPictures
{
    private static readonly Lazy<Texture2D> _padlock = new(DrawPadlock);
    private static readonly Lazy<Texture2D> _tick = new(DrawTick);
    private static readonly Lazy<Texture2D> _cart = new(DrawCart);

    /// <summary>White on clear, so an image's colour tints it.</summary>
    public static Texture2D Padlock => _padlock.Value;

    public static Texture2D Tick => _tick.Value;

    public static Texture2D Cart => _cart.Value;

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

    private static Texture2D DrawCart()
    {
        var sketch = new Sketch(64, 64, Color.Clear);
        sketch.Path([new Vector2(6f, 12f), new Vector2(14f, 12f), new Vector2(20f, 40f), new Vector2(50f, 40f), new Vector2(56f, 18f), new Vector2(16f, 18f)], 5f, Color.White, closed: false);
        sketch.Disc(new Vector2(23f, 50f), 5f, Color.White);
        sketch.Disc(new Vector2(47f, 50f), 5f, Color.White);
        return sketch.ToTexture("Cart");
    }
}
