/*
 * Checks generated textures by reading their pixels back: noise that repeats without a visible
 * edge, a checker pattern, and a texture whose painter callback waits until its pixels are first
 * read. Each test builds its own texture, so they share no state.
 */
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Platform.Tests.Rendering;

public class TextureFactoryTests
{
    [Fact]
    public void Noise_tiles_without_a_seam()
    {
        var t = TextureFactory.Noise(64, Color.Black, Color.White, scale: 4f, octaves: 3, seed: 7);
        float seam = 0f, inside = 0f;
        for (int y = 0; y < t.Height; y++)
        {
            seam += MathF.Abs(t.GetPixel(t.Width - 1, y).R - t.GetPixel(0, y).R);
            inside += MathF.Abs(t.GetPixel(1, y).R - t.GetPixel(0, y).R);
            // Here y is the column, which needs the texture to be at least as wide as it is high.
            seam += MathF.Abs(t.GetPixel(y, t.Height - 1).G - t.GetPixel(y, 0).G);
            inside += MathF.Abs(t.GetPixel(y, 1).G - t.GetPixel(y, 0).G);
        }
        // Across the wrap the picture changes no more than between neighbours inside it.
        Assert.True(seam <= inside * 1.5f + 64, $"seam {seam}, neighbours {inside}");
        // A flat picture would pass the seam check, so real contrast is required too.
        Assert.Contains(t.Pixels, p => p.R < 100);
        Assert.Contains(t.Pixels, p => p.R > 155);
    }

    [Fact]
    public void A_checker_alternates_cells_and_an_out_of_range_pixel_is_refused()
    {
        // Four cells over eight pixels are two pixels wide each: (2, 0) lies in cell (1, 0), an
        // odd sum, so black; (3, 3) lies in cell (1, 1), an even sum, so white.
        var t = TextureFactory.Checker(8, 4, Color.White, Color.Black);
        Assert.Equal(Color32.White, t.GetPixel(0, 0));
        Assert.Equal(Color.Black.ToColor32(), t.GetPixel(2, 0));
        Assert.Equal(Color.Black.ToColor32(), t.GetPixel(0, 2));
        Assert.Equal(Color32.White, t.GetPixel(3, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(8, 0));
    }

    [Fact]
    public void A_painted_texture_is_painted_once_when_its_pixels_are_first_wanted()
    {
        int paints = 0;
        var t = new Texture2D(4, 2, "Painted", texture =>
        {
            paints++;
            texture.Fill(Color32.White);
            // The painter reads its own work while it paints.
            texture.SetPixel(1, 0, new Color32(10, 20, 30, 255));
            texture.SetPixel(2, 0, texture.GetPixel(1, 0));
            texture.Apply();
        });
        Assert.Equal(0, paints);
        Assert.Equal((4, 2), (t.Width, t.Height));

        var seen = new Color32[4][];
        // Four readers race for the first read; one may paint while the others must wait for the
        // same array.
        Parallel.For(0, seen.Length, i => seen[i] = t.Pixels);

        Assert.Equal(1, paints);
        Assert.All(seen, pixels => Assert.Same(t.Pixels, pixels));
        Assert.Equal(new Color32(10, 20, 30, 255), t.GetPixel(2, 0));
        Assert.Equal(Color32.White, t.GetPixel(3, 1));
        Assert.Equal(1, t.Version);
    }
}
