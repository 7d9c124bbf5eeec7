/*
 * Adds the airport scenery of one road piece to the meshes in SceneryParts, with x across the
 * road, z along it and y up. Build first lays what the types share (ground strips, runway marks,
 * fence and an unlit lamp), then the type picks the buildings and aircraft. The helpers sort their
 * shapes by surface: Solid for painted things, Facades for windowed walls, Glow for lights. The
 * class keeps no state between calls; positions are fixed numbers that depend on one another, so
 * moving a strip or wall means moving what stands on it.
 */
using System.Numerics;
using Freewheel.Game.Content.Scenery;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Race.Tracks.Geometry;
using static Freewheel.Game.Highway.Scenes.SceneryKit;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// An airport beside the highway: a runway with its edge lights on the left beyond a fence, and on the right in
/// turn a hangar with a parked airliner, the terminal and control tower, and a cargo apron.
/// </summary>
internal static class AirportScenery
{
    private static readonly Vector4 Grass = C(0.36f, 0.56f, 0.24f);
    private static readonly Vector4 Apron = C(0.62f, 0.62f, 0.6f);
    private static readonly Vector4 Runway = C(0.2f, 0.2f, 0.21f);

    public static void Build(SceneryParts parts, int type)
    {
        float verge = HighwayRoad.BarrierX + 0.2f;
        // The strips share their edges, at 38 and 82 on the left and 18 on the right, so they tile
        // the ground without overlapping. Moving one edge means changing both of its strips, or a
        // gap or an overlap appears.
        Ground(parts.Ground, -verge, -38f, -0.02f, Grass);
        Ground(parts.Ground, -38f, -82f, -0.01f, Runway);
        Ground(parts.Ground, -82f, -260f, -0.02f, Grass);
        Ground(parts.Ground, verge, 18f, -0.02f, Grass);
        Ground(parts.Ground, 18f, 260f, -0.01f, type == 1 ? Grass : Apron);
        RunwayMarks(parts);
        Fence(parts, -14f);
        switch (type)
        {
            case 0:
                Hangar(parts, 48f, 0f);
                Airliner(parts, 26f, 2f, C(0.95f, 0.95f, 0.96f), C(0.1f, 0.3f, 0.75f));
                break;
            case 1:
                Terminal(parts);
                Tower(parts, 70f, 8f);
                Tree(parts.Solid, 14f, -18f, 7f, C(0.24f, 0.45f, 0.2f));
                Tree(parts.Solid, 15f, 6f, 8f, C(0.28f, 0.5f, 0.2f));
                break;
            // Type 2 lands here, as would a type outside 0 to 2. Its airliner stands at x = -60,
            // on the centre line of the runway, not on the apron.
            default:
                Containers(parts);
                Tanks(parts);
                Airliner(parts, -60f, -4f, C(0.96f, 0.96f, 0.96f), C(0.85f, 0.15f, 0.12f));
                break;
        }
        StreetLamp(parts, 1f, 0f, lit: false, C(0.5f, 0.52f, 0.55f));
    }

    private static void RunwayMarks(SceneryParts parts)
    {
        var white = C(0.92f, 0.92f, 0.9f);
        // The runway spans x = -38 to -82, so -60 is its middle. Dashes 8 m long start every 16 m,
        // which leaves gaps as long as the dashes.
        for (float z = -HalfLength + 4f; z < HalfLength; z += 16f) Block(parts.Solid, -60f, z, 0.9f, 8f, 0.02f, white);
        // Each edge line lies 1 m inside its edge of the runway strip.
        foreach (float x in (ReadOnlySpan<float>)[-39f, -81f])
        {
            Block(parts.Solid, x, 0f, 0.4f, HalfLength * 2f, 0.02f, white);
            for (float z = -HalfLength + 5f; z < HalfLength; z += 12.5f) Raised(parts.Glow, new Vector3(x, 0f, z), 0.3f, 0.3f, 0.35f, C(1f, 0.9f, 0.55f));
        }
    }

    private static void Fence(SceneryParts parts, float x)
    {
        var post = C(0.5f, 0.5f, 0.5f);
        // The end at +HalfLength is left out because the pieces lie end to end: the next piece
        // puts its own first post there, and a post at both ends would double it.
        for (float z = -HalfLength; z < HalfLength; z += 5f) Block(parts.Solid, x, z, 0.08f, 0.08f, 2.4f, post);
        // Wires along the posts, so the runway shows through.
        for (float y = 0.6f; y < 2.4f; y += 0.45f) Raised(parts.Solid, new Vector3(x, y, 0f), 0.02f, HalfLength * 2f, 0.03f, C(0.62f, 0.64f, 0.66f));
    }

    private static void Hangar(SceneryParts parts, float x, float z)
    {
        var wall = C(0.78f, 0.8f, 0.82f);
        Block(parts.Solid, x, z, 36f, 44f, 13f, wall);
        // The roof starts at 13, the height of the walls below it, so the two numbers change
        // together.
        Shapes.Roof(parts.Solid, new Vector3(x, 13f, z), Vector3.UnitX, 44f, 36f, 5f, C(0.55f, 0.58f, 0.6f));
        // The great doors face the road, with their stripes.
        Block(parts.Solid, x - 18.1f, z, 0.2f, 36f, 11f, C(0.58f, 0.6f, 0.62f));
        // The stripes are centred 18.25 m from the middle and 0.12 m thick, so they reach 18.31 m,
        // while the doors end at 18.2 m. Standing proud keeps them visible. The offsets are
        // subtracted from x, so the doors face the road only for a hangar on the right.
        for (float y = 1f; y < 11f; y += 2.5f) Raised(parts.Solid, new Vector3(x - 18.25f, y, z), 0.12f, 36f, 0.25f, C(0.4f, 0.42f, 0.45f));
        Raised(parts.Solid, new Vector3(x - 18.3f, 11.5f, z), 0.1f, 18f, 1.2f, C(0.1f, 0.3f, 0.75f));
    }

    private static void Airliner(SceneryParts parts, float x, float z, Vector4 body, Vector4 livery)
    {
        var m = parts.Solid;
        // The height the aircraft's parts are measured from, not its underside: the fuselage
        // begins 1.5 m lower, at 1.7 m above the ground.
        const float y = 3.2f;
        Fuselage(m, x, y, z, body, livery);
        // Wings, tailplane, fin and the two engines under the wings.
        Shapes.Box(m, new Vector3(x, y - 0.6f, z - 1f), Vector3.UnitZ, 28f, 4.5f, 0.35f, body, Vector2.Zero);
        Shapes.Box(m, new Vector3(x, y + 0.2f, z - 12f), Vector3.UnitZ, 10f, 2.5f, 0.25f, body, Vector2.Zero);
        Shapes.Box(m, new Vector3(x, y + 0.6f, z - 12.5f), Vector3.UnitZ, 0.35f, 3.5f, 5f, livery, Vector2.Zero);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Shapes.Box(m, new Vector3(x + (side * 5.5f), y - 2.6f, z + 0.5f), Vector3.UnitZ, 1.7f, 3.2f, 1.7f, C(0.62f, 0.64f, 0.67f), Vector2.Zero);
            // The engine ends at z + 0.5 + 1.6 = z + 2.1, and this dark slab begins exactly there,
            // so it covers the front as an intake with a rim left around it.
            Shapes.Box(m, new Vector3(x + (side * 5.5f), y - 2.45f, z + 2.15f), Vector3.UnitZ, 1.2f, 0.1f, 1.4f, C(0.12f, 0.12f, 0.13f), Vector2.Zero);
        }
        // The undercarriage.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) Block(m, x + (side * 2f), z - 1f, 0.3f, 0.8f, y - 1.5f, C(0.15f, 0.15f, 0.15f));
        // The legs are y - 1.5 = 1.7 m high, which is where the fuselage's underside begins. The
        // nose leg at z + 9 is still under the main body, which ends at z + 10.
        Block(m, x, z + 9f, 0.3f, 0.5f, y - 1.5f, C(0.15f, 0.15f, 0.15f));
    }

    /// <summary>The fuselage as stacked boxes tapering to the nose and tail, a livery band along its windows.</summary>
    private static void Fuselage(MeshData m, float x, float y, float z, Vector4 body, Vector4 livery)
    {
        Shapes.Box(m, new Vector3(x, y - 1.5f, z), Vector3.UnitZ, 3.4f, 20f, 3.2f, body, Vector2.Zero);
        // The sections overlap a little so that no gap shows: the main body ends at z + 10 and
        // this one starts at z + 9.8, and the dark cockpit starts at z + 12 inside this one's end
        // at z + 12.2.
        Shapes.Box(m, new Vector3(x, y - 1.1f, z + 11f), Vector3.UnitZ, 2.6f, 2.4f, 2.5f, body, Vector2.Zero);
        Shapes.Box(m, new Vector3(x, y - 0.6f, z + 12.6f), Vector3.UnitZ, 1.6f, 1.2f, 1.4f, C(0.1f, 0.12f, 0.16f), Vector2.Zero);
        Shapes.Box(m, new Vector3(x, y - 0.9f, z - 11.5f), Vector3.UnitZ, 2.2f, 3.5f, 2.4f, body, Vector2.Zero);
        // The band is 3.45 m wide against the body's 3.4 m, so it stands out 2.5 cm on each side
        // instead of sharing the body's surface.
        Shapes.Box(m, new Vector3(x, y + 0.3f, z), Vector3.UnitZ, 3.45f, 20f, 0.45f, livery, Vector2.Zero);
    }

    private static void Terminal(SceneryParts parts)
    {
        Block(parts.Facades, 40f, 0f, 24f, 48f, 11f, C(0.85f, 0.88f, 0.92f), WindowTexture.PerMetre);
        // The slab is 2 m larger than the building both ways, which gives a 1 m overhang all
        // round.
        Raised(parts.Solid, new Vector3(40f, 11f, 0f), 26f, 50f, 0.8f, C(0.7f, 0.72f, 0.75f));
        // The building's front is at 40 - 12 = 28. This canopy spans 26.9 to 28.1, so its back
        // edge is sunk into the wall.
        Raised(parts.Solid, new Vector3(27.5f, 4f, 0f), 1.2f, 48f, 0.5f, C(0.3f, 0.32f, 0.35f));
    }

    private static void Tower(SceneryParts parts, float x, float z)
    {
        // Each band gives a lower height and radius, then an upper height and radius. The heights
        // run on from band to band (30, 31, 34.5, 35.5), so changing one means changing its
        // neighbour.
        Shapes.Band(parts.Solid, new Vector3(x, 0f, z), 0f, 2.6f, 30f, 1.8f, 10, C(0.86f, 0.86f, 0.84f));
        Shapes.Band(parts.Solid, new Vector3(x, 0f, z), 30f, 4.2f, 31f, 4.2f, 10, C(0.7f, 0.7f, 0.7f));
        Shapes.Band(parts.Facades, new Vector3(x, 0f, z), 31f, 4.2f, 34.5f, 4.6f, 10, C(0.6f, 0.8f, 0.95f));
        Shapes.Band(parts.Solid, new Vector3(x, 0f, z), 34.5f, 4.8f, 35.5f, 1f, 10, C(0.5f, 0.5f, 0.52f));
        Shapes.Band(parts.Glow, new Vector3(x, 0f, z), 35.5f, 0.15f, 38f, 0.05f, 4, C(1f, 0.2f, 0.15f));
    }

    private static void Containers(SceneryParts parts)
    {
        ReadOnlySpan<Vector4> colours = [C(0.75f, 0.2f, 0.15f), C(0.15f, 0.4f, 0.7f), C(0.85f, 0.6f, 0.15f), C(0.2f, 0.55f, 0.3f), C(0.55f, 0.55f, 0.58f)];
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 5; i++)
            {
                float x = 24f + (row * 3f);
                float z = -18f + (i * 6.4f);
                // Stacks are one to three high in a fixed pattern: row 0 gives 1, 2, 3, 1, 2 and
                // row 1 gives 2, 3, 1, 2, 3, so neighbours differ in height.
                int stack = 1 + ((row + i) % 3);
                for (int level = 0; level < stack; level++)
                {
                    // The count n runs on across stacks and rows, so the colours keep cycling
                    // instead of restarting. Levels are 2.6 m apart and boxes 2.55 m high, which
                    // leaves a thin seam between them.
                    Raised(parts.Solid, new Vector3(x, level * 2.6f, z), 2.4f, 6f, 2.55f, colours[n++ % colours.Length]);
                }
            }
        }
    }

    private static void Tanks(SceneryParts parts)
    {
        foreach (float z in (ReadOnlySpan<float>)[-12f, 8f])
        {
            Shapes.Band(parts.Solid, new Vector3(52f, 0f, z), 0f, 7f, 9f, 7f, 14, C(0.88f, 0.88f, 0.86f));
            // The upper radius of 0 closes the tank with a cone that starts at the wall's top and
            // radius.
            Shapes.Band(parts.Solid, new Vector3(52f, 0f, z), 9f, 7f, 10.5f, 0f, 14, C(0.75f, 0.75f, 0.73f));
        }
    }
}
