using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Platform.Rendering.Drawing;

/// <summary>
/// A mesh that bends with a skeleton: each vertex follows the bones its <see cref="Mesh.BoneWeights"/> name (indexes
/// into <see cref="Bones"/> and the mesh's <see cref="Mesh.BindPoses"/>). It is drawn at its own object's pose; the
/// bones' poses are taken relative to that object, so a rider on a bicycle blended between physics steps bends and
/// moves with it. Its box is worked out from where the bones are, padded by <see cref="BoundsPadding"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public Transform[] Bones { get; set; } = [];

    /// <summary>Metres added round the box of the bones for the body about them.</summary>
    public float BoundsPadding { get; set; } = 0.25f;

    /// <summary>
    /// For each bone, the matrix taking a vertex of the mesh's bind pose to where the bone puts it now, both in this
    /// object's space. <paramref name="into"/> holds at least one per bone.
    /// </summary>
    public void GetSkinMatrices(Span<Matrix4x4> into)
    {
        var bind = Mesh?.BindPoses;
        if (bind is null) return;
        var toLocal = Transform.WorldToLocalMatrix;
        int n = Math.Min(Bones.Length, bind.Length);
        for (int i = 0; i < n; i++) into[i] = bind[i] * Bones[i].LocalToWorldMatrix * toLocal;
    }

    /// <summary>The bones it can be drawn with: as many as both the bones and the mesh's bind poses hold.</summary>
    public int BoneCount => Math.Min(Bones.Length, Mesh?.BindPoses?.Length ?? 0);

    internal override Bounds BoundsAt(in Matrix4x4 world)
    {
        if (Bones.Length == 0) return base.BoundsAt(world);
        var toLocal = Transform.WorldToLocalMatrix;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var bone in Bones)
        {
            if (bone is null) continue;
            var p = Vector3.Transform(bone.Position, toLocal);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        if (min.X > max.X) return base.BoundsAt(world);
        var pad = new Vector3(BoundsPadding);
        return Bounds.FromMinMax(min - pad, max + pad).Transformed(world);
    }
}
