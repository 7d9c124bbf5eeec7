using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>
/// Skinning on the processor: each vertex of a mesh in its bind pose, moved by the weighted skin matrices of its bones
/// (see <see cref="Drawing.SkinnedMeshRenderer.GetSkinMatrices"/>), normals turned the same way.
/// </summary>
public static class Skinning
{
    public static void Deform(Mesh mesh, ReadOnlySpan<Matrix4x4> skin, Span<Vector3> positions, Span<Vector3> normals)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var vertices = mesh.Vertices;
        var weights = mesh.BoneWeights ?? throw new ArgumentException($"The mesh '{mesh.Name}' has no bone weights.", nameof(mesh));
        var bindNormals = mesh.Normals;
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = weights[i];
            var m = skin[w.Bone0] * w.Weight0;
            if (w.Weight1 > 0f) m += skin[w.Bone1] * w.Weight1;
            if (w.Weight2 > 0f) m += skin[w.Bone2] * w.Weight2;
            if (w.Weight3 > 0f) m += skin[w.Bone3] * w.Weight3;
            positions[i] = Vector3.Transform(vertices[i], m);
            if (bindNormals is not null) normals[i] = Vector3.Normalize(Vector3.TransformNormal(bindNormals[i], m));
        }
    }
}
