namespace Freewheel.Platform.Audio.Spatial;

/// <summary>The gain of a voice on the left and right output channels.</summary>
internal readonly record struct StereoGains(float Left, float Right)
{
    public static readonly StereoGains Silent = new(0f, 0f);

    public static StereoGains operator *(StereoGains g, float scale) => new(g.Left * scale, g.Right * scale);
}
