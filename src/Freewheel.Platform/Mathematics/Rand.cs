using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Mathematics;

/// <summary>
/// The game's shared random numbers. Starts from seed 0 so a session is repeatable until the host reseeds it.
/// Main thread only.
/// </summary>
public static class Rand
{
    private static readonly Ambient<GameRandom> _current = new(static () => new GameRandom(0));

    public static GameRandom Current
    {
        get => _current.Value;
        set
        {
            if (value is null)
            {
                Log.Error("Rand.Current cannot be set to null; keeping the current generator.");
                return;
            }
            _current.Value = value;
        }
    }

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _current.Value = new GameRandom(seed);

    /// <inheritdoc cref="GameRandom.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => _current.Value.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="GameRandom.Range(float, float)"/>
    public static float Range(float minInclusive, float maxInclusive) => _current.Value.Range(minInclusive, maxInclusive);

    /// <inheritdoc cref="GameRandom.Value"/>
    public static float Value => _current.Value.Value;
}
