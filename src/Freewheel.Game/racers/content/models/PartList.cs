using System.Numerics;
using System.Runtime.InteropServices;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Racers.Content.Models;

/// <summary>
/// Painted pieces placed in one object's space and merged into a single vertex-coloured mesh: the tubes of a
/// frame, a wheel's rim and spokes, a rider's limbs.
/// </summary>
internal sealed class PartList
{
    private readonly List<MeshPart> _parts = [];

    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Tube(Vector3 from, Vector3 to, float radius, Color colour, int sides = 10) =>
        Along(MeshBuilder.Cylinder(radius, Vector3.Distance(from, to), sides), from, to, colour);

    /// <summary>A rounded limb from one joint to the next.</summary>
    public void Limb(Vector3 from, Vector3 to, float radius, Color colour) =>
        Along(MeshBuilder.Capsule(radius, Vector3.Distance(from, to) + (2f * radius), 12, 4), from, to, colour);

    /// <summary>A flattened aero tube: <paramref name="width"/> across the bicycle, <paramref name="depth"/> along its plane.</summary>
    public void Blade(Vector3 from, Vector3 to, float width, float depth, Color colour) =>
        Along(MeshBuilder.Box(new Vector3(width, Vector3.Distance(from, to), depth)), from, to, colour);

    public void Ball(Vector3 centre, float radius, Color colour, Vector3? stretch = null) =>
        Add(MeshBuilder.Sphere(radius, 14, 10), Matrix4x4.CreateScale(stretch ?? Vector3.One) * Matrix4x4.CreateTranslation(centre), colour);

    public void Box(Vector3 centre, Vector3 size, Color colour, Quaternion? rotation = null) =>
        Add(MeshBuilder.Box(size), Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre), colour);

    /// <summary>A ring standing upright across the bicycle's axis (x), like a tyre.</summary>
    public void Ring(Vector3 centre, float radius, float tube, Color colour, int segments = 36) =>
        Add(MeshBuilder.Torus(radius, tube, segments, 8), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre), colour);

    /// <summary>A disc facing along x, <paramref name="thickness"/> wide.</summary>
    public void Disc(Vector3 centre, float radius, float thickness, Color colour, int segments = 28) =>
        Add(MeshBuilder.Cylinder(radius, thickness, segments), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre), colour);

    public Mesh Build(string name) => MeshBuilder.Merge(CollectionsMarshal.AsSpan(_parts), name);

    /// <summary>An upright piece centred on the origin, stood along the line between two points.</summary>
    private void Along(Mesh mesh, Vector3 from, Vector3 to, Color colour)
    {
        var direction = to - from;
        if (direction.LengthSquared() < 1e-10f) return;
        var turn = Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(direction));
        Add(mesh, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((from + to) * 0.5f), colour);
    }

    private void Add(Mesh mesh, Matrix4x4 place, Color colour) => _parts.Add(new MeshPart(mesh, place, Color: colour));
}
