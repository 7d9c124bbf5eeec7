namespace Freewheel.Platform.Audio.Mixing;

/// <summary>A voice as the mixing thread sees it: the clip, the read position and the gains and fade reached so far.</summary>
internal struct MixVoice
{
    /// <summary>Below this a voice is inaudible and only its position advances.</summary>
    private const float Inaudible = 1e-6f;

    /// <summary>
    /// A clip that does not loop ends this close to its edge: a rate such as 48/44.1 adds up with rounding, and
    /// the last frame must not spill into the next block.
    /// </summary>
    private const double EdgeTolerance = 1e-6;

    public AudioClip? Clip;
    public int Serial;
    public double Position;
    public double Rate;
    public float GainLeft;
    public float GainRight;

    /// <summary>0..1 multiplier that ramps in after a jump or a pause and out when a voice is cut, so nothing clicks.</summary>
    public float Fade;
    public float FadeStep;
    public bool Loop;
    public bool Paused;
    public bool Ended;

    public readonly bool Audible => Clip is not null && !Paused && !Ended && Fade > 0f && (GainLeft > Inaudible || GainRight > Inaudible);

    /// <summary>
    /// Adds <paramref name="frames"/> frames of this voice to <paramref name="output"/> (interleaved stereo), moving the
    /// gains in a straight line to the targets over the block, and advances the read position by the rate. A
    /// deferred clip not made yet sounds nothing and holds its place. False when nothing was added (a silent voice
    /// only moves along).
    /// </summary>
    public bool MixInto(Span<float> output, int frames, float targetLeft, float targetRight)
    {
        var clip = Clip!.Stored;
        if (clip is null)
        {
            // Nothing was heard, so a voice being faded out is simply gone.
            if (FadeStep < 0f) Ended = true;
            return false;
        }
        return clip.Pcm16Samples is { } pcm
            ? MixInto(new Pcm16Reader(pcm), clip, output, frames, targetLeft, targetRight)
            : MixInto(new FloatReader(clip.FloatSamples!), clip, output, frames, targetLeft, targetRight);
    }

    private bool MixInto<TReader>(TReader data, AudioClip clip, Span<float> output, int frames, float targetLeft, float targetRight)
        where TReader : struct, ISampleReader
    {
        int clipFrames = clip.Frames;
        if (clipFrames == 0) Ended = true;
        if (Paused || Ended) return false;
        float left = GainLeft;
        float right = GainRight;
        GainLeft = targetLeft;
        GainRight = targetRight;
        if (Rate == 0 || Math.Max(Math.Max(left, right), Math.Max(targetLeft, targetRight)) < Inaudible)
        {
            Skip(frames, clipFrames);
            return false;
        }

        float stepLeft = (targetLeft - left) / frames;
        float stepRight = (targetRight - right) / frames;
        bool stereo = clip.Channels == 2;
        bool loop = Loop;
        double rate = Rate;
        double pos = Position;
        double last = loop ? clipFrames : clipFrames - EdgeTolerance;
        double first = loop ? 0 : -EdgeTolerance;
        float fade = Fade;
        float fadeStep = FadeStep;
        int o = 0;
        for (int f = 0; f < frames; f++)
        {
            // Truncation also maps a hair below zero (backwards, within the tolerance) to the first frame.
            int i0 = (int)pos;
            int i1 = i0 + 1;
            // The frame after the last is the first again for a loop, so the seam interpolates across it.
            bool wraps = i1 == clipFrames;
            if (wraps) i1 = 0;
            float frac = (float)(pos - i0);
            float l;
            float r;
            if (stereo)
            {
                float l0 = data[2 * i0];
                float r0 = data[(2 * i0) + 1];
                float l1 = wraps && !loop ? 0f : data[2 * i1];
                float r1 = wraps && !loop ? 0f : data[(2 * i1) + 1];
                l = l0 + ((l1 - l0) * frac);
                r = r0 + ((r1 - r0) * frac);
            }
            else
            {
                float s0 = data[i0];
                float s1 = wraps && !loop ? 0f : data[i1];
                l = r = s0 + ((s1 - s0) * frac);
            }
            output[o] += l * left * fade;
            output[o + 1] += r * right * fade;
            o += 2;
            left += stepLeft;
            right += stepRight;
            fade = Math.Clamp(fade + fadeStep, 0f, 1f);
            pos += rate;
            if (pos >= last || pos < first)
            {
                if (!loop)
                {
                    Ended = true;
                    break;
                }
                pos = Wrap(pos, clipFrames);
            }
        }
        Position = pos;
        Fade = fade;
        return true;
    }

    /// <summary>Advances without mixing, exactly as far as mixing would have.</summary>
    private void Skip(int frames, int clipFrames)
    {
        double pos = Position + (Rate * frames);
        Fade = Math.Clamp(Fade + (FadeStep * frames), 0f, 1f);
        if (Loop ? pos >= clipFrames || pos < 0 : pos >= clipFrames - EdgeTolerance || pos < -EdgeTolerance)
        {
            if (!Loop)
            {
                Ended = true;
                return;
            }
            pos = Wrap(pos, clipFrames);
        }
        Position = pos;
    }

    private static double Wrap(double pos, int clipFrames)
    {
        pos %= clipFrames;
        if (pos < 0) pos += clipFrames;
        // Rounding can land a hair below zero on exactly the length.
        return pos >= clipFrames ? 0 : pos;
    }

    /// <summary>How the mixer reads a clip's samples, whichever way they are kept.</summary>
    private interface ISampleReader
    {
        float this[int index] { get; }
    }

    private readonly struct FloatReader(float[] samples) : ISampleReader
    {
        public float this[int index] => samples[index];
    }

    private readonly struct Pcm16Reader(short[] samples) : ISampleReader
    {
        public float this[int index] => samples[index] * AudioClip.Pcm16ToFloat;
    }
}
