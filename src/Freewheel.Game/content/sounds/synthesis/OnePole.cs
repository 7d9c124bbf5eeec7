namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>The gentlest filter: 6 dB per octave, for taming noise and warming tones.</summary>
internal struct OnePole
{
    private float _a;
    private float _z;

    public OnePole(float cutoffHz) => _a = Coefficient(cutoffHz);

    public static float Coefficient(float cutoffHz) => 1f - MathF.Exp(-Synth.TwoPi * Math.Clamp(cutoffHz, 1f, Synth.Rate * 0.45f) / Synth.Rate);

    public void SetCutoff(float cutoffHz) => _a = Coefficient(cutoffHz);

    public float Lowpass(float x)
    {
        _z += _a * (x - _z);
        return _z;
    }

    public float Highpass(float x) => x - Lowpass(x);
}
