using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Freewheel.Platform.Audio.Devices;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Diagnostics;
using Raylib_cs;

namespace Freewheel.Desktop.Audio;

/// <summary>
/// The sound card, through one Raylib audio stream of 32-bit float stereo. Raylib's mixing thread asks
/// for frames through a callback and the engine's mixer renders them straight into Raylib's buffer.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Raylib mixes a centred stream at 0.6875 of its level on each side (its pan law at 0.5); the stream's
    /// volume makes up for it, so the engine's mix reaches the speakers as rendered.
    /// </summary>
    private const float CentrePanMakeUp = 1f / 0.6875f;

    // Raylib's stream callback carries no user data, so the mixer of the one open stream is kept here.
    private static volatile AudioMixer? _mixer;
    private static volatile string? _fault;

    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streamOpen;
    private bool _faultReported;
    private readonly bool _verbose;

    /// <param name="verbose">Let the sound libraries say everything they say while the device opens.</param>
    public RaylibAudioDevice(bool verbose = false)
    {
        _verbose = verbose;
    }

    public string Name => "the sound card";

    public bool Start(AudioMixer mixer)
    {
        if (_mixer is not null) throw new InvalidOperationException("Only one sound card stream can be open.");
        OpenDevice();
        if (!Raylib.IsAudioDeviceReady()) return false;
        _deviceOpen = true;
        _stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Warning("Audio: the sound device refused a float stereo stream.");
            return false;
        }
        _streamOpen = true;
        _fault = null;
        _mixer = mixer;
        Raylib.SetAudioStreamVolume(_stream, CentrePanMakeUp);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        return true;
    }

    /// <summary>
    /// Without a sound device the sound libraries print some thirty lines of why to the console, and Raylib adds
    /// its own; the audio system's one line says what follows, so they are kept quiet unless asked for.
    /// </summary>
    private void OpenDevice()
    {
        if (_verbose)
        {
            Raylib.InitAudioDevice();
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (new QuietNativeErrors()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>Raylib's mixing thread: <paramref name="frames"/> stereo frames wanted in <paramref name="buffer"/>.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var mixer = _mixer;
        if (mixer is null || _fault is not null)
        {
            output.Clear();
            return;
        }
        try
        {
            mixer.Render(output);
        }
        catch (Exception ex)
        {
            // An exception must not cross into native code; the game thread reports it and the rest is silence.
            _fault = ex.ToString();
            output.Clear();
        }
    }

    public void Advance(double realTimeSeconds)
    {
        if (_fault is null || _faultReported) return;
        _faultReported = true;
        Log.Error($"Audio: mixing failed and the game went silent: {_fault}");
    }

    public void Dispose()
    {
        if (_streamOpen)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _streamOpen = false;
            _mixer = null;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }
}
