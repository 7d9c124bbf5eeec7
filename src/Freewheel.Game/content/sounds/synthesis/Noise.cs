namespace Freewheel.Game.Content.Sounds.Synthesis;

/// <summary>
/// White noise from a seeded xorshift generator: every sound renders the same on every run, and the
/// game's own random numbers are left alone.
/// </summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>-1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state * (1f / 2147483648f)) - 1f;
    }
}
