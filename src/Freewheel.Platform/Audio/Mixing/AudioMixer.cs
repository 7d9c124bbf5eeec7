namespace Freewheel.Platform.Audio.Mixing;

/// <summary>
/// Renders every playing voice into interleaved stereo float frames: resampling for pitch, gains for
/// volume, distance and pan, and a soft limit at the end. The game thread publishes the voices once a
/// frame; the audio device's thread calls <see cref="Render"/>; positions and ends flow back the other
/// way. One short lock guards each hand-over, and nothing here allocates after construction.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Voices that can sound at once; more wait for a free slot by priority.</summary>
    public const int MaxVoices = 64;

    /// <summary>Fade applied when a voice is cut, paused or jumps: about 6 ms at 44.1 kHz.</summary>
    internal const int FadeFrames = 256;

    private const int MaxTails = 32;
    private const float FadeStep = 1f / FadeFrames;

    /// <summary>Output above this is bent smoothly towards 1 instead of clipping.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly Lock _gate = new();
    private readonly VoiceParams[] _published = new VoiceParams[MaxVoices];
    private readonly VoiceFeedback[] _reported = new VoiceFeedback[MaxVoices];
    private int _publishedVersion;

    // Owned by the rendering thread.
    private readonly VoiceParams[] _params = new VoiceParams[MaxVoices];
    private readonly MixVoice[] _voices = new MixVoice[MaxVoices];
    private readonly MixVoice[] _tails = new MixVoice[MaxTails];
    private readonly VoiceFeedback[] _feedback = new VoiceFeedback[MaxVoices];
    private int _seenVersion;

    public AudioMixer(int sampleRate = 44_100)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, AudioClip.MinFrequency);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, AudioClip.MaxFrequency);
        SampleRate = sampleRate;
    }

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>
    /// Game thread: hands over the wanted state of the voice slots from the first on; slots past the span keep what
    /// was handed over last (the game hands over every slot it has ever used).
    /// </summary>
    internal void Publish(ReadOnlySpan<VoiceParams> voices)
    {
        lock (_gate)
        {
            voices.CopyTo(_published);
            _publishedVersion++;
        }
    }

    /// <summary>Game thread: the latest positions and ends, as of the last rendered block.</summary>
    internal void Collect(Span<VoiceFeedback> into)
    {
        lock (_gate) _reported.CopyTo(into);
    }

    /// <summary>
    /// Audio thread: fills <paramref name="stereo"/> (left, right, left, right, …) with the next frames of
    /// the mix. Safe to call while the game thread publishes; allocates nothing.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        lock (_gate)
        {
            if (_seenVersion != _publishedVersion)
            {
                _published.CopyTo(_params, 0);
                _seenVersion = _publishedVersion;
            }
        }
        stereo.Clear();
        int frames = stereo.Length / 2;
        for (int i = 0; i < MaxVoices; i++) Follow(i);
        if (frames > 0)
        {
            bool sounded = false;
            for (int i = 0; i < MaxVoices; i++)
            {
                ref var v = ref _voices[i];
                if (v.Clip is null) continue;
                sounded |= v.MixInto(stereo, frames, _params[i].GainLeft, _params[i].GainRight);
            }
            for (int i = 0; i < MaxTails; i++)
            {
                ref var t = ref _tails[i];
                if (t.Clip is null) continue;
                sounded |= t.MixInto(stereo, frames, t.GainLeft, t.GainRight);
                if (t.Ended || t.Fade <= 0f) t = default;
            }
            // Silence (every voice muted, as in a race nobody hears) needs no limiting.
            if (sounded) Limit(stereo);
        }
        for (int i = 0; i < MaxVoices; i++)
        {
            ref readonly var v = ref _voices[i];
            _feedback[i] = new VoiceFeedback { Serial = v.Serial, Position = v.Position, Ended = v.Ended };
        }
        lock (_gate) _feedback.CopyTo(_reported, 0);
    }

    /// <summary>Brings a slot's voice in line with what the game asked: start, jump, pause, resume or stop.</summary>
    private void Follow(int slot)
    {
        ref readonly var p = ref _params[slot];
        ref var v = ref _voices[slot];
        if (p.Clip is null)
        {
            if (v.Clip is not null) Retire(v);
            v = default;
            return;
        }
        if (p.Serial != v.Serial)
        {
            if (v.Clip is not null) Retire(v);
            v = new MixVoice
            {
                Clip = p.Clip,
                Serial = p.Serial,
                Position = p.StartFrame,
                Rate = p.Rate,
                GainLeft = p.GainLeft,
                GainRight = p.GainRight,
                // A clip started at its beginning keeps its attack; anywhere else it fades in.
                Fade = p.StartFrame == 0 ? 1f : 0f,
                FadeStep = FadeStep,
                Loop = p.Loop,
                Paused = p.Paused,
            };
            return;
        }
        if (p.Paused && !v.Paused)
        {
            Retire(v);
            v.Paused = true;
        }
        else if (!p.Paused && v.Paused)
        {
            v.Paused = false;
            v.Fade = 0f;
            v.FadeStep = FadeStep;
        }
        v.Rate = p.Rate;
        v.Loop = p.Loop;
    }

    /// <summary>Lets a voice that is being cut ring out through a short fade in a spare tail slot.</summary>
    private void Retire(in MixVoice voice)
    {
        if (!voice.Audible) return;
        for (int i = 0; i < MaxTails; i++)
        {
            ref var t = ref _tails[i];
            if (t.Clip is not null) continue;
            t = voice;
            t.FadeStep = -FadeStep;
            return;
        }
    }

    private static void Limit(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i++)
        {
            float x = stereo[i];
            float a = MathF.Abs(x);
            if (a <= LimiterKnee) continue;
            // Slope 1 at the knee, approaching 1 however loud the sum gets.
            float over = a - LimiterKnee;
            const float room = 1f - LimiterKnee;
            stereo[i] = MathF.CopySign(LimiterKnee + (room * over / (over + room)), x);
        }
    }
}
