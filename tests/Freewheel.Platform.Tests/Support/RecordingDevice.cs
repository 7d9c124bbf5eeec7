using Freewheel.Platform.Audio.Devices;
using Freewheel.Platform.Audio.Mixing;

namespace Freewheel.Platform.Tests.Support;

/// <summary>Renders the mix for the real time that passes, like the null device, and keeps every frame.</summary>
internal sealed class RecordingDevice : IAudioDevice
{
    private AudioMixer? _mixer;
    private double _start = double.NaN;
    private long _rendered;

    public List<float> Frames { get; } = [];

    public string Name => "recorder";

    public bool Start(AudioMixer mixer)
    {
        _mixer = mixer;
        return true;
    }

    public void Advance(double realTimeSeconds)
    {
        if (_mixer is null) return;
        if (double.IsNaN(_start)) _start = realTimeSeconds;
        long due = (long)Math.Round((realTimeSeconds - _start) * _mixer.SampleRate);
        if (due <= _rendered) return;
        var block = new float[(due - _rendered) * 2];
        _mixer.Render(block);
        Frames.AddRange(block);
        _rendered = due;
    }

    /// <summary>The last rendered frame's left and right samples.</summary>
    public (float Left, float Right) Last => (Frames[^2], Frames[^1]);

    public void Dispose() => _mixer = null;
}
