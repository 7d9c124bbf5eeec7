using Freewheel.Game.Content.Economy;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>
/// The textures a bicycle's frame and rims are painted with: one per colour and finish, made once and shared
/// (a metallic finish is a fine flake of a lighter and a darker shade). Nothing changes them after they are made.
/// </summary>
public static class PaintTextures
{
    private const int Size = 32;

    private static readonly Ambient<Dictionary<(Color, PaintFinish), Texture2D>> _made = new(static () => []);

    public static Texture2D For(Color colour, PaintFinish finish)
    {
        var made = _made.Value;
        if (made.TryGetValue((colour, finish), out var texture)) return texture;
        texture = finish == PaintFinish.Metallic
            ? TextureFactory.Noise(Size, colour * 0.78f, Brighter(colour), scale: 14f, octaves: 2, seed: 29, name: "Metallic paint")
            : TextureFactory.Solid(colour, "Paint");
        made[(colour, finish)] = texture;
        return texture;
    }

    public static Texture2D For(PaintOffer offer) => For(offer.Colour, offer.Finish);

    private static Color Brighter(Color c) => new(MathF.Min(1f, (c.R * 1.15f) + 0.06f), MathF.Min(1f, (c.G * 1.15f) + 0.06f), MathF.Min(1f, (c.B * 1.15f) + 0.06f));
}
