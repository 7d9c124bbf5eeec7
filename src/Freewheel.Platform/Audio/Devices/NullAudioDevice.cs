using Freewheel.Platform.Audio.Mixing;

namespace Freewheel.Platform.Audio.Devices;

/// <summary>
/// The device of headless runs and machines without a sound card. It renders the mix into a scratch
/// buffer on the game thread, exactly as many frames as real time has passed, so voices end when their
/// clips would and game code that waits for a sound behaves as it does with speakers.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private const int BlockFrames = 512;

    private readonly float[] _block = new float[BlockFrames * 2];
    private AudioMixer? _mixer;
    private double _startTime = double.NaN;

    public string Name => "silent output";

    /// <summary>Frames rendered since the device started.</summary>
    public long FramesRendered { get; private set; }

    public bool Start(AudioMixer mixer)
    {
        _mixer = mixer;
        return true;
    }

    public void Advance(double realTimeSeconds)
    {
        if (_mixer is null || !double.IsFinite(realTimeSeconds)) return;
        // The first call (made when the device is put to use) sets the origin.
        if (double.IsNaN(_startTime)) _startTime = realTimeSeconds;
        long due = (long)Math.Round((realTimeSeconds - _startTime) * _mixer.SampleRate);
        while (FramesRendered < due)
        {
            int frames = (int)Math.Min(BlockFrames, due - FramesRendered);
            var block = _block.AsSpan(0, frames * 2);
            _mixer.Render(block);
            FramesRendered += frames;
        }
    }

    public void Dispose() => _mixer = null;
}
