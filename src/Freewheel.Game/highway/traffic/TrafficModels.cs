/*
 * Makes the meshes for the highway's vehicles out of plain boxes and discs, sized from each kind's
 * width, height and length in metres. Body picks a builder by shape; the builder adds its parts to
 * one PartList, which Body turns into a single mesh. Axle and Lamps do the same for the parts that
 * turn or glow, and TrafficTemplates attaches those as child objects. Many heights are fixed
 * numbers while widths and lengths scale, so a new size must still suit those heights.
 */
using System.Numerics;
using Freewheel.Game.Racers.Content.Models;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>
/// The traffic's bodies, one vertex-painted mesh each (origin on the road under the middle, z forward): saloons and
/// hatchbacks with their glasshouse and bumpers, vans, lorries with a cab and a box, buses with a band of windows.
/// The lamps and wheels are separate, so they can light up and turn.
/// </summary>
internal static class TrafficModels
{
    public static readonly Color Glass = new(0.08f, 0.11f, 0.16f);
    public static readonly Color Trim = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Grey = new(0.35f, 0.36f, 0.38f);
    public static readonly Color Tyre = new(0.05f, 0.05f, 0.05f);
    public static readonly Color Hub = new(0.7f, 0.71f, 0.73f);

    public static Mesh Body(TrafficKind kind)
    {
        var parts = new PartList();
        var s = kind.Size;
        switch (kind.Shape)
        {
            case TrafficShape.Van:
                Van(parts, kind.Paint, s);
                break;
            case TrafficShape.Lorry:
                Lorry(parts, kind.Paint, s);
                break;
            case TrafficShape.Bus:
                Bus(parts, kind.Paint, s);
                break;
            // Saloons and hatchbacks share one builder and differ in the cabin's length and place.
            // A new shape without its own case would come out as a saloon.
            default:
                Car(parts, kind.Paint, s, hatch: kind.Shape == TrafficShape.Hatchback);
                break;
        }
        return parts.Build(kind.Name + " body");
    }

    private static void Car(PartList p, Color paint, Vector3 s, bool hatch)
    {
        float w = s.X, h = s.Y, l = s.Z;
        const float sill = 0.3f, waist = 0.92f;
        p.Box(new Vector3(0f, (sill + waist) * 0.5f, 0f), new Vector3(w, waist - sill, l), paint);
        // The glasshouse: set back on a saloon, running to the tail on a hatchback.
        float cabin = l * (hatch ? 0.58f : 0.5f);
        // On the 4.6 m saloon the cabin is 2.3 long and spans z -1.33 to 0.97, leaving room for a
        // boot. On the 3.9 m hatchback it is 2.26 long and ends at -1.79, just short of the tail
        // at -1.95.
        float cabinZ = hatch ? -l * 0.17f : -l * 0.04f;
        // The glass stops 4 cm below the full height. The roof panel spans h - 0.06 to h, so it
        // overlaps the glass by 2 cm and no gap shows.
        float roofY = h - 0.04f;
        p.Box(new Vector3(0f, (waist + roofY) * 0.5f, cabinZ), new Vector3(w * 0.86f, roofY - waist, cabin), Glass);
        p.Box(new Vector3(0f, h - 0.03f, cabinZ), new Vector3(w * 0.84f, 0.06f, cabin * 0.86f), paint);
        // Pillars between the windows.
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // 0.43 is half of the glass's 0.86 width, so each pillar is centred on the side pane
            // and stands 2.5 cm out from it.
            p.Box(new Vector3(x * w * 0.43f, (waist + roofY) * 0.5f, cabinZ), new Vector3(0.05f, roofY - waist, 0.08f), paint);
        }
        p.Box(new Vector3(0f, 0.42f, l * 0.5f), new Vector3(w * 1.01f, 0.2f, 0.12f), Trim);
        p.Box(new Vector3(0f, 0.42f, -l * 0.5f), new Vector3(w * 1.01f, 0.2f, 0.12f), Trim);
        p.Box(new Vector3(0f, 0.68f, l * 0.5f + 0.02f), new Vector3(w * 0.42f, 0.14f, 0.04f), Trim);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new Vector3(x * (w * 0.5f + 0.06f), waist + 0.06f, cabinZ + (cabin * 0.45f)), new Vector3(0.12f, 0.08f, 0.14f), paint);
        }
        Arches(p, w, l, 0.3f);
    }

    private static void Van(PartList p, Color paint, Vector3 s)
    {
        float w = s.X, h = s.Y, l = s.Z;
        // The main box covers z from -0.5 l to 0.38 l, and the bonnet takes the remaining 0.12 l.
        // The two meet exactly, so changing one share means changing the other.
        p.Box(new Vector3(0f, (0.3f + h) * 0.5f, -l * 0.06f), new Vector3(w, h - 0.3f, l * 0.88f), paint);
        // The bonnet and the windscreen over it.
        p.Box(new Vector3(0f, 0.65f, l * 0.44f), new Vector3(w * 0.98f, 0.7f, l * 0.12f), paint);
        p.Box(new Vector3(0f, 1.45f, l * 0.38f + 0.01f), new Vector3(w * 0.9f, 0.75f, 0.06f), Glass);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Panes and trim are thin boxes pushed slightly outwards: 2 cm thick with a 5 mm
            // offset puts the outer face 1.5 cm clear of the paint. Faces in the same plane would
            // flicker against each other.
            p.Box(new Vector3(x * (w * 0.5f + 0.005f), 1.45f, l * 0.27f), new Vector3(0.02f, 0.6f, l * 0.16f), Glass);
            p.Box(new Vector3(x * (w * 0.5f + 0.01f), 0.9f, -l * 0.1f), new Vector3(0.02f, 0.12f, l * 0.5f), Trim);
        }
        p.Box(new Vector3(0f, 0.42f, -l * 0.5f), new Vector3(w * 1.01f, 0.2f, 0.12f), Trim);
        p.Box(new Vector3(0f, 0.42f, l * 0.5f), new Vector3(w * 1.01f, 0.2f, 0.12f), Trim);
        p.Box(new Vector3(0f, 1.3f, -l * 0.5f - 0.01f), new Vector3(0.03f, h - 0.7f, 0.03f), Trim);
        Arches(p, w, l, 0.32f);
    }

    private static void Lorry(PartList p, Color paint, Vector3 s)
    {
        float w = s.X, h = s.Y, l = s.Z;
        const float cab = 2.3f;
        float cabZ = (l * 0.5f) - (cab * 0.5f);
        p.Box(new Vector3(0f, 1.75f, cabZ), new Vector3(w, 2.5f, cab), paint);
        p.Box(new Vector3(0f, 2.2f, (l * 0.5f) + 0.01f), new Vector3(w * 0.88f, 0.9f, 0.04f), Glass);
        p.Box(new Vector3(0f, 1.0f, (l * 0.5f) + 0.02f), new Vector3(w * 0.7f, 0.5f, 0.04f), Grey);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new Vector3(x * (w * 0.5f + 0.005f), 2.3f, cabZ + 0.4f), new Vector3(0.02f, 0.7f, 0.9f), Glass);
            p.Box(new Vector3(x * (w * 0.5f + 0.15f), 2.1f, (l * 0.5f) - 0.2f), new Vector3(0.06f, 0.4f, 0.1f), Trim);
        }
        // The cargo box, pale with the paint as a band, over a dark chassis.
        float box = l - cab - 0.25f;
        // The box takes what the cab leaves, less a 0.25 gap: 10.5 - 2.3 - 0.25 = 7.95, from the
        // tail at -5.25 to 2.7.
        float boxZ = (-l * 0.5f) + (box * 0.5f);
        p.Box(new Vector3(0f, (1.1f + h) * 0.5f, boxZ), new Vector3(w, h - 1.1f, box), new Color(0.88f, 0.88f, 0.86f));
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new Vector3(x * (w * 0.5f + 0.01f), 2.1f, boxZ), new Vector3(0.02f, 0.6f, box * 0.9f), paint);
        }
        // The chassis runs almost the full length, so it bridges the gap between cab and box.
        p.Box(new Vector3(0f, 0.85f, 0f), new Vector3(w * 0.8f, 0.35f, l * 0.98f), Trim);
        p.Box(new Vector3(0f, 0.5f, -l * 0.5f + 0.05f), new Vector3(w, 0.15f, 0.1f), Trim);
    }

    private static void Bus(PartList p, Color paint, Vector3 s)
    {
        float w = s.X, h = s.Y, l = s.Z;
        p.Box(new Vector3(0f, (0.35f + h) * 0.5f, 0f), new Vector3(w, h - 0.35f, l), paint);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new Vector3(x * (w * 0.5f + 0.005f), h * 0.66f, -l * 0.02f), new Vector3(0.02f, h * 0.3f, l * 0.88f), Glass);
        }
        p.Box(new Vector3(0f, h * 0.6f, (l * 0.5f) + 0.01f), new Vector3(w * 0.9f, h * 0.42f, 0.04f), Glass);
        p.Box(new Vector3(0f, h * 0.72f, (-l * 0.5f) - 0.01f), new Vector3(w * 0.8f, h * 0.22f, 0.04f), Glass);
        p.Box(new Vector3(0f, h - 0.05f, 0f), new Vector3(w * 0.7f, 0.12f, l * 0.4f), new Color(0.85f, 0.85f, 0.85f));
        p.Box(new Vector3(0f, 0.45f, (l * 0.5f) + 0.02f), new Vector3(w * 1.01f, 0.22f, 0.08f), Trim);
        p.Box(new Vector3(0f, 0.45f, (-l * 0.5f) - 0.02f), new Vector3(w * 1.01f, 0.22f, 0.08f), Trim);
    }

    /// <summary>Dark wheel arches, so the body does not show through above the wheels.</summary>
    private static void Arches(PartList p, float w, float l, float setIn)
    {
        foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // setIn is the gap from the body's end to the arch's edge, and 0.45 is half the
                // arch's length. A saloon's arch is centred at 2.3 - 0.3 - 0.45 = 1.55, near its
                // axle at 1.5. The axle places are set separately in TrafficTemplates, so move
                // both together.
                p.Box(new Vector3(x * (w * 0.5f + 0.005f), 0.5f, z * ((l * 0.5f) - setIn - 0.45f)), new Vector3(0.02f, 0.3f, 0.9f), Trim);
            }
        }
    }

    /// <summary>An axle's pair of wheels, turning about x.</summary>
    public static Mesh Axle(float width, float radius, bool twin)
    {
        var p = new PartList();
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The origin here is the axle's centre, not the road, so the mesh can spin in place. A
            // single tyre, 0.24 wide, ends 2 cm inside the body's side; a twin, 0.42 wide, sticks
            // out 7 cm.
            float at = x * ((width * 0.5f) - 0.14f);
            p.Disc(new Vector3(at, 0f, 0f), radius, twin ? 0.42f : 0.24f, Tyre, 18);
            // Half the tyre's width plus 5 mm sets the hub just proud of the tyre's face: 0.125
            // for a single, 0.215 for a twin.
            p.Disc(new Vector3(at + (x * (twin ? 0.215f : 0.125f)), 0f, 0f), radius * 0.55f, 0.02f, Hub, 12);
            // A spoke across the hub shows the wheel turning.
            p.Box(new Vector3(at + (x * (twin ? 0.22f : 0.13f)), 0f, 0f), new Vector3(0.015f, radius * 1.05f, 0.08f), Grey);
        }
        return p.Build(twin ? "Twin axle" : "Axle");
    }

    /// <summary>Lamp glasses at the given places in their group's space, painted white for the glow to tint.</summary>
    public static Mesh Lamps(ReadOnlySpan<Vector3> at, Vector3 size)
    {
        var p = new PartList();
        // Glasses built in one call become one mesh with one material, so they brighten and dim
        // together.
        foreach (var place in at) p.Box(place, size, Color.White);
        return p.Build("Lamps");
    }
}
