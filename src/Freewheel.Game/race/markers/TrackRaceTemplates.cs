using System.Numerics;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Tracks.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Race.Markers;

/// <summary>
/// The templates race set-up copies onto each racer: a map pointer for the player and one for the computer
/// racers (arrows seen only by the minimap camera, sized to the track's map), and the floating name tag. They
/// sit under an inactive holder, so only their copies run.
/// </summary>
internal static class TrackRaceTemplates
{
    /// <summary>An arrow this many times the map's half height long reads as a few pixels on the minimap.</summary>
    private const float PointerShareOfMap = 0.075f;

    public static void Build(TrackLayout layout, RaceManager race)
    {
        var holder = new GameObject("Race templates", race.Transform);
        holder.SetActive(false);
        float size = TrackCameras.MinimapHalfSize(layout) * PointerShareOfMap;
        race.playerPointer = Pointer("Player pointer", holder.Transform, new Color(1f, 0.82f, 0.1f), size * 1.25f);
        race.opponentPointer = Pointer("Opponent pointer", holder.Transform, new Color(0.95f, 0.22f, 0.18f), size);
        race.racerName = NameTag(holder.Transform);
    }

    private static GameObject Pointer(string name, Transform holder, Color colour, float length)
    {
        var pointer = new GameObject(name, holder) { Layer = Layers.Minimap };
        pointer.AddComponent<RacerPointer>();
        var renderer = pointer.AddComponent<MeshRenderer>();
        renderer.Mesh = Arrow(length);
        renderer.SharedMaterial = new Material(colour, name) { Unlit = true };
        return pointer;
    }

    /// <summary>A flat arrowhead lying level, pointing along +z, its front face up, with a notch at its tail.</summary>
    private static Mesh Arrow(float length)
    {
        float half = length * 0.35f;
        var tip = new Vector3(0f, 0f, length * 0.6f);
        var left = new Vector3(-half, 0f, -length * 0.4f);
        var right = new Vector3(half, 0f, -length * 0.4f);
        var notch = new Vector3(0f, 0f, -length * 0.15f);
        var mesh = new Mesh("Map pointer")
        {
            Vertices = [tip, right, notch, left],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            UV = [new(0.5f, 1f), new(1f, 0f), new(0.5f, 0.25f), new(0f, 0f)],
            // Clockwise seen from above.
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The racer's place above its name and its distance from the player, facing the camera.</summary>
    private static GameObject NameTag(Transform holder)
    {
        var tag = new GameObject("Racer name tag", holder);
        var name = tag.AddComponent<RacerName>();
        // Small: a label that says who is ahead, not a sign that hides them.
        name.racerPosition = Line(tag.Transform, "Position", 0.5f, 0.22f, new Color(1f, 0.85f, 0.2f), bold: true);
        name.racerName = Line(tag.Transform, "Name", 0.3f, 0.19f, Color.White, bold: true);
        name.racerDistance = Line(tag.Transform, "Distance", 0.12f, 0.14f, new Color(0.85f, 0.9f, 0.95f, 0.85f), bold: false);
        return tag;
    }

    private static TextMesh Line(Transform tag, string name, float height, float size, Color colour, bool bold)
    {
        var line = new GameObject(name, tag);
        line.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var text = line.AddComponent<TextMesh>();
        text.CharacterSize = size;
        text.Color = colour;
        text.Bold = bold;
        return text;
    }
}
