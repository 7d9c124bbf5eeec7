using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>
/// A forward, right and up direction at each point of a path, and the distance along it, for shapes
/// swept along the path. Right is level with the ground as long as the path does not run straight up.
/// </summary>
internal readonly struct PathFrames
{
    public PathFrames(ReadOnlySpan<Vector3> path, bool closed, Vector3 up)
    {
        int n = path.Length;
        Forward = new Vector3[n];
        Right = new Vector3[n];
        Up = new Vector3[n];
        Distance = new float[n + 1];
        for (int i = 0; i < n; i++)
        {
            var prev = i > 0 ? path[i - 1] : closed ? path[n - 1] : path[i];
            var next = i < n - 1 ? path[i + 1] : closed ? path[0] : path[i];
            var forward = next - prev;
            forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            var right = Vector3.Cross(up, forward);
            right = right.LengthSquared() > 1e-12f ? Vector3.Normalize(right) : Vector3.UnitX;
            Forward[i] = forward;
            Right[i] = right;
            Up[i] = Vector3.Cross(forward, right);
            if (i > 0) Distance[i] = Distance[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }
        Distance[n] = n > 0 ? Distance[n - 1] + (closed ? Vector3.Distance(path[n - 1], path[0]) : 0f) : 0f;
    }

    public Vector3[] Forward { get; }

    public Vector3[] Right { get; }

    public Vector3[] Up { get; }

    /// <summary>Distance along the path to each point; one more entry for the closing segment of a loop.</summary>
    public float[] Distance { get; }
}
