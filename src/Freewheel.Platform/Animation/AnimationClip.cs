using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// Keyframed bone motion made in code: per bone, rotations (Euler degrees, on top of the bind rotation) and position
/// offsets (from the bind position) at times in seconds. Bones the clip leaves out keep the pose beneath it, so a
/// clip of the arms alone can be layered over a ride. A looping clip repeats; one that does not holds its last keys.
/// A clip of one key per bone is a pose.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<BoneCurve> _curves = [];

    public AnimationClip(string name, float length, bool loop = true)
        : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        Loop = loop;
    }

    /// <summary>Seconds; 0 for a pose.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>Rotation keys of one bone: (time in seconds, Euler angles in degrees), in time order.</summary>
    public AnimationClip Rotate(string bone, params ReadOnlySpan<(float Time, Vector3 Euler)> keys)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var q = Rotations.FromEuler(keys[i].Euler);
            times[i] = keys[i].Time;
            values[i] = new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return AddCurve(bone, true, times, values);
    }

    /// <summary>Position offsets of one bone from its bind position: (time in seconds, metres), in time order.</summary>
    public AnimationClip Move(string bone, params ReadOnlySpan<(float Time, Vector3 Offset)> keys)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].Time;
            values[i] = new Vector4(keys[i].Offset, 0f);
        }
        return AddCurve(bone, false, times, values);
    }

    /// <summary>One rotation held for the whole clip.</summary>
    public AnimationClip Hold(string bone, Vector3 euler) => Rotate(bone, (0f, euler));

    private AnimationClip AddCurve(string bone, bool rotation, float[] times, Vector4[] values)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        if (times.Length == 0) throw new ArgumentException($"The clip '{Name}' got no keys for '{bone}'.", nameof(times));
        for (int i = 0; i < times.Length; i++)
        {
            if (times[i] < 0f || times[i] > Length || (i > 0 && times[i] <= times[i - 1]))
            {
                throw new ArgumentException($"The clip '{Name}': the keys of '{bone}' must rise in time within 0..{Length} s.", nameof(times));
            }
        }
        _curves.Add(new BoneCurve(bone, rotation, times, values));
        return this;
    }
}
