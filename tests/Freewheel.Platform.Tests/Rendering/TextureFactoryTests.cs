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
            seam += MathF.Abs(t.GetPixel(y, t.Height - 1).G - t.GetPixel(y, 0).G);
            inside += MathF.Abs(t.GetPixel(y, 1).G - t.GetPixel(y, 0).G);
        }
        // Across the wrap the picture changes no more than between neighbours inside it.
        Assert.True(seam <= inside * 1.5f + 64, $"seam {seam}, neighbours {inside}");
        Assert.Contains(t.Pixels, p => p.R < 100);
        Assert.Contains(t.Pixels, p => p.R > 155);
    }

    [Fact]
    public void A_checker_alternates_cells_and_an_out_of_range_pixel_is_refused()
    {
        var t = TextureFactory.Checker(8, 4, Color.White, Color.Black);
        Assert.Equal(Color32.White, t.GetPixel(0, 0));
        Assert.Equal(Color.Black.ToColor32(), t.GetPixel(2, 0));
        Assert.Equal(Color.Black.ToColor32(), t.GetPixel(0, 2));
        Assert.Equal(Color32.White, t.GetPixel(3, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(8, 0));
    }
}
