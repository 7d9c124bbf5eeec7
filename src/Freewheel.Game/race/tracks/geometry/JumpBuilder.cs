using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Spline;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// Kicker ramps across the road: the top curves up from the asphalt to its lip, the lip drops straight
/// back to the road, and the sides close it. The same triangles serve as its collider.
/// </summary>
public static class JumpBuilder
{
    private const int Steps = 8;

    public static MeshData Build(TrackDefinition track, CentreLine line)
    {
        var mesh = new MeshData("Jumps");
        foreach (var jump in track.Jumps) Add(mesh, line, jump);
        return mesh;
    }

    private static void Add(MeshData mesh, CentreLine line, JumpSpec jump)
    {
        var left = new Vector3[Steps + 1];
        var right = new Vector3[Steps + 1];
        var along = new float[Steps + 1];
        var up = new Vector3[Steps + 1];
        var lip = line.FrameAt(jump.At + jump.Length);
        float half = lip.Width * 0.5f;
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            var f = line.FrameAt(jump.At + (t * jump.Length));
            // Rising ever more steeply, like a kicker: height grows with the square of the way up.
            float height = (jump.Height * t * t) + 0.01f;
            left[i] = f.Across(-half, height);
            right[i] = f.Across(half, height);
            along[i] = t * jump.Length / 2f;
            up[i] = f.Up;
        }
        mesh.Strip(left, right, along, new Vector2(0f, lip.Width / 2f), up, Vector4.One);

        // The lip's face, and the two sides down to the road.
        var stripe = new Vector4(1f, 0.8f, 0.1f, 1f);
        mesh.FlatQuad(lip.Across(-half), lip.Across(half), right[Steps], left[Steps], lip.Forward, stripe, new Vector2(lip.Width / 2f, 1f));
        foreach (var (edge, side) in new[] { (left, -1f), (right, 1f) })
        {
            for (int i = 0; i < Steps; i++)
            {
                var f0 = line.FrameAt(jump.At + (i / (float)Steps * jump.Length));
                var f1 = line.FrameAt(jump.At + ((i + 1) / (float)Steps * jump.Length));
                mesh.FlatQuad(f0.Across(side * half), f1.Across(side * half), edge[i + 1], edge[i], f0.Right * side, stripe, Vector2.One);
            }
        }
    }
}
