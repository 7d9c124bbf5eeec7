/*
 * Checks how colliders attach to rigidbodies, become static geometry, and follow changes of
 * parent, size and enabled state. Each test builds objects directly or through PhysicsScene's
 * static helpers, advances time through _scene, then reads poses, raycasts or Log.Entries. Steps
 * matter to the order: attachment and size changes are read only after at least one step has run.
 * Resting heights serve as evidence too, since a unit box lying on the ground has its centre near
 * 0.5.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Tests.Support;
using PhysicsApi = Freewheel.Platform.Physics.Physics;

namespace Freewheel.Platform.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this scene is created afresh
    /// before the test body makes its first object.
    /// </summary>
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void Colliders_on_child_objects_make_one_body_whose_centre_of_mass_is_the_middle_of_their_volume()
    {
        var root = new GameObject("dumbbell");
        root.Transform.Position = new Vector3(0f, 10f, 0f);
        // The body is added before the children exist, so their colliders have to be picked up
        // later, by the step below.
        var body = root.AddComponent<Rigidbody>();
        // Ends at x = 1 and x = 3 put the middle at 2, away from the body's own origin, so a
        // centre of mass left at the origin would be noticed.
        foreach (float x in new[] { 1f, 3f })
        {
            var end = new GameObject("end", root.Transform);
            end.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<BoxCollider>();
        }
        _scene.Steps(1);

        Assert.Equal(2, body.AttachedColliders.Count);
        Assert.All(body.AttachedColliders, c => Assert.Same(body, c.AttachedRigidbody));
        // The centre of mass is in the body's local space: the root is near height 10, yet the
        // expected y is 0.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), body.CenterOfMass) < 1e-4f, $"centre {body.CenterOfMass}");
        // Two unit cubes of 0.5 kg each, 1 m either side of the centre: I_y = 2·(0.5·1² + 0.5/6).
        Assert.Equal(2f * (0.5f + 0.5f / 6f), body.InertiaTensor.Y, 3);
        // The ray comes down on the far cube, and the hit must name the parent's body although the
        // collider sits on a child.
        Assert.True(PhysicsApi.Raycast(new Vector3(3f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(body, hit.Rigidbody);
    }

    [Fact]
    public void A_child_collider_moved_out_from_under_its_body_becomes_static_geometry()
    {
        PhysicsScene.Ground();
        var root = new GameObject("cart");
        root.Transform.Position = new Vector3(0f, 5f, 0f);
        var body = root.AddComponent<Rigidbody>();
        root.AddComponent<SphereCollider>();
        var part = new GameObject("crate", root.Transform);
        part.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        var crate = part.AddComponent<BoxCollider>();
        _scene.Steps(1);
        Assert.Same(body, crate.AttachedRigidbody);

        part.Transform.SetParent(null);
        _scene.Seconds(2f);

        // Without a body the crate hangs where it was let go for the whole two seconds, while the
        // root, left with only its sphere, drops to the ground.
        Assert.Null(crate.AttachedRigidbody);
        Assert.Equal(new Vector3(4f, 5f, 0f), part.Transform.Position);
        Assert.InRange(body.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_disabled_collider_stops_colliding_and_an_enabled_one_starts_again()
    {
        PhysicsScene.Ground();
        // The shelf's top is at 2 + 0.1 = 2.1, so the unit box rests at 2.6 on it and at 0.5 once
        // it has dropped to the ground.
        var shelf = PhysicsScene.StaticBox("shelf", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.2f, 4f));
        var box = PhysicsScene.Box("box", new Vector3(0f, 3f, 0f));
        _scene.Seconds(1f);
        Assert.InRange(box.Position.Y, 2.55f, 2.65f);

        shelf.Enabled = false;
        _scene.Seconds(1f);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 2.5f));

        // No step runs between enabling and the raycast, so the query has to see the shelf again
        // at once.
        shelf.Enabled = true;
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal("shelf", hit.Collider.Name);
    }

    [Fact]
    public void Changing_a_colliders_size_takes_effect_at_the_next_step()
    {
        var wall = PhysicsScene.StaticBox("wall", Vector3.Zero, Vector3.One);
        _scene.Steps(1);
        Assert.False(PhysicsApi.Raycast(new Vector3(-5f, 0f, 3f), Vector3.UnitX, out _));

        // The unit wall reaches only z = 0.5, so a ray at z = 3 misses. A depth of 8 reaches z =
        // 4, and the ray from x = -5 meets the face at x = -0.5 after 4.5.
        wall.Size = new Vector3(1f, 1f, 8f);
        _scene.Steps(1);

        Assert.True(PhysicsApi.Raycast(new Vector3(-5f, 0f, 3f), Vector3.UnitX, out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    /// <summary>
    /// With three vertices, index 5 is out of range, two indices do not make a triangle, and an
    /// empty list has nothing to collide with.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 5 }, "index 5 is outside")]
    [InlineData(new[] { 0, 1 }, "whole number of triangles")]
    [InlineData(new int[0], "no triangles")]
    public void A_broken_mesh_is_logged_and_its_collider_ignored(int[] indices, string message)
    {
        var mesh = new CollisionMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], indices, "broken");
        var go = new GameObject("floor");
        go.AddComponent<MeshCollider>().Mesh = mesh;
        // The box starts above the mesh's only triangle and there is no other ground, so ending
        // below -1 proves that nothing caught it.
        var box = PhysicsScene.Box("box", new Vector3(0.2f, 1f, 0.2f));

        _scene.Seconds(1f);

        Assert.True(mesh.IsEmpty);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(message, StringComparison.Ordinal));
        Assert.True(box.Position.Y < -1f, "the box should fall through");
    }

    [Fact]
    public void A_box_without_volume_is_logged_once_and_ignored()
    {
        var flat = PhysicsScene.StaticBox("flat", Vector3.Zero, new Vector3(2f, 0f, 2f));
        // Three steps give the message a chance to repeat, and Assert.Single fails on a second one
        // as well as on none.
        _scene.Steps(3);

        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
        Assert.Single(Log.Entries, e => e.Message.Contains("has no volume", StringComparison.Ordinal));

        // Being ignored is not final: once the box has some thickness, the next step brings it
        // into play.
        flat.Size = new Vector3(2f, 0.1f, 2f);
        _scene.Steps(1);
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_mesh_collider_under_a_body_stays_static_and_says_so()
    {
        var root = new GameObject("ramp carrier");
        root.AddComponent<Rigidbody>().UseGravity = false;
        var ramp = new GameObject("ramp", root.Transform).AddComponent<MeshCollider>();
        ramp.Mesh = PhysicsScene.GridMesh(2, 4f, (_, _) => 0f);

        _scene.Steps(1);

        // Unlike a box on a child object, a mesh collider does not join the body above it; the log
        // has to say so.
        Assert.Null(ramp.AttachedRigidbody);
        Assert.Contains(Log.Entries, e => e.Message.Contains("static geometry only", StringComparison.Ordinal));
    }
}
