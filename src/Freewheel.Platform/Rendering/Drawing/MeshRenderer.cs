using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Rendering.Poses;

namespace Freewheel.Platform.Rendering.Drawing;

/// <summary>
/// Draws a mesh at its object's pose, sub-mesh i with material slot i. Materials are shared with the
/// template the object was copied from until <see cref="Materials"/> or <see cref="Material"/> is read:
/// from then on this renderer has its own copies, so recolouring one racer or making a ghost
/// transparent never changes the others. Its layer is its object's layer. It may cast the sun's shadow
/// (<see cref="CastShadows"/>) or stand in for one (<see cref="ShadowStandIn"/>).
/// </summary>
public class MeshRenderer : Component
{
    private Material?[] _sharedMaterials = [];

    /// <summary>Set by the first read of <see cref="Materials"/>; copies made from this object start sharing again.</summary>
    [NonSerialized]
    private bool _ownsMaterials;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Drawn into the sun's shadow map, where the quality level has one (its transparent slots never are). On by
    /// default; ground that only takes shadows (roads, terrain) turns it off.
    /// </summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// A stand-in for shadows (a soft dark patch on the ground): drawn only at quality levels without a shadow map,
    /// where the real shadow would be missing.
    /// </summary>
    public bool ShadowStandIn { get; set; }

    /// <summary>The material slots as assets: changing one changes every renderer that shares it.</summary>
    public Material?[] SharedMaterials
    {
        get => _sharedMaterials;
        set
        {
            _sharedMaterials = value ?? [];
            _ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first access.</summary>
    public Material?[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                var own = new Material?[_sharedMaterials.Length];
                for (int i = 0; i < own.Length; i++) own[i] = _sharedMaterials[i] is { } m ? new Material(m) : null;
                _sharedMaterials = own;
                _ownsMaterials = true;
            }
            return _sharedMaterials;
        }
        set
        {
            _sharedMaterials = value ?? [];
            _ownsMaterials = true;
        }
    }

    /// <summary>This renderer's own first material (see <see cref="Materials"/>).</summary>
    public Material? Material
    {
        get
        {
            var own = Materials;
            return own.Length > 0 ? own[0] : null;
        }
        set => Materials = value is null ? [] : [value];
    }

    public int Layer => GameObject.Layer;

    /// <summary>Box round the mesh in world space at the pose it is drawn at.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : BoundsAt(WorldMatrix);

    /// <summary>The box round what it draws when drawn at <paramref name="world"/>.</summary>
    internal virtual Bounds BoundsAt(in Matrix4x4 world) => Mesh!.Bounds.Transformed(world);

    /// <summary>The pose the renderer draws at (see <see cref="IRenderPoseSource"/>).</summary>
    public Matrix4x4 WorldMatrix => RenderWorld.Current.PoseSource.WorldMatrix(Transform);

    internal override void RunEnabled() => RenderWorld.Current.Add(this);

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
