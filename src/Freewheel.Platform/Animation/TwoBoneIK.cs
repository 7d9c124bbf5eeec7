using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// Bends a chain of two bones (root, mid, tip: a thigh, a shin and a foot) so its tip reaches a point: the mid joint
/// opens or closes until root-to-tip is the distance to the point, then the root turns the chain onto it. Beyond the
/// chain's reach the chain straightens and points at it. The bend stays in the plane it was in, or turns towards a
/// hint (a knee's or an elbow's way) by the hint's weight. Positions in world space.
/// </summary>
public static class TwoBoneIK
{
    public static void Solve(Transform root, Transform mid, Transform tip, Vector3 target, Vector3 hint = default, float hintWeight = 0f)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(mid);
        ArgumentNullException.ThrowIfNull(tip);
        var a = root.Position;
        var b = mid.Position;
        var c = tip.Position;
        var ab = b - a;
        var bc = c - b;
        float upper = ab.Length();
        float lower = bc.Length();
        if (upper < 1e-5f || lower < 1e-5f) return;
        var at = target - a;
        float reach = Math.Clamp(at.Length(), MathF.Abs(upper - lower) + 1e-4f, (upper + lower) * 0.99999f);

        var axis = Vector3.Cross(ab, bc);
        if (axis.LengthSquared() < 1e-10f && hintWeight > 0f) axis = Vector3.Cross(hint - a, at);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(ab, MathF.Abs(ab.Y) < 0.9f * upper ? Vector3.UnitY : Vector3.UnitX);
        axis = Vector3.Normalize(axis);

        // Turning the lower bone about the axis by a positive angle folds it towards the upper one.
        float opened = Interior((c - a).Length(), upper, lower);
        float wanted = Interior(reach, upper, lower);
        mid.Rotation = Quaternion.CreateFromAxisAngle(axis, opened - wanted) * mid.Rotation;

        var ac = tip.Position - a;
        if (at.LengthSquared() > 1e-10f) root.Rotation = Rotations.FromToRotation(ac, at) * root.Rotation;

        if (hintWeight <= 0f || at.LengthSquared() < 1e-10f) return;
        var along = Vector3.Normalize(at);
        var bend = Flat(mid.Position - a, along);
        var towards = Flat(hint - a, along);
        if (bend.LengthSquared() < 1e-10f || towards.LengthSquared() < 1e-10f) return;
        var turn = Rotations.FromToRotation(bend, towards);
        root.Rotation = Rotations.Slerp(Quaternion.Identity, turn, Math.Clamp(hintWeight, 0f, 1f)) * root.Rotation;
    }

    /// <summary>The angle (radians) between the two sides <paramref name="s1"/> and <paramref name="s2"/> of a triangle whose third side is <paramref name="opposite"/>.</summary>
    private static float Interior(float opposite, float s1, float s2) =>
        MathF.Acos(Math.Clamp(((s1 * s1) + (s2 * s2) - (opposite * opposite)) / (2f * s1 * s2), -1f, 1f));

    private static Vector3 Flat(Vector3 v, Vector3 normal) => v - (Vector3.Dot(v, normal) * normal);
}
