/*
 * Checks that the static Rand hands its calls to one current GameRandom, which can be reseeded or
 * replaced. The tests compare Rand's draws with those of a separate GameRandom built from the same
 * seed, so both sides must make the same calls in the same order.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Tests.Mathematics;

public sealed class RandTests
{
    // Rand is shared by the whole game: each test has a game state of its own.
    public RandTests() => AmbientScope.BeginFresh();

    [Fact]
    public void Seed_restarts_the_shared_sequence()
    {
        Rand.Seed(42);
        var first = Draw();
        // Three draws have moved the sequence on by now, so equal results mean that seeding really
        // goes back to the start.
        Rand.Seed(42);
        var again = Draw();

        var reference = new GameRandom(42);
        Assert.Equal(first, again);
        Assert.Equal(first, (reference.Range(0, 1000), reference.Range(-1f, 1f), reference.Value));
    }

    [Fact]
    public void Passthroughs_draw_from_the_current_generator()
    {
        var own = new GameRandom(99);
        Rand.Current = own;

        var drawn = Draw();

        var reference = new GameRandom(99);
        Assert.Same(own, Rand.Current);
        Assert.Equal((reference.Range(0, 1000), reference.Range(-1f, 1f), reference.Value), drawn);
    }

    [Fact]
    public void Null_generator_is_refused_with_a_log_error()
    {
        var kept = Rand.Current;

        // The setter neither throws nor stores the null: it logs an error and leaves the generator
        // in place.
        Rand.Current = null!;

        Assert.Same(kept, Rand.Current);
        Assert.True(Log.Contains("Rand.Current cannot be set to null; keeping the current generator.", LogLevel.Error));
    }

    /// <summary>
    /// Tuple items are evaluated left to right, so the reference tuples must list the same ranges
    /// in the same order. Swapping two would hand each call a different number from the sequence.
    /// </summary>
    private static (int, float, float) Draw() => (Rand.Range(0, 1000), Rand.Range(-1f, 1f), Rand.Value);
}
