namespace Freewheel.Platform.Rendering;

/// <summary>A colour in four bytes: the form of texture pixels and mesh vertex colours.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
