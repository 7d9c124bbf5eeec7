using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Bicycle.Content.Model;

/// <summary>
/// Placed, painted pieces for bicycle and rider meshes: tubes between two points, balls, boxes and rings, each in a
/// sub-mesh (0 unless given), so a bicycle's frame and rims can have materials of their own.
/// </summary>
internal sealed class MeshKit
{
    private readonly List<MeshPart> _parts = [];

    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public MeshKit Tube(Vector3 from, Vector3 to, float radius, Color color, int sides = 10, int subMesh = 0)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-4f) return this;
        var turn = Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, along / length));
        _parts.Add(new MeshPart(MeshBuilder.Cylinder(radius, length, sides), turn * Matrix4x4.CreateTranslation((from + to) * 0.5f), subMesh, color));
        return this;
    }

    /// <summary>A tube with round ends (limbs, grips, a saddle's nose).</summary>
    public MeshKit Capsule(Vector3 from, Vector3 to, float radius, Color color, int sides = 12)
    {
        var along = to - from;
        float length = along.Length();
        var turn = length < 1e-4f ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, along / length));
        _parts.Add(new MeshPart(MeshBuilder.Capsule(radius, length + (2f * radius), sides, 4), turn * Matrix4x4.CreateTranslation((from + to) * 0.5f), Color: color));
        return this;
    }

    public MeshKit Ball(Vector3 centre, float radius, Color color, Vector3? scale = null)
    {
        var m = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(centre);
        _parts.Add(new MeshPart(MeshBuilder.Sphere(radius, 14, 10), m, Color: color));
        return this;
    }

    public MeshKit Box(Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null, int subMesh = 0)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre);
        _parts.Add(new MeshPart(MeshBuilder.Box(size), m, subMesh, color));
        return this;
    }

    /// <summary>A ring standing across the x axis (a tyre, a rim, a chainring) around <paramref name="centre"/>.</summary>
    public MeshKit Ring(Vector3 centre, float radius, float thickness, Color color, int segments = 36, Vector3? scale = null, int subMesh = 0)
    {
        var m = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(centre);
        _parts.Add(new MeshPart(MeshBuilder.Torus(radius, thickness, segments, 8), m, subMesh, color));
        return this;
    }

    /// <summary>A flat disc across the x axis (a disc wheel, a hub).</summary>
    public MeshKit Disc(Vector3 centre, float radius, float width, Color color, int segments = 32, int subMesh = 0)
    {
        var m = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
        _parts.Add(new MeshPart(MeshBuilder.Cylinder(radius, width, segments), m, subMesh, color));
        return this;
    }

    public Mesh Build(string name) => MeshBuilder.Merge(_parts.ToArray(), name);
}
