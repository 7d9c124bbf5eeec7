/*
 * Adds the downtown scenery of one road piece to the meshes in SceneryParts, the same kinds of
 * things on both sides of the road. Build runs once per side, with side as -1 or 1 multiplied into
 * x so that one set of distances serves both, then adds the lamps and, for type 2, a footbridge.
 * Towers fills a side with buildings from a seeded random sequence, which it hands on to Neon, so
 * the order of the draws decides how the street looks.
 */
using System.Numerics;
using Freewheel.Game.Highway.Road;
using static Freewheel.Game.Highway.Scenes.SceneryKit;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// Downtown in the rain: pavements and towers of glass and concrete on both sides, neon signs, street trees and
/// lamps lit against the gloom; one stretch passes under a footbridge.
/// </summary>
internal static class DowntownScenery
{
    private static readonly Vector4 Pavement = C(0.26f, 0.27f, 0.28f);

    public static void Build(SceneryParts parts, int type)
    {
        float verge = HighwayRoad.BarrierX + 0.2f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Ground(parts.Ground, side * verge, side * 15f, -0.02f, Pavement);
            Ground(parts.Ground, side * 15f, side * 220f, -0.03f, C(0.18f, 0.19f, 0.2f));
            Towers(parts, side, type);
            // The type shifts the trees along z, here to -15, -11 or -7, so that successive pieces
            // don't repeat the same spacing.
            Tree(parts.Solid, side * 12.5f, -15f + (type * 4f), 6f, C(0.16f, 0.32f, 0.16f));
            Tree(parts.Solid, side * 12.5f, 10f - (type * 3f), 5.5f, C(0.2f, 0.36f, 0.18f));
        }
        if (type == 2) Footbridge(parts);
        StreetLamp(parts, -1f, 0f, lit: true, C(0.2f, 0.21f, 0.22f));
        StreetLamp(parts, 1f, -25f, lit: true, C(0.2f, 0.21f, 0.22f));
    }

    private static void Towers(SceneryParts parts, float side, int type)
    {
        // The seed is fixed by type and side, 90 to 92 on the left and 100 to 102 on the right, so
        // a piece is built alike each time. Adding, removing or reordering a draw changes the
        // towers after it.
        var random = new Random(90 + type + (side > 0f ? 10 : 0));
        float z = -HalfLength;
        while (z < HalfLength - 5f)
        {
            float width = 12f + (float)(random.NextDouble() * 10f);
            float depth = 14f + (float)(random.NextDouble() * 10f);
            // About one tower in three can rise to 88 m; the others stay below 48 m.
            float height = 18f + (float)(random.NextDouble() * (random.Next(3) == 0 ? 70f : 30f));
            // Half the depth is added to 17, so the fronts line up 17 m from the road's middle
            // whatever the depth: a depth of 20 puts the centre at 27.
            float x = side * (17f + (depth * 0.5f));
            var tint = random.Next(3) switch
            {
                0 => C(0.7f, 0.78f, 0.85f),
                1 => C(0.8f, 0.8f, 0.78f),
                _ => C(0.62f, 0.68f, 0.72f),
            };
            // The block is 1 m narrower than its plot, which leaves an alley between neighbours.
            Block(parts.Facades, x, z + (width * 0.5f), depth, width - 1f, height, tint, WindowTexture.PerMetre);
            Raised(parts.Solid, new Vector3(x, height, z + (width * 0.5f)), depth * 0.6f, (width - 1f) * 0.6f, 2.5f, C(0.35f, 0.36f, 0.37f));
            if (random.Next(2) == 0) Neon(parts, side, x - (side * ((depth * 0.5f) + 0.2f)), z + (width * 0.5f), random);
            Raised(parts.Glow, new Vector3(x - (side * ((depth * 0.5f) + 0.05f)), 0.3f, z + (width * 0.5f)), 0.1f, (width - 1f) * 0.8f, 2.6f, C(0.75f, 0.68f, 0.5f));
            z += width;
        }
    }

    /// <summary>A tall neon sign on a tower's corner facing the road.</summary>
    private static void Neon(SceneryParts parts, float side, float x, float z, Random random)
    {
        var colour = random.Next(4) switch
        {
            0 => C(1f, 0.2f, 0.55f),
            1 => C(0.2f, 0.95f, 1f),
            2 => C(1f, 0.75f, 0.15f),
            _ => C(0.55f, 1f, 0.35f),
        };
        float y = 5f + (float)(random.NextDouble() * 6f);
        Raised(parts.Solid, new Vector3(x, y - 0.2f, z), 0.6f, 2f, 9.4f, C(0.08f, 0.08f, 0.09f));
        // The panels sit 0.32 m towards the road, just past the face of the 0.6 m thick backing,
        // which would otherwise hide them.
        for (int i = 0; i < 4; i++) Raised(parts.Glow, new Vector3(x - (side * 0.32f), y + (i * 2.2f), z), 0.05f, 1.6f, 1.6f, Dim(colour, i % 2 == 0 ? 1f : 0.7f));
    }

    /// <summary>
    /// Only the colour is scaled. Multiplying the whole vector would lower W as well.
    /// </summary>
    private static Vector4 Dim(Vector4 colour, float k) => new(colour.X * k, colour.Y * k, colour.Z * k, 1f);

    private static void Footbridge(SceneryParts parts)
    {
        var concrete = C(0.55f, 0.55f, 0.54f);
        Raised(parts.Solid, new Vector3(0f, 6.2f, 8f), 26f, 3.2f, 0.8f, concrete);
        Raised(parts.Solid, new Vector3(0f, 7f, 6.5f), 26f, 0.15f, 1.1f, C(0.4f, 0.42f, 0.45f));
        Raised(parts.Solid, new Vector3(0f, 7f, 9.5f), 26f, 0.15f, 1.1f, C(0.4f, 0.42f, 0.45f));
        // The piers are 6.2 m high, exactly the height of the deck's underside.
        foreach (float x in (ReadOnlySpan<float>)[-11.5f, 11.5f]) Block(parts.Solid, x, 8f, 1f, 1f, 6.2f, concrete);
        Raised(parts.Glow, new Vector3(0f, 6.1f, 8f), 20f, 0.3f, 0.1f, C(0.95f, 0.9f, 0.75f));
    }
}
