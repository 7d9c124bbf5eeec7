/*
 * Checks which colliders meet, what they report, and how layers and ignored pairs keep them apart.
 * ReportLog components record entries such as "collision enter:ground" in order, with impact
 * velocities and normals, and tests read them after advancing _scene. Where no log is attached,
 * the resting height tells the story: a unit box ends near 0.5 on the ground and higher on
 * anything above it. The repeatability test builds its own TestWorld for each run instead of
 * stepping _scene.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Tests.Support;
using PhysicsApi = Freewheel.Platform.Physics.Physics;

namespace Freewheel.Platform.Tests.Physics;

public class CollisionTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void A_landing_reports_enter_with_the_impact_speed_then_stay_then_exit_when_lifted()
    {
        // Both sides carry a log, because each party gets its own report with the other's name and
        // an opposite velocity and normal.
        var ground = PhysicsScene.Ground();
        var groundLog = ground.GameObject.AddComponent<ReportLog>();
        // The box's underside starts 5 m up and lands after about 1.01 s, so running 1.2 s leaves
        // roughly 0.2 s for the stay reports.
        var box = PhysicsScene.Box("box", new Vector3(0f, 5.5f, 0f));
        var log = box.GameObject.AddComponent<ReportLog>();

        _scene.Seconds(1.2f);

        Assert.Equal(1, log.Count("collision enter:ground"));
        // Being first in the list shows that enter comes before any stay.
        Assert.Equal("collision enter:ground", log.Entries[0]);
        Assert.True(log.Count("collision stay:ground") > 5);
        Assert.Equal(1, groundLog.Count("collision enter:box"));
        // Dropped 5 m: about sqrt(2 g h) = 9.9 m/s; the ground moves up relative to the box.
        Assert.InRange(log.ImpactVelocities[0].Y, 9.3f, 10.2f);
        Assert.True(groundLog.ImpactVelocities[0].Y < -9.3f);
        Assert.All(log.Normals, n => Assert.True(Vector3.Dot(n, Vector3.UnitY) > 0.99f, $"normal {n} should point up at the box"));
        Assert.All(groundLog.Normals, n => Assert.True(Vector3.Dot(n, -Vector3.UnitY) > 0.99f, $"normal {n} should point down at the ground"));

        // Moving the box by hand breaks the contact without a bounce or a push, and the exit must
        // still arrive within two steps as the last entry.
        box.Position = new Vector3(0f, 20f, 0f);
        _scene.Steps(2);
        Assert.Equal(1, log.Count("collision exit:ground"));
        Assert.Equal("collision exit:ground", log.Entries[^1]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_knock_that_is_over_within_one_step_is_still_reported_with_its_impact_speed(float bounciness)
    {
        // Without gravity the boxes stay level and meet head on along z, so the knock is the only
        // thing that changes their speed.
        PhysicsApi.Gravity = Vector3.Zero;
        var bouncy = new PhysicMaterial("bouncy") { Bounciness = bounciness, BounceCombine = PhysicMaterialCombine.Maximum };
        var still = PhysicsScene.Box("still", Vector3.Zero, new Vector3(2f, 1.5f, 4.5f), mass: 1500f, material: bouncy);
        var stillLog = still.GameObject.AddComponent<ReportLog>();
        // The rider's front is at -3.3 + 0.85 = -2.45 and the still box's back at -2.25. The 0.2 m
        // gap closes in 0.025 s at 8 m/s, well inside the 20 steps.
        var rider = PhysicsScene.Box("rider", new Vector3(0f, 0f, -3.3f), new Vector3(0.6f, 1.4f, 1.7f), mass: 400f, material: bouncy);
        var riderLog = rider.GameObject.AddComponent<ReportLog>();
        rider.Velocity = new Vector3(0f, 0f, 8f);

        _scene.Steps(20);

        Assert.Equal(1, riderLog.Count("collision enter:still"));
        Assert.Equal(1, stillLog.Count("collision enter:rider"));
        // The still box came at the rider at 8 m/s.
        Assert.InRange(riderLog.ImpactVelocities[0].Z, -8.1f, -7.5f);
        // By momentum the rider should end near 400 · 8 / 1900 = 1.7 m/s without bounce and near
        // -4.6 m/s with full bounce, so 7 leaves ample room for both rows.
        Assert.True(rider.Velocity.Z < 7f, $"the rider should have been slowed by the knock ({rider.Velocity.Z})");
        // Only a bouncing rider is sure to part from the other box. Without bounce the two may
        // travel on together, so no exit is demanded.
        if (bounciness > 0f) Assert.Equal(1, riderLog.Count("collision exit:still"));
    }

    [Fact]
    public void Static_geometry_overlapping_static_geometry_makes_no_pairs_yet_a_body_meets_both()
    {
        var ground = PhysicsScene.Ground();
        var mesh = PhysicsScene.MeshGround();
        var world = Freewheel.Platform.Physics.PhysicsWorld.Of(_scene.World.Engine);
        // The two grounds overlap, but neither can move, so pairing them would only cost time. The
        // count has to be read before the box arrives.
        _scene.Steps(2);
        Assert.Equal(0, world.PossiblePairs);

        var box = PhysicsScene.Box("box", new Vector3(0f, 2f, 0f));
        var log = box.GameObject.AddComponent<ReportLog>();
        _scene.Seconds(1f);

        Assert.True(world.PossiblePairs > 0);
        // The pairs fit a table far smaller than Jitter's own, which every step walks whole.
        Assert.Equal(2048, world.PairSlots);
        // The surfaces lie at the same height, and the box must report each of them once, not just
        // whichever it touches first.
        Assert.Equal(1, log.Count("collision enter:ground"));
        Assert.Equal(1, log.Count("collision enter:mesh ground"));
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Kinematic_and_static_colliders_do_not_report_to_each_other()
    {
        var ground = PhysicsScene.Ground();
        var log = ground.GameObject.AddComponent<ReportLog>();
        // Centred at 0.4, the unit box reaches 0.1 below the ground's surface. The overlap is
        // real, so an empty log means the pair was filtered and not merely apart.
        var box = PhysicsScene.Box("platform", new Vector3(0f, 0.4f, 0f));
        box.IsKinematic = true;

        _scene.Steps(5);

        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// What the falling box meets. Static geometry and bodies are told apart as well as layers,
    /// because the Default layer holds the box up when static but lets it through when it is a
    /// body. The enum is public since a public test method takes it as a parameter.
    /// </summary>
    public enum Surface
    {
        StaticDefault,
        TrackLayer,
        DefaultBody,
        RacerBody,
        IgnoreCollisionBody,
    }

    [Theory]
    [InlineData(Surface.StaticDefault, true)]
    [InlineData(Surface.TrackLayer, true)]
    [InlineData(Surface.DefaultBody, false)]
    [InlineData(Surface.RacerBody, false)]
    [InlineData(Surface.IgnoreCollisionBody, false)]
    public void A_body_on_the_ignore_collision_layer_stands_on_ground_and_track_but_passes_through_racers(Surface surface, bool standsOn)
    {
        // The ground is on the Track layer, so rows that pass through the block also depend on the
        // racer being stopped by Track.
        PhysicsScene.Ground().GameObject.Layer = Layers.Track;
        // The block spans heights 1.5 to 2.5. A racer that stands on it rests at 3, and one that
        // passes through has room to rest at 0.5 underneath.
        var below = PhysicsScene.StaticBox("below", new Vector3(0f, 2f, 0f), new Vector3(3f, 1f, 3f));
        switch (surface)
        {
            case Surface.TrackLayer:
                below.GameObject.Layer = Layers.Track;
                break;
            case Surface.StaticDefault:
                break;
            // Adding a Rigidbody turns the static block into a body. The three body rows share
            // this branch and differ only in the layer picked below, where DefaultBody takes the
            // fallback arm.
            default:
                // A heavy body held up by the ground so it stays put.
                var support = below.GameObject.AddComponent<Rigidbody>();
                support.Mass = 1000f;
                // FreezeAll keeps the block at height 2 however the racer touches it, so the two
                // expected heights stay valid.
                support.Constraints = RigidbodyConstraints.FreezeAll;
                below.GameObject.Layer = surface switch
                {
                    Surface.RacerBody => Layers.Racer,
                    Surface.IgnoreCollisionBody => Layers.IgnoreCollision,
                    _ => Layers.Default,
                };
                break;
        }
        var racer = PhysicsScene.Box("racer", new Vector3(0f, 4f, 0f));
        racer.GameObject.Layer = Layers.IgnoreCollision;

        _scene.Seconds(2f);

        if (standsOn) Assert.InRange(racer.Position.Y, 2.95f, 3.05f);
        else Assert.InRange(racer.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_racer_moved_to_ignore_collision_passes_through_another_racer_from_the_next_step()
    {
        PhysicsScene.Ground();
        var other = PhysicsScene.Box("other", new Vector3(0f, 0.5f, 0f), mass: 1000f);
        var racer = PhysicsScene.Box("racer", new Vector3(0f, 1.5f, 0f));
        _scene.Seconds(1f);
        Assert.InRange(racer.Position.Y, 1.45f, 1.55f);

        // The layer changes while the boxes are touching, so the standing contact has to be
        // dropped as well as new ones refused. Afterwards both rest at 0.5 in the same place
        // without pushing each other apart.
        racer.GameObject.Layer = Layers.IgnoreCollision;
        _scene.Seconds(1f);
        Assert.InRange(racer.Position.Y, 0.45f, 0.55f);
        Assert.InRange(other.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Layers_and_single_pairs_can_be_told_to_ignore_each_other()
    {
        PhysicsScene.Ground();
        var floor = PhysicsScene.StaticBox("floor", new Vector3(0f, 2f, 0f), new Vector3(3f, 1f, 3f));
        floor.GameObject.Layer = Layers.Water;
        var a = PhysicsScene.Box("a", new Vector3(-1f, 4f, 0f));
        var b = PhysicsScene.Box("b", new Vector3(1f, 4f, 0f));
        a.GameObject.Layer = Layers.Ghost;
        // Two separate filters are at work: a gets past the floor because of its layer, b because
        // of this one pair of colliders. Both boxes start over the floor, which spans x from -1.5
        // to 1.5, and both must still land on the ground.
        PhysicsApi.IgnoreLayerCollision(Layers.Ghost, Layers.Water);
        PhysicsApi.IgnoreCollision(b.GetComponent<Collider>()!, floor);

        _scene.Seconds(2f);

        // Both queries name the two sides in the opposite order to the calls that set them, so
        // ignoring has to work both ways round.
        Assert.True(PhysicsApi.GetIgnoreLayerCollision(Layers.Water, Layers.Ghost));
        Assert.True(PhysicsApi.GetIgnoreCollision(floor, b.GetComponent<Collider>()!));
        Assert.InRange(a.Position.Y, 0.45f, 0.55f);
        Assert.InRange(b.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void The_same_scene_run_twice_gives_bit_for_bit_the_same_result()
    {
        // A static local function cannot capture _scene, so everything a run steps and reads is
        // built inside it.
        static string Run()
        {
            var world = new TestWorld();
            PhysicsScene.MeshGround();
            var bodies = new List<Rigidbody>();
            for (int i = 0; i < 12; i++)
            {
                // The small sideways offsets make the unit boxes land on one another and tumble,
                // which magnifies any difference between runs. The 1.1 spacing keeps them from
                // overlapping at the start.
                var box = PhysicsScene.Box("box" + i, new Vector3((i % 3) * 0.35f, 0.6f + i * 1.1f, (i % 2) * 0.25f));
                box.AddTorque(new Vector3(i, 1f, -i) * 0.3f, ForceMode.VelocityChange);
                bodies.Add(box);
            }
            world.Frame(200);
            // The R format round-trips a float, so two values that differ in their last bit give
            // different text, with no tolerance to hide a drift.
            return string.Join(";", bodies.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Position.Z:R},{b.Rotation.X:R},{b.Rotation.W:R}"));
        }

        Assert.Equal(Run(), Run());
    }
}
