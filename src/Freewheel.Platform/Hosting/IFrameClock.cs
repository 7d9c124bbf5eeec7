namespace Freewheel.Platform.Hosting;

/// <summary>Tells the host how much real time the next frame took.</summary>
public interface IFrameClock
{
    double NextFrameSeconds();
}
