using System.Numerics;

namespace Freewheel.Platform.Animation;

/// <summary>
/// One bone of a <see cref="SkeletonDefinition"/>: its name (unique in the skeleton), the index of its parent (−1 for
/// a bone at the skeleton's top) and its bind pose relative to that parent.
/// </summary>
public readonly record struct BoneDefinition(string Name, int Parent, Vector3 LocalPosition, Quaternion LocalRotation);
