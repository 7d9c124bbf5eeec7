/*
 * Checks the projection that SunShadow fits round the camera's surroundings and the list of
 * renderers that ShadowCasterList draws with it. The first tests make a view with SunShadow.Around
 * and use InMap to find where world points land in it. The later ones fill a small world and pass
 * the view's matrix to Build, which must keep only suitable casters. Both parts have to agree on
 * the view, as a caster outside it would not land in the map.
 */
using System.Numerics;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

/// <summary>The sun's view for the shadow map, and what is drawn into it.</summary>
public class SunShadowTests
{
    /// <summary>
    /// The direction in which the light travels, so it points down; subtracting it from a point
    /// moves towards the sun.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.5f, -0.7f, 0.3f));

    /// <summary>Where a world point falls in the map: x and y from 0 to 1 across it, z its depth from 0 to 1.</summary>
    private static Vector3 InMap(in SunShadow view, Vector3 world)
    {
        // Dividing by W gives -1 to 1 on each axis, depth included; halving and adding 0.5 turns
        // that into 0 to 1, with the middle of the view at 0.5.
        var clip = Vector4.Transform(new Vector4(world, 1f), view.ViewProjection);
        return (new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f) + new Vector3(0.5f);
    }

    [Fact]
    public void The_map_covers_the_ground_ahead_of_the_camera_and_a_little_behind_it()
    {
        var view = SunShadow.Around(new Vector3(10f, 2f, 5f), Vector3.UnitZ, Sun, 40f, 1024);
        // With the camera at z = 5 the points lie 3 m behind it, 35 m ahead, and 15 m to either
        // side at 20 m ahead. The two below, 15 m behind and 55 m ahead, must fall outside.
        Assert.All(new[] { new Vector3(10f, 0f, 2f), new Vector3(10f, 0f, 40f), new Vector3(-5f, 0f, 25f), new Vector3(25f, 0f, 25f) },
            p => Assert.True(Inside(InMap(view, p)), $"{p} is outside the map at {InMap(view, p)}"));
        Assert.False(Inside(InMap(view, new Vector3(10f, 0f, -10f))));
        Assert.False(Inside(InMap(view, new Vector3(10f, 0f, 60f))));
        // The map is 40 m wide over 1024 pixels, about 0.039 m each.
        Assert.Equal(40f / 1024f, view.TexelSize, 5);
    }

    [Fact]
    public void Along_the_sunlight_only_the_depth_changes_and_nearer_the_sun_is_shallower()
    {
        var view = SunShadow.Around(Vector3.Zero, Vector3.UnitZ, Sun, 40f, 1024);
        var ground = new Vector3(2f, 0f, 12f);
        // This point is 5 m nearer the sun on the same ray. Landing on the same pixel at a smaller
        // depth is what lets it shade the ground point.
        var above = ground - (Sun * 5f);
        var a = InMap(view, ground);
        var b = InMap(view, above);
        Assert.Equal(a.X, b.X, 4);
        Assert.Equal(a.Y, b.Y, 4);
        Assert.True(b.Z < a.Z);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.77f)]
    [InlineData(37f)]
    public void The_map_moves_in_whole_pixels_so_shadows_stand_still_on_the_ground_as_the_camera_glides(float texels)
    {
        var first = SunShadow.Around(new Vector3(0.31f, 1f, 0f), Vector3.UnitZ, Sun, 40f, 1024);
        // The camera moves by a part or a multiple of a pixel in x, and by 0.2 m in z as well.
        // With 0.3 the step in x is about 0.012 m; a view that followed it exactly would shift the
        // point by a fraction of a pixel.
        var moved = SunShadow.Around(new Vector3(0.31f + (first.TexelSize * texels), 1f, 0.2f), Vector3.UnitZ, Sun, 40f, 1024);
        var point = new Vector3(1f, 0f, 10f);
        var shift = (InMap(moved, point) - InMap(first, point)) * 1024f;
        // The size of the shift is not checked, only that it is a whole number in both directions,
        // within a hundredth for rounding. Fractions would make shadow edges shimmer as the camera
        // moves.
        Assert.True(MathF.Abs(shift.X - MathF.Round(shift.X)) < 0.01f && MathF.Abs(shift.Y - MathF.Round(shift.Y)) < 0.01f, $"the point moved {shift} pixels");
    }

    [Fact]
    public void Only_opaque_casters_of_some_size_in_the_suns_view_are_drawn_into_the_map()
    {
        var world = new TestWorld();
        MeshRenderer Box(string name, Vector3 at, float size = 1f, Material? material = null)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            go.Transform.LocalScale = new Vector3(size);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Box(Vector3.One);
            r.SharedMaterial = material ?? new Material();
            return r;
        }
        Box("bicycle", new Vector3(0f, 0.5f, 8f));
        Box("far away", new Vector3(0f, 0.5f, 300f));
        Box("pedal", new Vector3(1f, 0.2f, 8f), size: 0.1f);
        Box("ground", new Vector3(0f, -0.5f, 8f), size: 20f).CastShadows = false;
        Box("patch", new Vector3(2f, 0f, 8f)).ShadowStandIn = true;
        Box("ghost", new Vector3(-2f, 0.5f, 8f), material: new Material { RenderMode = RenderMode.Transparent });
        var casters = new ShadowCasterList();
        var view = SunShadow.Around(Vector3.Zero, Vector3.UnitZ, Sun, 40f, 1024);
        casters.Build(RenderWorld.Of(world.Engine), view.ViewProjection, Layers.All);
        Assert.Equal(["bicycle"], casters.Items.ToArray().Select(i => i.Renderer!.GameObject.Name));
    }

    [Fact]
    public void A_skinned_figure_casts_where_its_bones_are_not_where_it_was_built()
    {
        // The world is made before the figure, so that the renderer is found through this engine's
        // RenderWorld.
        var world = new TestWorld();
        var definition = new SkeletonDefinition("Arm");
        definition.Add("Elbow", null, Vector3.Zero);
        var skin = new SkinBuilder(definition);
        skin.Add(MeshBuilder.Box(Vector3.One), Matrix4x4.Identity, Color.White, _ => BoneWeight.Single(0));
        // The figure stands far out of the sun's view; its one bone (a thrown rider's body) lies in it.
        var figure = new GameObject("Figure");
        figure.Transform.Position = new Vector3(0f, 0.5f, 300f);
        var skeleton = definition.Build(figure);
        var renderer = figure.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = skin.Build("Arm");
        renderer.SharedMaterial = new Material();
        renderer.Bones = skeleton.Bones;
        var casters = new ShadowCasterList();
        var view = SunShadow.Around(Vector3.Zero, Vector3.UnitZ, Sun, 40f, 1024);

        casters.Build(RenderWorld.Of(world.Engine), view.ViewProjection, Layers.All);
        Assert.Empty(casters.Items.ToArray());
        // Position is in world space, unlike the LocalPosition of a bone. Only the bone moves and
        // the figure's object stays at z = 300, so the caster can be found only if its bounds come
        // from the bones.
        skeleton.Bones[0].Position = new Vector3(0f, 0.5f, 8f);
        casters.Build(RenderWorld.Of(world.Engine), view.ViewProjection, Layers.All);
        Assert.Same(renderer, Assert.Single(casters.Items.ToArray()).Renderer);
    }

    /// <summary>
    /// Depth is tested as well, so a point that is over the map but nearer or farther than its
    /// depth range counts as outside.
    /// </summary>
    private static bool Inside(Vector3 p) => p.X is > 0f and < 1f && p.Y is > 0f and < 1f && p.Z is > 0f and < 1f;
}
