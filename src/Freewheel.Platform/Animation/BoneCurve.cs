using System.Numerics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// The keys of one bone in a clip: rotations applied on top of the bone's bind rotation, or offsets added to its bind
/// position. Between keys the value follows a smooth Catmull–Rom curve (rotations are renormalised); a looping clip
/// runs from its last key back round to its first.
/// </summary>
public sealed class BoneCurve
{
    private readonly float[] _times;
    private readonly Vector4[] _values;

    internal BoneCurve(string bone, bool isRotation, float[] times, Vector4[] values)
    {
        Bone = bone;
        IsRotation = isRotation;
        _times = times;
        _values = values;
    }

    public string Bone { get; }

    /// <summary>True for rotation keys, false for position offsets.</summary>
    public bool IsRotation { get; }

    public int KeyCount => _times.Length;

    /// <summary>The rotation at <paramref name="time"/> seconds of a clip <paramref name="length"/> long.</summary>
    public Quaternion SampleRotation(float time, float length, bool loop)
    {
        var v = Sample(time, length, loop);
        var q = new Quaternion(v.X, v.Y, v.Z, v.W);
        float n = q.Length();
        return n > 1e-6f ? Quaternion.Multiply(q, 1f / n) : Quaternion.Identity;
    }

    public Vector3 SamplePosition(float time, float length, bool loop)
    {
        var v = Sample(time, length, loop);
        return new Vector3(v.X, v.Y, v.Z);
    }

    private Vector4 Sample(float time, float length, bool loop)
    {
        int n = _times.Length;
        if (n == 1) return _values[0];
        float first = _times[0];
        float last = _times[n - 1];
        if (!loop && time <= first) return _values[0];
        if (!loop && time >= last) return _values[n - 1];

        // The segment holding the time: key i to key i + 1, or (looping) from the last key round to the first.
        int i;
        float start, end;
        if (time < first || time >= last)
        {
            i = n - 1;
            start = last;
            end = first + length;
            if (time < first) time += length;
        }
        else
        {
            i = 0;
            while (time >= _times[i + 1]) i++;
            start = _times[i];
            end = _times[i + 1];
        }
        int next = (i + 1) % n;
        float span = end - start;
        float u = span > 1e-6f ? Math.Clamp((time - start) / span, 0f, 1f) : 1f;

        var p1 = _values[i];
        var p2 = _values[next];
        var p0 = _values[Neighbour(i, -1, loop)];
        var p3 = _values[Neighbour(next, 1, loop)];
        if (IsRotation)
        {
            // Rotations on one side of the sphere, so the curve takes the short way round.
            p0 = Align(p0, p1);
            p2 = Align(p2, p1);
            p3 = Align(p3, p2);
        }
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }

    private int Neighbour(int key, int step, bool loop)
    {
        int n = _times.Length;
        int k = key + step;
        if (loop) return ((k % n) + n) % n;
        return Math.Clamp(k, 0, n - 1);
    }

    private static Vector4 Align(Vector4 q, Vector4 reference) => Vector4.Dot(q, reference) < 0f ? -q : q;
}
