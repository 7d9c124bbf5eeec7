using Freewheel.Platform.Audio.Devices;
using Freewheel.Platform.Audio.Mixing;
using Freewheel.Platform.Audio.Spatial;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Audio;

/// <summary>
/// The engine's sound: the voice slots of every playing source, the listener, and the device the mix
/// goes to. At the start of a frame it lets the device keep time and takes the mixer's positions and
/// ends; after the frame's game logic it publishes every voice's clip, rate and gains (positions are
/// taken relative to the listener here). One per engine, made on first use; content registration makes
/// it before the first frame so nothing joins the frame loop midway.
/// </summary>
public sealed partial class AudioSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly GameVoice[] _voices = new GameVoice[AudioMixer.MaxVoices];
    private readonly VoiceParams[] _params = new VoiceParams[AudioMixer.MaxVoices];
    private readonly VoiceFeedback[] _feedback = new VoiceFeedback[AudioMixer.MaxVoices];
    private IAudioDevice _device;
    private int _nextSerial;

    /// <summary>One past the highest slot ever used: the slots after it are empty and were handed over empty.</summary>
    private int _slotsUsed;
    private long _nextOrder;
    private float _listenerVolume = 1f;
    private readonly float[] _channelVolumes = [1f, 1f];
    private bool _warnedBusy;

    private AudioSystem(Engine engine)
    {
        _engine = engine;
        Mixer = new AudioMixer();
        _device = new NullAudioDevice();
        _device.Start(Mixer);
        _device.Advance(engine.Clock.RealTime);
    }

    /// <summary>The engine's audio system, added to its frame loop the first time it is asked for.</summary>
    public static AudioSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = engine.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(engine);
            engine.AddSystem(system);
        }
        return system;
    }

    internal static AudioSystem Current => Of(Engine.Current);

    public AudioMixer Mixer { get; }

    /// <summary>The device in use: a sound card, or the silent null device.</summary>
    public IAudioDevice Device => _device;

    /// <summary>Master volume 0..1 of every source that does not ignore it.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning("Audio: the listener volume was set to NaN; it stays at " + _listenerVolume.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
                return;
            }
            _listenerVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Volume 0..1 of every source on <paramref name="channel"/>, on top of its own and the master volume.</summary>
    public float ChannelVolume(AudioChannel channel) => (uint)channel < (uint)_channelVolumes.Length ? _channelVolumes[(int)channel] : 1f;

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if ((uint)channel >= (uint)_channelVolumes.Length) return;
        if (float.IsNaN(volume))
        {
            Log.Warning($"Audio: the {channel} volume was set to NaN; it stays at {_channelVolumes[(int)channel].ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
            return;
        }
        _channelVolumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>While true, every source that does not ignore the pause holds still (its time stops).</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Voice slots in use.</summary>
    public int ActiveVoices
    {
        get
        {
            int n = 0;
            foreach (ref readonly var v in _voices.AsSpan())
            {
                if (v.InUse) n++;
            }
            return n;
        }
    }

    /// <summary>
    /// Sends the mix to <paramref name="device"/>, which the system then owns. A device that cannot start
    /// (no sound card) is disposed, the reason logged, and the silent device stays: the game never fails for want of sound.
    /// </summary>
    public bool UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        bool started;
        try
        {
            started = device.Start(Mixer);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"Audio: {device.Name} failed to start: {ex.Message}");
            started = false;
        }
        if (!started)
        {
            Log.Warning($"Audio: {device.Name} is not available; the game runs without sound.");
            device.Dispose();
            return false;
        }
        SwapDevice(device);
        Log.Info($"Audio: playing through {device.Name}.");
        return true;
    }

    /// <summary>Goes back to the silent device and disposes the one in use (the window is closing).</summary>
    public void ReleaseDevice()
    {
        if (_device is NullAudioDevice) return;
        var silent = new NullAudioDevice();
        silent.Start(Mixer);
        SwapDevice(silent);
    }

    private void SwapDevice(IAudioDevice device)
    {
        var old = _device;
        _device = device;
        old.Dispose();
        device.Advance(_engine.Clock.RealTime);
    }

    void IEngineSystem.OnFrameStart()
    {
        // Whatever changed since the last frame's publication (a sound started after the game logic, between
        // frames or by a scene load) counts from the end of that frame, as if published with it.
        Publish(afterGameLogic: false);
        _device.Advance(_engine.Clock.RealTime);
        Mixer.Collect(_feedback);
        for (int i = 0; i < _slotsUsed; i++)
        {
            ref var v = ref _voices[i];
            if (!v.InUse) continue;
            ref readonly var f = ref _feedback[i];
            if (f.Serial != v.Serial) continue;
            if (f.Ended) Finish(i);
            else v.Position = f.Position;
        }
    }

    void IEngineSystem.OnLateFrame()
    {
        CheckListenerCount();
        Publish(afterGameLogic: true);
    }

    /// <summary>Hands every voice's settings to the mixer. A missing listener is reported only after the frame's game logic, once a new scene has set itself up.</summary>
    private void Publish(bool afterGameLogic)
    {
        var listener = ListenerPoseNow(afterGameLogic);
        for (int i = 0; i < _slotsUsed; i++)
        {
            ref var v = ref _voices[i];
            ref var p = ref _params[i];
            var source = v.Owner;
            if (source is not null && !source.CanSound)
            {
                // The source went away without its disabled hook (it never got its enabled one).
                Free(i);
                source = null;
            }
            if (source is null)
            {
                p = default;
                continue;
            }
            p.Clip = v.Clip;
            p.Serial = v.Serial;
            p.StartFrame = v.StartFrame;
            p.Rate = source.Pitch * (double)v.Clip.Frequency / Mixer.SampleRate;
            p.Loop = !v.OneShot && source.Loop;
            p.Paused = source._paused || (ListenerPaused && !source.IgnoreListenerPause);
            float volume = source.Mute ? 0f : source.Volume * v.VolumeScale * ChannelVolume(source.Channel) * (source.IgnoreListenerVolume ? 1f : _listenerVolume);
            var gains = volume <= 0f
                ? StereoGains.Silent
                : Spatializer.Gains(source.Transform.Position, listener, source.SpatialBlend, source.MinDistance, source.MaxDistance, source.Rolloff) * volume;
            p.GainLeft = gains.Left;
            p.GainRight = gains.Right;
        }
        Mixer.Publish(_params.AsSpan(0, _slotsUsed));
    }

    /// <summary>Starts <paramref name="clip"/> for <paramref name="owner"/> in <paramref name="slot"/> if given, else in a free slot; −1 when every slot is busy with more important sounds.</summary>
    internal int Start(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale, int slot = -1)
    {
        if (slot < 0)
        {
            slot = FindSlot(owner.Priority);
            if (slot < 0) return -1;
            if (oneShot) owner._oneShots++;
        }
        // A deferred clip (music) is made now, off this thread, and heard once it is ready.
        clip.Prepare();
        _slotsUsed = Math.Max(_slotsUsed, slot + 1);
        ref var v = ref _voices[slot];
        double start = owner.Pitch < 0f ? clip.Frames - 1 : 0;
        v = new GameVoice
        {
            Owner = owner,
            Clip = clip,
            Serial = ++_nextSerial,
            StartFrame = start,
            Position = start,
            VolumeScale = volumeScale,
            OneShot = oneShot,
            Order = ++_nextOrder,
        };
        return slot;
    }

    /// <summary>Moves a playing voice to <paramref name="frame"/> of its clip.</summary>
    internal void Seek(int slot, double frame)
    {
        ref var v = ref _voices[slot];
        v.Serial = ++_nextSerial;
        v.StartFrame = frame;
        v.Position = frame;
    }

    internal double PositionOf(int slot) => _voices[slot].Position;

    /// <summary>Stops every voice of <paramref name="owner"/> (its own clip and its one-shots).</summary>
    internal void StopAll(AudioSource owner)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Owner == owner) Free(i);
        }
    }

    internal void Stop(int slot) => Free(slot);

    private int FindSlot(int priority)
    {
        int victim = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref readonly var v = ref _voices[i];
            if (!v.InUse) return i;
            // The least important voice gives way (largest priority number, then the oldest), never to a less important one.
            int p = v.Owner!.Priority;
            if (p < priority) continue;
            if (victim < 0) victim = i;
            else
            {
                ref readonly var w = ref _voices[victim];
                int q = w.Owner!.Priority;
                if (p > q || (p == q && v.Order < w.Order)) victim = i;
            }
        }
        if (!_warnedBusy)
        {
            _warnedBusy = true;
            Log.Warning($"Audio: all {AudioMixer.MaxVoices} voices are busy; the least important sounds give way or are not played.");
        }
        if (victim >= 0) Free(victim);
        return victim;
    }

    /// <summary>A voice ran to the end of its clip.</summary>
    private void Finish(int slot)
    {
        var owner = _voices[slot].Owner!;
        bool main = owner._mainVoice == slot;
        Free(slot);
        if (main && owner.DestroyWhenFinished) EngineObject.Destroy(owner.GameObject);
    }

    private void Free(int slot)
    {
        ref var v = ref _voices[slot];
        var owner = v.Owner;
        if (owner is null) return;
        if (owner._mainVoice == slot) owner._mainVoice = -1;
        else if (v.OneShot) owner._oneShots--;
        v = default;
        // Nothing left to hold: a later Play starts unpaused.
        if (owner._mainVoice < 0 && owner._oneShots == 0) owner._paused = false;
    }
}
