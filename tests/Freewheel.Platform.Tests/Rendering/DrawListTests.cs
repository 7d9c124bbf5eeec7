/*
 * Checks which renderers reach a camera's draw list, in what order and with which materials. Boxes
 * are placed in front of a camera, the quality level is set on the render world, and the list is
 * built and read back as object names. Solid items come first, then a bar, then transparent ones,
 * so one comparison covers selection, grouping and sorting.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class DrawListTests
{
    private readonly TestWorld _world = new();
    private readonly Camera _camera;
    private readonly DrawList _list = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the test world already exists when
    /// the camera object is created.
    /// </summary>
    public DrawListTests()
    {
        _camera = new GameObject("camera").AddComponent<Camera>();
    }

    private static MeshRenderer Box(string name, Vector3 at, params Material?[] materials)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(Vector3.One);
        // Passing no materials gives the box a plain new one, so an empty slot list has to be
        // assigned afterwards by the test that wants it.
        r.SharedMaterials = materials.Length == 0 ? [new Material()] : materials;
        return r;
    }

    private string[] Build()
    {
        _list.Build(RenderWorld.Of(_world.Engine), _camera);
        // The bar stays even when a group is empty, which shows which group a lone name belongs
        // to.
        return [.. _list.Opaque.ToArray().Select(i => i.Renderer!.GameObject.Name), "|", .. _list.Transparent.ToArray().Select(i => i.Renderer!.GameObject.Name)];
    }

    /// <summary>
    /// The camera is at the origin looking along +z. Every box except the first breaks one
    /// condition, so an extra name in the result points to the check that failed.
    /// </summary>
    [Fact]
    public void Only_what_is_in_view_on_a_shown_layer_and_within_draw_distance_is_drawn()
    {
        Box("ahead", new Vector3(0f, 0f, 10f));
        Box("behind", new Vector3(0f, 0f, -10f));
        Box("far left", new Vector3(-200f, 0f, 10f));
        Box("on the map layer", new Vector3(0f, 0f, 12f)).GameObject.Layer = Layers.Minimap;
        Box("beyond the low draw distance", new Vector3(0f, 0f, 400f));
        Box("hidden", new Vector3(0f, 0f, 14f)).Enabled = false;
        // Layers are bits of the mask, so this shows all of them but the minimap's.
        _camera.CullingMask = Layers.All & ~(1 << Layers.Minimap);
        RenderWorld.Of(_world.Engine).Quality.SetLevel(Quality.Low);
        Assert.Equal(["ahead", "|"], Build());
    }

    [Fact]
    public void A_map_camera_high_above_sees_the_ground_below_it_beyond_the_low_draw_distance()
    {
        Box("track below", new Vector3(0f, 0f, 0f));
        _camera.Transform.SetPositionAndRotation(new Vector3(0f, 300f, 0f), Freewheel.Platform.Mathematics.Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        _camera.Orthographic = true;
        _camera.OrthographicSize = 100f;
        // The far plane lies well beyond the 300 m to the ground, so clipping cannot be what
        // removes the box later.
        _camera.FarClipPlane = 600f;
        RenderWorld.Of(_world.Engine).Quality.SetLevel(Quality.Low);
        Assert.Equal(["track below", "|"], Build());
        // Only the projection changes, yet the box disappears: the Low level's limits on far
        // objects treat a perspective view more strictly than an orthographic one.
        _camera.Orthographic = false;
        Assert.Equal(["|"], Build());
    }

    [Theory]
    [InlineData(Quality.Low, true)]
    [InlineData(Quality.Medium, true)]
    [InlineData(Quality.High, false)]
    public void Shadow_stand_ins_are_drawn_only_at_levels_without_a_shadow_map(int level, bool drawn)
    {
        var patch = Box("patch", new Vector3(0f, 0f, 10f), new Material { RenderMode = RenderMode.Transparent });
        patch.ShadowStandIn = true;
        Box("rock", new Vector3(0f, 0f, 12f));
        RenderWorld.Of(_world.Engine).Quality.SetLevel(level);
        Assert.Equal(drawn ? ["rock", "|", "patch"] : ["rock", "|"], Build());
    }

    /// <summary>
    /// Pixels here fit the diagonal of the cube. In perspective the near pebble spans about 10.8
    /// pixels, the far one 2.7 and the rock at 100 m again 10.8. So the cut-off lies between 2.7
    /// and 10.8 at Low, and between 0.9 and 2.7 at Medium, while High still draws 0.9.
    /// </summary>
    [Theory]
    [InlineData(Quality.High, false, "pebble near,pebble far,rock far")]
    [InlineData(Quality.Medium, false, "pebble near,pebble far,rock far")]
    [InlineData(Quality.Low, false, "pebble near,rock far")]
    [InlineData(Quality.High, true, "pebble near,pebble far,rock far")]
    [InlineData(Quality.Medium, true, "rock far")]
    public void Lower_levels_leave_out_what_would_be_only_a_few_pixels_on_screen(int level, bool orthographic, string drawn)
    {
        // At the reference height of 720 pixels and 60 degrees, a 5 cm pebble 20 m away spans about 2.7 pixels.
        Box("pebble near", new Vector3(0f, 0f, 5f)).Transform.LocalScale = new Vector3(0.05f);
        Box("pebble far", new Vector3(0f, 0f, 20f)).Transform.LocalScale = new Vector3(0.05f);
        Box("rock far", new Vector3(0f, 0f, 100f));
        // Seen from above over 72 m, the pebbles are under a pixel wherever they are.
        _camera.Orthographic = orthographic;
        // The size is half the height of the view, so 720 pixels cover 72 m, or 10 pixels a metre.
        // A pebble's diagonal of 8.7 cm is then 0.87 pixels at either distance, and the rock's is
        // about 17.
        _camera.OrthographicSize = 36f;
        RenderWorld.Of(_world.Engine).Quality.SetLevel(level);
        Assert.Equal([.. drawn.Split(','), "|"], Build());
    }

    /// <summary>
    /// Solid boxes go front to back so that nearer ones can hide later pixels; transparent ones go
    /// back to front so that they blend over what lies behind. Boxes are created out of order, so
    /// creation order cannot pass for sorting.
    /// </summary>
    [Fact]
    public void Solid_items_come_nearest_first_and_transparent_ones_farthest_first()
    {
        var glass = new Material { RenderMode = RenderMode.Transparent };
        Box("mid", new Vector3(0f, 0f, 20f));
        Box("glass near", new Vector3(0f, 0f, 5f), glass);
        Box("near", new Vector3(0f, 0f, 5f));
        Box("glass far", new Vector3(0f, 0f, 30f), glass);
        Box("far", new Vector3(0f, 0f, 40f));
        Assert.Equal(["near", "mid", "far", "|", "glass far", "glass near"], Build());
    }

    [Fact]
    public void Missing_material_slots_fall_back_and_extra_materials_coat_the_last_sub_mesh()
    {
        var first = new Material("first");
        var coat = new Material("coat") { RenderMode = RenderMode.Additive };
        // Merges two boxes into one mesh with sub-meshes 0 and 1, to give the renderer more
        // sub-meshes than materials.
        var mesh = MeshBuilder.Merge([new MeshPart(MeshBuilder.Box(Vector3.One), Matrix4x4.Identity), new MeshPart(MeshBuilder.Box(Vector3.One), Matrix4x4.Identity, SubMesh: 1)]);
        var twoSlots = Box("two sub-meshes, one material", new Vector3(0f, 0f, 10f), first);
        twoSlots.Mesh = mesh;
        Box("one sub-mesh, two materials", new Vector3(2f, 0f, 10f), first, coat);
        var bare = Box("no material", new Vector3(-2f, 0f, 10f));
        bare.SharedMaterials = [];

        _list.Build(RenderWorld.Of(_world.Engine), _camera);
        var opaque = _list.Opaque.ToArray();
        // Sorted by sub-mesh because the order of these two items in the list is not what is being
        // tested.
        var slots = opaque.Where(i => i.Renderer == twoSlots).Select(i => (i.SubMesh, i.Material.Name)).OrderBy(s => s.SubMesh);
        Assert.Equal([(0, "first"), (1, "first")], slots);
        // The second material has no sub-mesh of its own, so it is drawn over sub-mesh 0, the last
        // one there. Being additive, it lands among the transparent items.
        var coated = Assert.Single(_list.Transparent.ToArray());
        Assert.Equal((0, "coat"), (coated.SubMesh, coated.Material.Name));
        Assert.Equal("Default", opaque.Single(i => i.Renderer == bare).Material.Name);

        // A second build with the same bare renderer must not log again, so the count stays at 1
        // however often frames are drawn.
        _list.Build(RenderWorld.Of(_world.Engine), _camera);
        Assert.Equal(1, Log.Count("'no material' has a mesh but no material; it is drawn plain grey."));
    }
}
