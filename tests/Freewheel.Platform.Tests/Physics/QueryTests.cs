/*
 * Checks ray casts, overlap queries and collider bounds against small scenes whose distances can
 * be worked out by hand. Several tests share one lane of three boxes along +z and vary the length,
 * mask or trigger option, so a wrong filter shows up as a wrong name or distance. Tests that query
 * the scene place their objects, run one step and then ask, while the bounds test asks the
 * collider directly with no step at all. The trigger setting and the log are static, so tests that
 * use them depend on what those hold at the time.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Queries;
using Freewheel.Platform.Tests.Support;
using PhysicsApi = Freewheel.Platform.Physics.Physics;

namespace Freewheel.Platform.Tests.Physics;

public class QueryTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>Along +z from the origin: a trigger at 5 m, a "Racer" box at 10 m, a "Default" wall at 20 m.</summary>
    private void Lane()
    {
        // Boxes of 1 m reach 0.5 m from their centres, so a ray from the origin meets their near
        // faces at 4.5, 9.5 and 19.5 m.
        PhysicsScene.StaticBox("trigger", new Vector3(0f, 0f, 5f), Vector3.One, trigger: true);
        PhysicsScene.StaticBox("racer", new Vector3(0f, 0f, 10f), Vector3.One).GameObject.Layer = Layers.Racer;
        PhysicsScene.StaticBox("wall", new Vector3(0f, 0f, 20f), Vector3.One);
        _scene.Steps(1);
    }

    /// <summary>
    /// The 9 m ray stops short of the racer's face at 9.5 m and the 9.6 m ray just reaches it. The
    /// mask ~(1 &lt;&lt; Layers.Racer) clears one bit, so the ray goes on to the wall. The water
    /// mask matches none of the boxes, even with triggers allowed.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, Layers.All, QueryTriggerInteraction.Collide, "trigger", 4.5f)]
    [InlineData(float.PositiveInfinity, Layers.All, QueryTriggerInteraction.Ignore, "racer", 9.5f)]
    [InlineData(float.PositiveInfinity, ~(1 << Layers.Racer), QueryTriggerInteraction.Ignore, "wall", 19.5f)]
    [InlineData(9f, Layers.All, QueryTriggerInteraction.Ignore, null, 0f)]
    [InlineData(9.6f, Layers.All, QueryTriggerInteraction.Ignore, "racer", 9.5f)]
    [InlineData(float.PositiveInfinity, 1 << Layers.Water, QueryTriggerInteraction.Collide, null, 0f)]
    public void A_ray_respects_its_length_its_layer_mask_and_the_trigger_option(
        float maxDistance, int mask, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        Lane();

        bool hit = PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var info, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, hit);
        // A miss has no collider to compare, so the distance in those rows is only a filler.
        if (expected is null) return;
        Assert.Equal(expected, info.Collider.Name);
        Assert.Equal(distance, info.Distance, 4);
        // With the origin at zero and a direction of unit length, the hit point is simply the
        // distance along z.
        Assert.Equal(new Vector3(0f, 0f, distance), info.Point);
        Assert.Equal(-Vector3.UnitZ, info.Normal);
    }

    [Fact]
    public void The_trigger_option_follows_the_global_setting_unless_told()
    {
        Lane();
        // Both values are set here rather than relying on a default. The calls leave out the
        // trigger argument, so only this setting can change which box is hit first.
        PhysicsApi.QueriesHitTriggers = false;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("racer", hit.Collider.Name);
        PhysicsApi.QueriesHitTriggers = true;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("trigger", hit.Collider.Name);
    }

    [Fact]
    public void Raycast_all_lists_every_collider_nearest_first_into_the_callers_buffer()
    {
        Lane();
        var buffer = new RaycastHit[8];

        int count = PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, buffer, 100f, Layers.All, QueryTriggerInteraction.Collide);

        Assert.Equal(3, count);
        // Only the first count entries are results; the buffer of eight has unused slots after
        // them.
        Assert.Equal(["trigger", "racer", "wall"], buffer[..count].Select(h => h.Collider.Name));
        // With room for two, the return value is the number written, not the three colliders on
        // the ray.
        Assert.Equal(2, PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, buffer.AsSpan(0, 2), 100f, Layers.All, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void A_ray_reports_the_body_and_ignores_a_collider_it_starts_inside()
    {
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("box", new Vector3(0f, 3f, 0f));
        // Kinematic, so the step does not let the box drop and its top stays at 3.5 m: 10 - 3.5 =
        // 6.5 m for the ray.
        box.IsKinematic = true;
        _scene.Steps(1);

        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.Rigidbody);
        Assert.Same(box.GameObject, hit.GameObject);
        Assert.Equal(6.5f, hit.Distance, 3);

        // This ray starts at the box's centre, so the ground below is the first hit. The ground
        // has no body, hence the null Rigidbody.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal("ground", hit.Collider.Name);
        Assert.Null(hit.Rigidbody);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 5f)]
    [InlineData(2.5f, -7.5f)]
    [InlineData(1.234f, 3.21f)]
    public void A_ray_down_onto_a_mesh_hits_even_on_triangle_edges_and_corners(float x, float z)
    {
        // Cells are 40 / 8 = 5 m wide. On a grid centred on the origin, (0, 0) and (5, 5) are
        // corners, (2.5, -7.5) is the middle of a cell, where its diagonal runs, and (1.234, 3.21)
        // lies inside a triangle.
        PhysicsScene.MeshGround(cells: 8, size: 40f);
        _scene.Steps(1);

        Assert.True(PhysicsApi.Raycast(new Vector3(x, 3f, z), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // Back faces are not hit: a ray from below passes through.
        Assert.False(PhysicsApi.Raycast(new Vector3(x, -3f, z), Vector3.UnitY, out _));
    }

    [Fact]
    public void A_ray_with_no_direction_is_logged_and_hits_nothing()
    {
        Lane();
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.Zero, out var hit));
        Assert.Null(hit.Collider);
        Assert.False(PhysicsApi.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, out _));
        // One warning for the zero direction and one for the NaN origin. The exact count needs a
        // log with no such entry from before.
        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("not a ray", StringComparison.Ordinal)));
    }

    [Fact]
    public void Overlap_queries_find_the_colliders_touching_a_sphere_or_a_turned_box()
    {
        Lane();
        var found = new Collider[4];

        // The sphere spans z = 5.3 to 9.7, just past the trigger's far face at 5.5 and the racer's
        // near face at 9.5. Names are sorted because the order of overlaps is not part of the
        // check.
        int count = PhysicsApi.OverlapSphere(new Vector3(0f, 0f, 7.5f), 2.2f, found, Layers.All, QueryTriggerInteraction.Collide);
        Assert.Equal(["racer", "trigger"], found[..count].Select(c => c.Name).Order());

        // The mask drops the racer and the option drops the trigger, so nothing is left.
        count = PhysicsApi.OverlapSphere(new Vector3(0f, 0f, 7.5f), 2.2f, found, ~(1 << Layers.Racer), QueryTriggerInteraction.Ignore);
        Assert.Equal(0, count);

        // A thin box along z reaches both; turned a quarter about y it reaches neither.
        var half = new Vector3(0.1f, 0.1f, 3f);
        // Unturned, the box spans z = 4.5 to 10.5. After the quarter turn its long side lies along
        // x and it spans only 7.4 to 7.6, inside the gap between 5.5 and 9.5.
        count = PhysicsApi.OverlapBox(new Vector3(0f, 0f, 7.5f), half, Quaternion.Identity, found, Layers.All, QueryTriggerInteraction.Collide);
        Assert.Equal(2, count);
        count = PhysicsApi.OverlapBox(new Vector3(0f, 0f, 7.5f), half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), found, Layers.All, QueryTriggerInteraction.Collide);
        Assert.Equal(0, count);
    }

    [Fact]
    public void Collider_bounds_and_closest_points_follow_the_object_at_once()
    {
        var box = PhysicsScene.StaticBox("box", Vector3.Zero, new Vector3(2f, 4f, 6f));
        box.Transform.Position = new Vector3(10f, 0f, 0f);
        box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // No step has run since the move. The half sizes (1, 2, 3) become (3, 2, 1) because a yaw
        // of 90° swaps x and z, which also puts the +x face at 10 + 3 = 13.
        var bounds = box.Bounds;
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 1f), bounds.Extents) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(13f, 0f, 0f), box.ClosestPoint(new Vector3(20f, 0f, 0f))) < 1e-4f);
        // A point inside the box is its own closest point.
        Assert.Equal(new Vector3(10.5f, 0f, 0f), box.ClosestPoint(new Vector3(10.5f, 0f, 0f)));
    }
}
