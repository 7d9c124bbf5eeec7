using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Freewheel.Platform.Physics.Queries;

/// <summary>
/// A ray's slab test against the boxes of the broad phase's tree, all three axes at once. It accepts exactly the
/// boxes Jitter's own <c>TreeBox.RayIntersect</c> does whose entry lies within the distance given (the same
/// divisions, the same treatment of an axis the ray runs along), so a walk of the tree visits the same nodes, only
/// faster: the tree walks of the wheels' and riders' rays are a good part of a race's physics.
/// </summary>
internal readonly struct RaySlabs
{
    // Jitter's test for a direction along which the ray does not move.
    private const float Parallel = 1e-24f;

    private readonly Vector128<float> _origin;
    private readonly Vector128<float> _direction;
    private readonly Vector128<float> _parallel;
    private readonly bool _anyParallel;

    public RaySlabs(in JVector origin, in JVector direction)
    {
        _origin = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        // The fourth lane is a slab that every box passes.
        _direction = Vector128.Create(direction.X, direction.Y, direction.Z, 0f);
        _parallel = Vector128.LessThan(_direction * _direction, Vector128.Create(Parallel));
        _anyParallel = (_parallel.ExtractMostSignificantBits() & 0b0111) != 0;
    }

    /// <summary>Whether the ray meets the box at a distance from 0 to <paramref name="within"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Enters(in TreeBox box, float within)
    {
        var min = box.VectorMin;
        var max = box.VectorMax;
        if (_anyParallel)
        {
            // Along an axis the ray does not move, the origin must lie between the box's faces.
            var outside = Vector128.LessThan(_origin, min) | Vector128.GreaterThan(_origin, max);
            if (((outside & _parallel).ExtractMostSignificantBits() & 0b0111) != 0) return false;
        }
        var t1 = (min - _origin) / _direction;
        var t2 = (max - _origin) / _direction;
        var near = Vector128.ConditionalSelect(_parallel, Vector128.Create(float.NegativeInfinity), Vector128.Min(t1, t2));
        var far = Vector128.ConditionalSelect(_parallel, Vector128.Create(float.PositiveInfinity), Vector128.Max(t1, t2));
        float enter = MathF.Max(MathF.Max(0f, near.GetElement(0)), MathF.Max(near.GetElement(1), near.GetElement(2)));
        // Jitter's exit starts at the largest float, which an endless ray's distance must not pass.
        float exit = MathF.Min(MathF.Min(MathF.Min(within, float.MaxValue), far.GetElement(0)), MathF.Min(far.GetElement(1), far.GetElement(2)));
        return enter <= exit;
    }
}
