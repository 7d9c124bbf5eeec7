using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;

namespace Freewheel.Game.Race.Tracks.Spline;

public sealed partial class CentreLine
{
    // Curvature is the turn of the heading across this many metres either side of a sample.
    private const float CurvatureHalfSpan = 4f;

    // A control point's banking leans into the bend found within this many metres of it.
    private const float BankingBendSpan = 10f;

    /// <summary>The mean curvature over <paramref name="halfSpan"/> metres either side of a distance.</summary>
    public float MeanCurvature(float distance, float halfSpan)
    {
        int reach = Math.Max(1, (int)MathF.Round(halfSpan / Spacing));
        int centre = (int)MathF.Round(Wrap(distance) / Spacing);
        float sum = 0f;
        for (int k = -reach; k <= reach; k++) sum += _samples[Index(centre + k)].Curvature;
        return sum / ((2 * reach) + 1);
    }

    private int Index(int k) => ((k % _samples.Length) + _samples.Length) % _samples.Length;

    private void Frame(IReadOnlyList<ControlPoint> points, Vector3[] positions)
    {
        int count = positions.Length;
        var forward = new Vector3[count];
        for (int k = 0; k < count; k++) forward[k] = Vector3.Normalize(positions[Index(k + 1)] - positions[Index(k - 1)]);

        int reach = Math.Max(1, (int)MathF.Round(CurvatureHalfSpan / Spacing));
        for (int k = 0; k < count; k++)
        {
            var before = forward[Index(k - reach)];
            var after = forward[Index(k + reach)];
            float turn = MathF.Atan2((before.Z * after.X) - (before.X * after.Z), (before.X * after.X) + (before.Z * after.Z));
            _samples[k] = new RouteFrame(k * Spacing, positions[k], forward[k], default, default, 0f, 0f, turn / (2 * reach * Spacing));
        }

        // Banking is authored as a size; it leans into whichever way the road bends at its control point.
        var signedBanking = new float[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            signedBanking[i] = MeanCurvature(ControlPointDistances[i], BankingBendSpan) >= 0f ? points[i].Banking : -points[i].Banking;
        }

        for (int k = 0; k < count; k++)
        {
            float s = k * Spacing;
            float width = BetweenPoints(s, i => points[i].Width);
            float banking = BetweenPoints(s, i => signedBanking[i]);
            var f = forward[k];
            var levelRight = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
            var levelUp = Vector3.Cross(f, levelRight);
            float b = banking * (MathF.PI / 180f);
            var right = (MathF.Cos(b) * levelRight) - (MathF.Sin(b) * levelUp);
            _samples[k] = _samples[k] with { Right = right, Up = Vector3.Cross(f, right), Width = width, Banking = banking };
        }
    }

    /// <summary>A control-point value at a distance, eased from one point's value to the next.</summary>
    private float BetweenPoints(float distance, Func<int, float> value)
    {
        int n = ControlPointDistances.Count;
        int i = n - 1;
        while (i > 0 && ControlPointDistances[i] > distance) i--;
        float start = ControlPointDistances[i];
        float end = i + 1 < n ? ControlPointDistances[i + 1] : Length;
        float u = Math.Clamp((distance - start) / (end - start), 0f, 1f);
        float eased = u * u * (3f - (2f * u));
        return float.Lerp(value(i), value((i + 1) % n), eased);
    }
}
