using System.Numerics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Platform.Physics.Reports;

/// <summary>One point where two colliders touch. The normal points away from the other collider, towards the object receiving the report.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);
