using System.Numerics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Platform.Rendering.Drawing;

/// <summary>One sub-mesh to draw with one material at one pose.</summary>
public struct DrawItem
{
    public Mesh Mesh;

    public int SubMesh;

    public Material Material;

    public Matrix4x4 World;

    /// <summary>The item's box in world space.</summary>
    public Bounds Bounds;

    /// <summary>Distance from the camera to the centre of the item's world bounds.</summary>
    public float Distance;

    /// <summary>The renderer it came from; null for engine-made meshes (skid marks).</summary>
    public MeshRenderer? Renderer;
}
