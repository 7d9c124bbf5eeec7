using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Highway.Road;

/// <summary>A small test of two boxes for placing traffic.</summary>
public static class Vrel_BoundsExtension
{
    /// <summary>True when the point of <paramref name="target"/> nearest <paramref name="gameObject"/>'s position lies inside <paramref name="bounds"/>.</summary>
    public static bool ContainBounds(this GameObject gameObject, Bounds bounds, Bounds target) =>
        bounds.Contains(target.ClosestPoint(gameObject.Transform.Position));
}
