namespace Freewheel.Platform.Hosting;

/// <summary>A clock tests set by hand: every frame lasts <see cref="FrameSeconds"/>.</summary>
public sealed class ManualClock(double frameSeconds = 1.0 / 60.0) : IFrameClock
{
    public double FrameSeconds { get; set; } = frameSeconds;

    public double NextFrameSeconds() => FrameSeconds;
}
