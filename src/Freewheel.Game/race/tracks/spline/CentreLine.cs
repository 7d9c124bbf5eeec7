using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;

namespace Freewheel.Game.Race.Tracks.Spline;

/// <summary>
/// The closed centre line of a track: a centripetal Catmull–Rom curve through the control points, measured
/// and resampled every couple of metres into <see cref="RouteFrame"/>s. Distance 0 is the first control
/// point (the finish line); every distance wraps round the lap.
/// </summary>
public sealed partial class CentreLine
{
    /// <summary>The spacing aimed at between samples; the real one divides the lap evenly.</summary>
    public const float TargetSpacing = 2f;

    // Fine steps used to measure the curve before resampling it.
    private const float MeasureStep = 0.25f;

    private readonly RouteFrame[] _samples;

    public CentreLine(IReadOnlyList<ControlPoint> points)
    {
        if (points.Count < 4) throw new ArgumentException("A closed centre line needs at least four control points.", nameof(points));
        var (dense, denseDistance, pointDistance) = Measure(points);
        Length = denseDistance[^1];
        ControlPointDistances = pointDistance;

        int count = Math.Max(16, (int)MathF.Round(Length / TargetSpacing));
        Spacing = Length / count;
        var positions = new Vector3[count];
        int cursor = 0;
        for (int k = 0; k < count; k++)
        {
            float s = k * Spacing;
            while (denseDistance[cursor + 1] < s) cursor++;
            float t = (s - denseDistance[cursor]) / (denseDistance[cursor + 1] - denseDistance[cursor]);
            positions[k] = Vector3.Lerp(dense[cursor], dense[cursor + 1], t);
        }
        _samples = new RouteFrame[count];
        Frame(points, positions);
    }

    public float Length { get; }

    /// <summary>Metres between neighbouring samples.</summary>
    public float Spacing { get; }

    /// <summary>The distance along the lap of each control point.</summary>
    public IReadOnlyList<float> ControlPointDistances { get; }

    /// <summary>The evenly spaced samples of one lap; the one after the last is the first again.</summary>
    public ReadOnlySpan<RouteFrame> Samples => _samples;

    public float Wrap(float distance)
    {
        float wrapped = distance % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }

    /// <summary>The road at any distance, blended between the two samples around it.</summary>
    public RouteFrame FrameAt(float distance)
    {
        float s = Wrap(distance);
        int k = Math.Min((int)(s / Spacing), _samples.Length - 1);
        var a = _samples[k];
        var b = _samples[(k + 1) % _samples.Length];
        float t = (s - (k * Spacing)) / Spacing;
        return new RouteFrame(
            s,
            Vector3.Lerp(a.Position, b.Position, t),
            Vector3.Normalize(Vector3.Lerp(a.Forward, b.Forward, t)),
            Vector3.Normalize(Vector3.Lerp(a.Right, b.Right, t)),
            Vector3.Normalize(Vector3.Lerp(a.Up, b.Up, t)),
            float.Lerp(a.Width, b.Width, t),
            float.Lerp(a.Banking, b.Banking, t),
            float.Lerp(a.Curvature, b.Curvature, t));
    }

    /// <summary>The sample nearest to <paramref name="point"/> seen from above, and where the point lies relative to it.</summary>
    public RoutePosition Nearest(Vector3 point)
    {
        float best = float.MaxValue;
        float bestDistance = 0f;
        for (int k = 0; k < _samples.Length; k++)
        {
            var a = _samples[k].Position;
            var b = _samples[(k + 1) % _samples.Length].Position;
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ap = new Vector2(point.X - a.X, point.Z - a.Z);
            float t = Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
            float d = (ap - (ab * t)).LengthSquared();
            if (d < best)
            {
                best = d;
                bestDistance = (k + t) * Spacing;
            }
        }
        var frame = FrameAt(bestDistance);
        var offset = point - frame.Position;
        return new RoutePosition(frame.Distance, Vector3.Dot(offset, frame.Right), Vector3.Dot(offset, frame.Up));
    }

    private static (Vector3[] Points, float[] Distances, float[] PointDistances) Measure(IReadOnlyList<ControlPoint> points)
    {
        int n = points.Count;
        var dense = new List<Vector3>();
        var firstOfSegment = new int[n];
        for (int i = 0; i < n; i++)
        {
            var p0 = points[(i + n - 1) % n].Position;
            var p1 = points[i].Position;
            var p2 = points[(i + 1) % n].Position;
            var p3 = points[(i + 2) % n].Position;
            int steps = Math.Max(8, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / MeasureStep));
            firstOfSegment[i] = dense.Count;
            dense.Add(p1);
            for (int s = 1; s < steps; s++) dense.Add(CentripetalCatmullRom.Point(p0, p1, p2, p3, s / (float)steps));
        }
        // Close the loop: the curve ends where it began.
        dense.Add(points[0].Position);

        var distances = new float[dense.Count];
        for (int k = 1; k < dense.Count; k++) distances[k] = distances[k - 1] + Vector3.Distance(dense[k - 1], dense[k]);
        var pointDistances = new float[n];
        for (int i = 0; i < n; i++) pointDistances[i] = distances[firstOfSegment[i]];
        return (dense.ToArray(), distances, pointDistances);
    }
}
