namespace Freewheel.Platform.Mathematics;

/// <summary>
/// A keyframed curve (speed-to-steering tables, fade shapes, camera shakes). Cubic Hermite between keys,
/// held flat before the first and after the last. Keys are kept sorted by time; <see cref="Evaluate"/> is allocation-free.
/// </summary>
public sealed class Curve
{
    private Keyframe[] _keys;

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        _keys = keys.ToArray();
        SortByTime(_keys);
    }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    public int Length => _keys.Length;

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat outside.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>From (t0, v0) to (t1, v1) starting and ending with zero slope.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Inserts a key after any keys at the same time and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int index = UpperBound(_keys, key.Time);
        var keys = new Keyframe[_keys.Length + 1];
        _keys.AsSpan(0, index).CopyTo(keys);
        keys[index] = key;
        _keys.AsSpan(index).CopyTo(keys.AsSpan(index + 1));
        _keys = keys;
        return index;
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        // The end first, so that at a time shared by several keys the latest one wins even there.
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        // Written as "not after" so a NaN time also lands on the first key.
        if (!(time > keys[0].Time)) return keys[0].Value;

        int i = UpperBound(keys, time) - 1;
        return Hermite(keys[i], keys[i + 1], time);
    }

    private static float Hermite(in Keyframe from, in Keyframe to, float time)
    {
        float m0 = from.OutTangent;
        float m1 = to.InTangent;
        if (float.IsInfinity(m0) || float.IsInfinity(m1)) return from.Value;

        float dt = to.Time - from.Time;
        float s = (time - from.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * dt * m0
            + (3f * s2 - 2f * s3) * to.Value
            + (s3 - s2) * dt * m1;
    }

    /// <summary>The index of the first key later than <paramref name="time"/>.</summary>
    private static int UpperBound(Keyframe[] keys, float time)
    {
        int lo = 0;
        int hi = keys.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (keys[mid].Time <= time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    // Insertion sort: curves have a handful of keys, and keys at equal times must keep their given order.
    private static void SortByTime(Keyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].Time > key.Time)
            {
                keys[j + 1] = keys[j];
                j--;
            }
            keys[j + 1] = key;
        }
    }
}
