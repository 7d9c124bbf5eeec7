using System.Numerics;

namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>
/// One piece of a merged mesh: a mesh placed by a transform (row-vector matrix, as
/// <see cref="Matrix4x4.CreateTranslation(Vector3)"/> builds), into a sub-mesh of the result, optionally
/// painted with a vertex colour (so a tree's trunk and crown can share one material).
/// </summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, int SubMesh = 0, Color? Color = null);
