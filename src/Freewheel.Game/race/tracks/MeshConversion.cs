/*
 * Copies a mesh's plain geometry into new collections for the renderer, packing its float colours
 * into Color32; TrackMeshes calls it on the loading worker, after skipping meshes without
 * triangles.
 */
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Race.Tracks;

/// <summary>Hands a finished <see cref="MeshData"/> to the renderer as a <see cref="Mesh"/>.</summary>
internal static class MeshConversion
{
    public static Mesh ToMesh(this MeshData data)
    {
        var colours = new Color32[data.VertexCount];
        for (int i = 0; i < colours.Length; i++)
        {
            // Needs a colour for each vertex; a shorter list throws here.
            var c = data.Colours[i];
            colours[i] = new Color(c.X, c.Y, c.Z, c.W).ToColor32();
        }
        var mesh = new Mesh(data.Name)
        {
            Vertices = [.. data.Positions],
            Normals = [.. data.Normals],
            UV = [.. data.Uvs],
            Colors = colours,
            Triangles = [.. data.Triangles],
        };
        // Bounds are measured from the vertices, so they must be set first.
        mesh.RecalculateBounds();
        return mesh;
    }
}
