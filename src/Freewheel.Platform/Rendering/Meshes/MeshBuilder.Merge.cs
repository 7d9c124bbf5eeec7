using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

public static partial class MeshBuilder
{
    /// <summary>
    /// One mesh from several placed pieces, so a tree or a bicycle is drawn in one go. Each piece's
    /// sub-meshes beyond the first keep their offset from the part's own sub-mesh index. A part with a
    /// colour has its vertex colours set to it; the others keep theirs (white when they had none).
    /// Mirroring transforms keep their faces pointing outward.
    /// </summary>
    public static Mesh Merge(ReadOnlySpan<MeshPart> parts, string name = "Merged")
    {
        int vertexCount = 0;
        int subMeshCount = 1;
        bool anyColor = false;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            subMeshCount = Math.Max(subMeshCount, part.SubMesh + part.Mesh.SubMeshCount);
            anyColor |= part.Color is not null || part.Mesh.Colors is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var colors = anyColor ? new Color32[vertexCount] : null;
        var triangles = new List<int>[subMeshCount];
        for (int s = 0; s < subMeshCount; s++) triangles[s] = [];

        int offset = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var m = part.Transform;
            // Normals turn with the inverse transpose, so non-uniform scale keeps them perpendicular.
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            bool mirrored = m.GetDeterminant() < 0f;
            var color = part.Color?.ToColor32();
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                vertices[offset + i] = Vector3.Transform(mesh.Vertices[i], m);
                var n = mesh.Normals is { } ns ? Vector3.TransformNormal(ns[i], normalMatrix) : Vector3.UnitY;
                normals[offset + i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[offset + i] = mesh.UV is { } us ? us[i] : Vector2.Zero;
                if (colors is not null) colors[offset + i] = color ?? mesh.Colors?[i] ?? Color32.White;
            }
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var source = mesh.GetTriangles(s);
                var target = triangles[part.SubMesh + s];
                for (int t = 0; t + 2 < source.Length; t += 3)
                {
                    target.Add(offset + source[t]);
                    target.Add(offset + (mirrored ? source[t + 2] : source[t + 1]));
                    target.Add(offset + (mirrored ? source[t + 1] : source[t + 2]));
                }
            }
            offset += mesh.VertexCount;
        }

        var merged = new Mesh(name) { Vertices = vertices, Normals = normals, UV = uv, Colors = colors };
        for (int s = 0; s < subMeshCount; s++) merged.SetTriangles([.. triangles[s]], s);
        merged.RecalculateBounds();
        return merged;
    }
}
