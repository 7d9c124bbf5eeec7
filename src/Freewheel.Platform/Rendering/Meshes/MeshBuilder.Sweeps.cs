using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

public static partial class MeshBuilder
{
    /// <summary>
    /// A flat strip of <paramref name="width"/> along a path, facing up (a road surface). The texture's
    /// u runs across the strip, its v along it once every <paramref name="textureLength"/> metres. A closed
    /// path joins its end to its start.
    /// </summary>
    public static Mesh Ribbon(ReadOnlySpan<Vector3> path, float width, bool closed = false, float textureLength = 0f)
    {
        ReadOnlySpan<Vector2> profile = [new Vector2(-width * 0.5f, 0f), new Vector2(width * 0.5f, 0f)];
        var mesh = Extrude(profile, path, closedProfile: false, closedPath: closed, textureLength > 0f ? textureLength : width);
        mesh.Name = "Ribbon";
        return mesh;
    }

    /// <summary>
    /// Sweeps a cross-section along a path (kerbs, barriers, a road with its verges). The profile is drawn
    /// looking along the path: x to the right, y up. Each profile segment faces to its left as it is walked,
    /// so an open profile walked left to right faces up, and a closed one listed clockwise faces outward.
    /// Segments get their own vertices, so edges stay sharp. The texture's u follows the profile, v the path.
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector3> path, bool closedProfile, bool closedPath, float textureLength = 1f)
    {
        var w = new MeshWriter();
        if (profile.Length < 2 || path.Length < 2) return w.ToMesh("Extrusion");
        if (textureLength <= 0f) textureLength = 1f;
        var frames = new PathFrames(path, closedPath, Vector3.UnitY);
        float profileLength = 0f;
        int segments = closedProfile ? profile.Length : profile.Length - 1;
        for (int s = 0; s < segments; s++) profileLength += Vector2.Distance(profile[s], profile[(s + 1) % profile.Length]);
        int rings = closedPath ? path.Length + 1 : path.Length;

        float u0 = 0f;
        for (int s = 0; s < segments; s++)
        {
            var p0 = profile[s];
            var p1 = profile[(s + 1) % profile.Length];
            var edge = p1 - p0;
            float edgeLength = edge.Length();
            if (edgeLength < 1e-6f) continue;
            // Left of the walking direction, in the profile's own plane.
            var side = new Vector2(-edge.Y, edge.X) / edgeLength;
            float u1 = u0 + (profileLength > 0f ? edgeLength / profileLength : 0f);
            int first = w.VertexCount;
            for (int r = 0; r < rings; r++)
            {
                int i = r % path.Length;
                var origin = path[i];
                var right = frames.Right[i];
                var up = frames.Up[i];
                var normal = Vector3.Normalize((right * side.X) + (up * side.Y));
                float v = frames.Distance[r] / textureLength;
                w.AddVertex(origin + (right * p0.X) + (up * p0.Y), normal, new Vector2(u0, v));
                w.AddVertex(origin + (right * p1.X) + (up * p1.Y), normal, new Vector2(u1, v));
            }
            for (int r = 0; r + 1 < rings; r++)
            {
                int k = first + (r * 2);
                int i = r % path.Length;
                var outward = (frames.Right[i] * side.X) + (frames.Up[i] * side.Y);
                w.AddQuadFacing(k, k + 1, k + 3, k + 2, outward);
            }
            u0 = u1;
        }
        return w.ToMesh("Extrusion");
    }
}
