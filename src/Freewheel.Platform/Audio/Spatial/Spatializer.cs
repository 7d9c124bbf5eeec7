using System.Numerics;

namespace Freewheel.Platform.Audio.Spatial;

/// <summary>
/// Turns a source's place relative to the listener into left and right gains: distance attenuation
/// between the minimum and maximum distance, and a pan from the listener's right axis, blended with
/// the flat 2-D gains by the spatial blend.
/// </summary>
internal static class Spatializer
{
    /// <summary>Closer than this the pan eases to the centre, so a sound passing through the listener's head does not flip sides.</summary>
    private const float CentreRadius = 1f;

    public static StereoGains Gains(Vector3 source, in ListenerPose listener, float spatialBlend, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        if (spatialBlend <= 0f) return new StereoGains(1f, 1f);
        var offset = source - listener.Position;
        float distance = offset.Length();
        if (!float.IsFinite(distance)) return StereoGains.Silent;

        float attenuation = Attenuation(distance, minDistance, maxDistance, rolloff);
        float pan = 0f;
        if (distance > 1e-5f)
        {
            pan = Vector3.Dot(offset, listener.Right) / distance;
            pan *= MathF.Min(1f, distance / CentreRadius);
        }
        var panned = Pan(pan) * attenuation;
        float flat = 1f - spatialBlend;
        return new StereoGains(flat + (spatialBlend * panned.Left), flat + (spatialBlend * panned.Right));
    }

    /// <summary>Gain at <paramref name="distance"/>: 1 up to the minimum distance, 0 from the maximum distance on.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        float t = (distance - minDistance) / (maxDistance - minDistance);
        if (rolloff == AudioRolloff.Linear) return 1f - t;
        // Inverse distance, as sound spreads in air; the last stretch before the maximum fades it to silence
        // so a source crossing the maximum distance does not cut out with a step.
        float t2 = t * t;
        return minDistance / distance * (1f - (t2 * t2));
    }

    /// <summary>
    /// Pan law for -1 (left) .. 1 (right): equal power, scaled so the centre keeps full level on both
    /// sides (as the flat 2-D mix does) and capped at 1 towards the louder side.
    /// </summary>
    public static StereoGains Pan(float pan)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        float angle = (pan + 1f) * (MathF.PI / 4f);
        return new StereoGains(Level(MathF.Cos(angle)), Level(MathF.Sin(angle)));
    }

    private static float Level(float equalPower) => Math.Clamp(MathF.Sqrt(2f) * equalPower, 0f, 1f);
}
