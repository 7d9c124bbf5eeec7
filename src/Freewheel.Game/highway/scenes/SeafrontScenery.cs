/*
 * Adds the seafront's shapes to the SceneryParts that RoadPieces hands to Build, which then turns
 * each mesh into a child object. The sea lies on the negative x side, 1.6 m below the promenade,
 * and the houses on the positive side. Build does the layout and calls the helpers, which only
 * append to the meshes they are given. Random choices come from generators seeded by the piece
 * type, so a type looks the same in every run.
 */
using System.Numerics;
using Freewheel.Game.Content.Scenery;
using Freewheel.Game.Highway.Road;
using static Freewheel.Game.Highway.Scenes.SceneryKit;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// A seafront at night: on the left a promenade with its railing, the dark sea, the moon's path on the water and
/// now and then a boat's lights or the lighthouse; on the right a row of houses with lit windows, shop fronts and
/// palms; street lamps on both sides.
/// </summary>
internal static class SeafrontScenery
{
    private static readonly Vector4 Promenade = C(0.32f, 0.31f, 0.3f);
    private static readonly Vector4 Sea = C(0.02f, 0.05f, 0.1f);
    private static readonly Vector4 Pavement = C(0.3f, 0.29f, 0.28f);

    public static void Build(SceneryParts parts, int type)
    {
        // Paving starts 0.2 m behind the barrier line and lies 0.02 m below the asphalt, so the
        // two surfaces never share a height.
        float verge = HighwayRoad.BarrierX + 0.2f;
        Ground(parts.Ground, -verge, -16f, -0.02f, Promenade);
        Ground(parts.Ground, -16f, -420f, -1.6f, Sea);
        Ground(parts.Ground, verge, 14f, -0.02f, Pavement);
        Ground(parts.Ground, 14f, 200f, -0.02f, C(0.1f, 0.1f, 0.1f));
        Block(parts.Solid, -16f, 0f, 0.4f, HalfLength * 2f, 0.1f, Promenade);
        // The quay wall rises from the water at -1.6 to 0, closing the step between sea and
        // promenade.
        Raised(parts.Solid, new Vector3(-16.1f, -1.6f, 0f), 0.3f, HalfLength * 2f, 1.6f, C(0.22f, 0.22f, 0.22f));
        Railing(parts, -15.6f);
        MoonPath(parts, type);
        // One generator serves all the houses, so an added, removed or reordered draw changes
        // every house after it.
        var random = new Random(40 + type);
        float z = -HalfLength + 1f;
        while (z < HalfLength - 4f)
        {
            // Houses are 8 to 14 m wide and 3 to 6 storeys high. Two in three get a shop front, as
            // Next(3) gives 0, 1 or 2.
            float width = 8f + (float)(random.NextDouble() * 6f);
            float storeys = 3 + random.Next(4);
            float depth = 10f + (float)(random.NextDouble() * 5f);
            var tint = Tint(random);
            // Adding half the depth keeps every front at x = 16, however deep the house. A storey
            // is 3.2 m, one window bay, so the wall ends on a whole row of windows; the 0.6 m
            // taken off the width separates neighbours.
            Block(parts.Facades, 16f + (depth * 0.5f), z + (width * 0.5f), depth, width - 0.6f, storeys * 3.2f, tint, WindowTexture.PerMetre);
            Raised(parts.Solid, new Vector3(16f + (depth * 0.5f), storeys * 3.2f, z + (width * 0.5f)), depth + 0.4f, width - 0.2f, 0.5f, C(0.2f, 0.18f, 0.17f));
            // A glowing shop front on the ground floor now and then.
            if (random.Next(3) > 0) Raised(parts.Glow, new Vector3(15.9f, 0.4f, z + (width * 0.5f)), 0.1f, width * 0.7f, 2.4f, Shopfront(random));
            z += width;
        }
        // With a 50 m piece the palms stand at -19, -6.5, 6 and 18.5, and the next piece's first
        // follows 12.5 m on. Their heights are 7, 7.5, 8 and 8.5 m; adding 25 keeps the remainder
        // from going negative.
        for (float p = -HalfLength + 6f; p < HalfLength; p += 12.5f) Palm(parts.Solid, 12f, p, 7f + ((p + 25f) % 3f), p);
        // Type 0 has its boat at x = -60, z = -5 and type 2 at x = -130, z = 9.
        if (type == 1) Lighthouse(parts, -120f, 5f);
        else Boat(parts, -60f - (type * 35f), type * 7f - 5f);
        // The lamps are staggered, so along joined pieces one comes every 25 m on alternating
        // sides. Being lit, each also records a point where RoadPieces hangs a light.
        StreetLamp(parts, -1f, -12.5f, lit: true, C(0.25f, 0.26f, 0.28f));
        StreetLamp(parts, 1f, 12.5f, lit: true, C(0.25f, 0.26f, 0.28f));
    }

    private static Vector4 Tint(Random random) => random.Next(4) switch
    {
        0 => C(0.95f, 0.9f, 0.8f),
        1 => C(0.85f, 0.88f, 1f),
        2 => C(1f, 0.82f, 0.75f),
        _ => C(0.9f, 0.95f, 0.85f),
    };

    private static Vector4 Shopfront(Random random) => random.Next(3) switch
    {
        0 => C(1f, 0.75f, 0.4f),
        1 => C(0.5f, 0.85f, 1f),
        _ => C(1f, 0.45f, 0.6f),
    };

    /// <summary>
    /// The loop stops short of the far end, because the next piece's first post stands there. The
    /// top rail spans 1.0 to 1.06 m and so caps the 1.05 m posts.
    /// </summary>
    private static void Railing(SceneryParts parts, float x)
    {
        var metal = C(0.55f, 0.57f, 0.6f);
        for (float z = -HalfLength; z < HalfLength; z += 2.5f) Block(parts.Solid, x, z, 0.06f, 0.06f, 1.05f, metal);
        Raised(parts.Solid, new Vector3(x, 1.0f, 0f), 0.08f, HalfLength * 2f, 0.06f, metal);
        Raised(parts.Solid, new Vector3(x, 0.55f, 0f), 0.04f, HalfLength * 2f, 0.04f, metal);
    }

    /// <summary>The moon's path on the water: pale ripples fading out to sea.</summary>
    private static void MoonPath(SceneryParts parts, int type)
    {
        var random = new Random(7 + type);
        for (int i = 0; i < 26; i++)
        {
            float x = -22f - (i * 9f) - (float)(random.NextDouble() * 6f);
            // The ripples spread from 6 m either side of the middle to 16 m at the last, which
            // stays inside the piece.
            float z = (float)((random.NextDouble() * 2.0) - 1.0) * (6f + (i * 0.4f));
            // Brightness falls from 0.55 by 0.02 a ripple and stops at 0.12 from i = 22 on.
            float k = MathF.Max(0.12f, 0.55f - (i * 0.02f));
            // The ripples sit 5 cm above the sea, so the water doesn't hide them.
            Raised(parts.Glow, new Vector3(x, -1.55f, z), 0.4f + (i * 0.08f), 2.5f + (i * 0.15f), 0.02f, C(0.55f * k, 0.62f * k, 0.8f * k));
        }
    }

    private static void Lighthouse(SceneryParts parts, float x, float z)
    {
        Shapes.Band(parts.Solid, new Vector3(x, -1.6f, z), 0f, 5f, 3f, 5f, 10, C(0.25f, 0.24f, 0.23f));
        for (int band = 0; band < 5; band++)
        {
            // The rock's top is at -1.6 + 3 = 1.4, where the first band starts. Five bands of 4 m
            // end at 21.4 with radius 1.6, exactly where the lantern begins; change one and the
            // others must follow.
            float y0 = 1.4f + (band * 4f);
            var colour = band % 2 == 0 ? C(0.85f, 0.85f, 0.82f) : C(0.7f, 0.12f, 0.1f);
            Shapes.Band(parts.Solid, new Vector3(x, 0f, z), y0, 2.6f - (band * 0.2f), y0 + 4f, 2.4f - (band * 0.2f), 10, colour);
        }
        Shapes.Band(parts.Glow, new Vector3(x, 0f, z), 21.4f, 1.6f, 23.6f, 1.6f, 8, C(1f, 0.95f, 0.7f));
        Shapes.Band(parts.Solid, new Vector3(x, 0f, z), 23.6f, 2f, 25f, 0f, 8, C(0.2f, 0.2f, 0.22f));
    }

    /// <summary>
    /// The hull reaches 0.1 m under the water and its top, at -0.5, carries the cabin. Green on the
    /// +x side and red on the -x side make +z the bow.
    /// </summary>
    private static void Boat(SceneryParts parts, float x, float z)
    {
        Raised(parts.Solid, new Vector3(x, -1.7f, z), 3f, 9f, 1.2f, C(0.6f, 0.6f, 0.62f));
        Raised(parts.Solid, new Vector3(x, -0.5f, z - 1f), 2.2f, 3.5f, 1.6f, C(0.75f, 0.75f, 0.72f));
        Raised(parts.Glow, new Vector3(x, 1.2f, z - 1f), 0.2f, 0.2f, 0.2f, C(1f, 1f, 0.85f));
        Raised(parts.Glow, new Vector3(x + 1.5f, -0.4f, z + 3f), 0.15f, 0.15f, 0.15f, C(0.1f, 1f, 0.2f));
        Raised(parts.Glow, new Vector3(x - 1.5f, -0.4f, z + 3f), 0.15f, 0.15f, 0.15f, C(1f, 0.1f, 0.1f));
    }
}
