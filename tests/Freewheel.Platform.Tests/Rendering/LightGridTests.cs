/*
 * Checks which lights a LightGrid lists for a point, judged on the ground plane. The tests build
 * the shared grid from Vector4 lights, whose X and Z give the place and W the reach, then query it
 * through the LightsAt helper. The answers are indices into the array given to Build, so a test
 * must build before it asks. A light may be listed up to one cell diagonal beyond its reach, but
 * must not be missing within it.
 */
using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Platform.Tests.Rendering;

public class LightGridTests
{
    private readonly LightGrid _grid = new();
    private readonly int[] _found = new int[LightGrid.SlotsPerCell];

    /// <summary>
    /// The inner call fills the buffer and returns the count before the slice is taken; ToArray
    /// copies, so a later query leaves earlier answers alone.
    /// </summary>
    private int[] LightsAt(Vector3 point) => _found.AsSpan(0, _grid.LightsAt(point, _found)).ToArray();

    private static float Across(Vector3 point, Vector4 light) => Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(light.X, light.Z));

    /// <summary>Street lamps along a road, lamps scattered over a kilometre, one small light, eight lights on one spot.</summary>
    public static TheoryData<string, Vector4[]> Layouts => new()
    {
        { "lamps along a road", [new(-30f, 4f, -14f, 9f), new(-10f, 4f, -14f, 9f), new(10f, 4f, 14f, 9f), new(30f, 4f, 14f, 9f), new(-8f, 0.8f, -22f, 22f)] },
        { "a kilometre apart", [new(-500f, 1f, 0f, 12f), new(500f, 1f, 300f, 12f), new(0f, 1f, -400f, 30f)] },
        { "one small light", [new(3f, 0.5f, 3f, 0.3f)] },
        { "all on one spot", [.. Enumerable.Range(0, 8).Select(i => new Vector4(i * 0.1f, 2f, 0f, 6f + i))] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_point_within_reach_of_a_light_finds_it_and_no_light_is_listed_far_beyond_its_reach(string layout, Vector4[] lights)
    {
        _grid.Build(lights);
        Assert.InRange(_grid.Width, 1, LightGrid.MaxCells);
        Assert.InRange(_grid.Height, 1, LightGrid.MaxCells);
        // Lights are listed per cell, so a point in one corner may list a light that only touches
        // the opposite corner: at 2 cells per metre that is 0.71 m extra.
        float cellDiagonal = MathF.Sqrt(2f) / _grid.CellsPerMetre;
        var dice = new GameRandom(layout.Length);
        for (int l = 0; l < lights.Length; l++)
        {
            for (int sample = 0; sample < 400; sample++)
            {
                // Points in and just around the light's reach, where mistakes would show.
                var offset = dice.InsideUnitCircle * lights[l].W * 1.5f;
                var point = new Vector3(lights[l].X + offset.X, dice.Range(-5f, 5f), lights[l].Z + offset.Y);
                var found = LightsAt(point);
                for (int other = 0; other < lights.Length; other++)
                {
                    if (Across(point, lights[other]) < lights[other].W) Assert.Contains(other, found);
                }
                foreach (int i in found) Assert.True(Across(point, lights[i]) <= lights[i].W + cellDiagonal, $"{layout}: light {i} listed {Across(point, lights[i])} m away");
            }
        }
    }

    [Fact]
    public void Points_beyond_the_lights_and_a_grid_without_lights_list_nothing()
    {
        _grid.Build([new Vector4(0f, 3f, 0f, 5f), new Vector4(8f, 3f, 0f, 5f)]);
        Assert.Empty(LightsAt(new Vector3(30f, 0f, 0f)));
        Assert.Empty(LightsAt(new Vector3(-400f, 0f, 900f)));
        Assert.Equal([0, 1], LightsAt(new Vector3(4f, 0f, 0f)).Order());

        // The origin lay under the first light of the earlier build, so an empty answer shows that
        // building replaces the old lights.
        _grid.Build([]);
        Assert.Empty(LightsAt(Vector3.Zero));
    }

    [Fact]
    public void Lights_beyond_the_eighth_are_left_out_and_the_first_eight_keep_their_numbers()
    {
        // The reaches run from 5 to 14 and the origin is within them all, so the lights left out
        // are the widest: array order decides, not reach.
        var lights = Enumerable.Range(0, 10).Select(i => new Vector4(0f, 1f, 0f, 5f + i)).ToArray();
        _grid.Build(lights);
        Assert.Equal(Enumerable.Range(0, LightGrid.SlotsPerCell), LightsAt(Vector3.Zero));
    }
}
