namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>A two-pole resonant filter (the usual audio cookbook forms) for whooshes, hiss bands and cymbals.</summary>
internal struct Biquad
{
    private float _b0;
    private float _b1;
    private float _b2;
    private float _a1;
    private float _a2;
    private float _z1;
    private float _z2;

    public enum Kind
    {
        Highpass,
        Bandpass,
    }

    public Biquad(Kind kind, float hz, float q) => Tune(kind, hz, q);

    /// <summary>Retunes without clearing the filter's memory, so a sweep stays smooth.</summary>
    public void Tune(Kind kind, float hz, float q)
    {
        float w = Synth.TwoPi * Math.Clamp(hz, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * q);
        float a0 = 1f + alpha;
        if (kind == Kind.Highpass)
        {
            _b1 = -(1f + cos) / a0;
            _b0 = _b2 = -_b1 / 2f;
        }
        else
        {
            // Unity gain at the centre frequency.
            _b0 = alpha / a0;
            _b1 = 0f;
            _b2 = -alpha / a0;
        }
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = (_b0 * x) + _z1;
        _z1 = (_b1 * x) - (_a1 * y) + _z2;
        _z2 = (_b2 * x) - (_a2 * y);
        return y;
    }
}
