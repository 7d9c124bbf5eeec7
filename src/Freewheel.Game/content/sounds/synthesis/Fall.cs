namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>
/// An exponential decay stepped sample by sample (one multiply instead of an exponential each time):
/// the inner loop of every note.
/// </summary>
internal struct Fall(float tau, float start = 1f)
{
    private readonly float _factor = MathF.Exp(-1f / (tau * Synth.Rate));
    private float _value = start;

    public float Next()
    {
        float v = _value;
        _value *= _factor;
        return v;
    }
}
