using System.Numerics;
using System.Runtime.InteropServices;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Platform.Animation;

/// <summary>
/// Makes a skinned mesh for a skeleton from placed, painted pieces laid out in the skeleton's bind pose: a piece moved
/// by one bone (a helmet on the head), or one whose vertices each take their bones by where they lie (a thigh that
/// shares its knee with the shin, so the knee bends smoothly). The mesh's bind poses are the skeleton's, for the
/// space the skeleton is built under.
/// </summary>
public sealed class SkinBuilder
{
    private readonly SkeletonDefinition _skeleton;
    private readonly List<MeshPart> _parts = [];
    private readonly List<Func<Vector3, BoneWeight>> _weights = [];

    public SkinBuilder(SkeletonDefinition skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        _skeleton = skeleton;
    }

    /// <summary>A piece that moves with one bone.</summary>
    public SkinBuilder Add(Mesh piece, Matrix4x4 place, Color color, string bone)
    {
        var weight = BoneWeight.Single(Bone(bone));
        return Add(piece, place, color, _ => weight);
    }

    /// <summary>A piece whose vertices (placed, in the skeleton's space) are weighted by <paramref name="weigh"/>.</summary>
    public SkinBuilder Add(Mesh piece, Matrix4x4 place, Color color, Func<Vector3, BoneWeight> weigh)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(weigh);
        _parts.Add(new MeshPart(piece, place, Color: color));
        _weights.Add(weigh);
        return this;
    }

    /// <summary>The index of a bone of the skeleton, for weighting functions.</summary>
    public int Bone(string name)
    {
        int i = _skeleton.IndexOf(name);
        if (i < 0) throw new ArgumentException($"The skeleton '{_skeleton.Name}' has no bone '{name}'.", nameof(name));
        return i;
    }

    /// <summary>Where a bone's joint sits in the bind pose, in the skeleton's space.</summary>
    public Vector3 Joint(string name) => _skeleton.BindPosition(Bone(name));

    public Mesh Build(string name)
    {
        var mesh = MeshBuilder.Merge(CollectionsMarshal.AsSpan(_parts), name);
        var vertices = mesh.Vertices;
        var weights = new BoneWeight[vertices.Length];
        int offset = 0;
        for (int p = 0; p < _parts.Count; p++)
        {
            int count = _parts[p].Mesh.VertexCount;
            for (int i = offset; i < offset + count; i++) weights[i] = _weights[p](vertices[i]);
            offset += count;
        }
        var bind = _skeleton.BindMatrices();
        var inverse = new Matrix4x4[bind.Length];
        for (int i = 0; i < bind.Length; i++) inverse[i] = Matrix4x4.Invert(bind[i], out var inv) ? inv : Matrix4x4.Identity;
        mesh.BoneWeights = weights;
        mesh.BindPoses = inverse;
        return mesh;
    }
}
