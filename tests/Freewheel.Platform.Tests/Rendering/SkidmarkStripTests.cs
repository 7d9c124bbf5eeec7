/*
 * Checks SkidmarkStrip, which joins successive marks into quads in one mesh and reuses its slots
 * when full. AddSkidMark returns the new mark's index, to be passed in with the next mark, and -1
 * stands for no mark. LiveCount counts joined quads, so a trail of n marks gives n - 1 while the
 * ring has room.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class SkidmarkStripTests
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Field initialisers run in written order, so the world exists before the strip's object is
    /// created.
    /// </summary>
    private readonly SkidmarkStrip _strip = new GameObject("skids").AddComponent<SkidmarkStrip>();

    /// <summary>
    /// Lays marks 1 m apart along z, feeding each returned index into the next call; the default of
    /// -1 begins a new trail.
    /// </summary>
    private int Trail(int marks, int last = -1, float z0 = 0f)
    {
        for (int i = 0; i < marks; i++) last = _strip.AddSkidMark(new Vector3(0f, 0f, z0 + i), Vector3.UnitY, 1f, last);
        return last;
    }

    [Fact]
    public void A_trail_joins_each_mark_to_the_one_before_it()
    {
        int first = _strip.AddSkidMark(Vector3.Zero, Vector3.UnitY, 1f, -1);
        Assert.Equal(0, _strip.LiveCount);
        int second = _strip.AddSkidMark(new Vector3(0f, 0f, 1f), Vector3.UnitY, 0.5f, first);
        Assert.Equal(1, _strip.LiveCount);
        var v = _strip.Mesh.Vertices;
        // A quad of the strip's width, lifted off the ground, from the first mark to the second.
        int q = second * 4;
        Assert.Equal(_strip.Width, Vector3.Distance(v[q], v[q + 1]), 4);
        Assert.Equal(_strip.Lift, v[q].Y, 4);
        Assert.Equal(0f, v[q].Z, 4);
        Assert.Equal(1f, v[q + 2].Z, 4);
        // The quad takes the strength of the mark that ends it, 0.5, even on the edge where the
        // first mark had 1. One step either way allows for rounding to a byte.
        Assert.InRange(_strip.Mesh.Colors![q].A, (int)(255 * _strip.Color.A * 0.5f) - 1, (int)(255 * _strip.Color.A * 0.5f) + 1);
    }

    [Fact]
    public void A_full_ring_gives_way_oldest_first()
    {
        _strip.Capacity = 16;
        int last = Trail(40);
        Assert.Equal(16, _strip.LiveCount);
        Assert.InRange(last, 0, 15);
        // The marks lie at z = 0 to 39, so the newest one must end at 39 whichever slot it was
        // given.
        Assert.Equal(39f, _strip.Mesh.Vertices[(last * 4) + 2].Z, 3);
    }

    [Fact]
    public void Marks_fade_away_in_game_time_and_clear_at_once()
    {
        _strip.FadeSeconds = 1f;
        Trail(5);
        Assert.Equal(4, _strip.LiveCount);
        // Fading marks still count as live; they leave the count only when the full second is
        // over.
        _world.Frame(25);
        Assert.Equal(4, _strip.LiveCount);
        _world.Frame(30);
        Assert.Equal(0, _strip.LiveCount);
        Trail(5);
        _strip.Clear();
        Assert.Equal(0, _strip.LiveCount);
        Assert.All(_strip.Mesh.Colors!, c => Assert.Equal(0, c.A));
    }

    /// <summary>
    /// The rows are a position that is not a number and a normal without length. Returning -1 means
    /// that a caller passing the result on starts a new trail.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void Bad_contacts_add_nothing(float x, float nx, float ny)
    {
        Assert.Equal(-1, _strip.AddSkidMark(new Vector3(x, 0f, 0f), new Vector3(nx, ny, 0f), 1f, -1));
        Assert.Equal(0, _strip.LiveCount);
    }
}
