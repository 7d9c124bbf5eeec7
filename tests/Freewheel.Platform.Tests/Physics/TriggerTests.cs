/*
 * Checks when trigger overlaps are reported, to which objects and under which names. Each test
 * puts a ReportLog on the objects of interest, brings about an overlap by moving, switching layers
 * or deactivating, and compares the entries after a known number of steps. An overlap gives one
 * enter, then a stay for later steps inside, then one exit. Since reports come with the steps, the
 * exact lists depend on how many steps run between changes.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// The cases differ in which box is the trigger and in whether the fixed box has a body of its
    /// own; the moving box has one in all three.
    /// </summary>
    public enum Mover
    {
        BodyThroughStaticTrigger,
        TriggerOnBodyThroughStaticBox,
        BodyThroughTriggerOnBody,
    }

    /// <summary>A kinematic 1 m box carried along x from -4 to +4 over 4 s, and a 2 m box at the origin; one of them is the trigger.</summary>
    private (ReportLog moving, ReportLog fixedOne) Build(Mover mover)
    {
        var moving = PhysicsScene.Box("moving", new Vector3(-4f, 0f, 0f));
        moving.IsKinematic = true;
        var fixedBox = PhysicsScene.StaticBox("fixed", Vector3.Zero, new Vector3(2f, 2f, 2f));
        switch (mover)
        {
            case Mover.BodyThroughStaticTrigger:
                fixedBox.IsTrigger = true;
                break;
            case Mover.TriggerOnBodyThroughStaticBox:
                moving.GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
            // Covers BodyThroughTriggerOnBody: the fixed box becomes a trigger and gets a
            // kinematic body, so it stays in place and both sides have bodies.
            default:
                fixedBox.IsTrigger = true;
                var carrier = fixedBox.GameObject.AddComponent<Rigidbody>();
                carrier.IsKinematic = true;
                break;
        }
        return (moving.GameObject.AddComponent<ReportLog>(), fixedBox.GameObject.AddComponent<ReportLog>());
    }

    private void Carry(Rigidbody body, float fromX, float toX, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            // Each position is worked out from the start rather than added to the last one, so
            // rounding does not build up and the final step lands on toX.
            body.MovePosition(new Vector3(fromX + (toX - fromX) * i / steps, 0f, 0f));
            _scene.Steps(1);
        }
    }

    [Theory]
    [InlineData(Mover.BodyThroughStaticTrigger)]
    [InlineData(Mover.TriggerOnBodyThroughStaticBox)]
    [InlineData(Mover.BodyThroughTriggerOnBody)]
    public void A_pass_through_a_trigger_reports_enter_once_stay_while_inside_and_exit_once(Mover mover)
    {
        var (moving, fixedOne) = Build(mover);
        var body = moving.GetComponent<Rigidbody>()!;
        _scene.Steps(1);
        // At x = -4 the boxes are well apart, so an entry here would be a false report.
        Assert.Empty(moving.Entries);

        // Overlap while |x| < 1.5: x runs -4..4 in 0.04 m steps, so 75 steps overlap (x = -1.48 .. 1.48).
        Carry(body, -4f, 4f, 200);

        foreach (var (log, other) in new[] { (moving, "fixed"), (fixedOne, "moving") })
        {
            Assert.Equal(1, log.Count("trigger enter:" + other));
            Assert.Equal(1, log.Count("trigger exit:" + other));
            // The first of the 75 overlapping steps reports enter, leaving 74 for stay; one more
            // or less is accepted at the borders.
            Assert.InRange(log.Count("trigger stay:" + other), 73, 75);
            Assert.Equal("trigger enter:" + other, log.Entries[0]);
            Assert.Equal("trigger exit:" + other, log.Entries[^1]);
            // A trigger on either side replaces the collision reports for the pair.
            Assert.DoesNotContain(log.Entries, e => e.StartsWith("collision", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Reports_reach_the_body_object_of_a_collider_on_a_child()
    {
        var trigger = PhysicsScene.StaticBox("gate", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var root = new GameObject("racer");
        root.Transform.Position = new Vector3(0f, 5f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var part = new GameObject("frame", root.Transform);
        part.AddComponent<SphereCollider>();
        var atRoot = root.AddComponent<ReportLog>();
        var atPart = part.AddComponent<ReportLog>();
        var atGate = trigger.GameObject.AddComponent<ReportLog>();
        // This step runs with the body 5 m above the gate, so the overlap begins only with the
        // move below.
        _scene.Steps(1);

        body.Position = Vector3.Zero;
        _scene.Steps(1);

        // The collider sits on the child, yet both the child and the object holding the body are
        // told. The gate sees the collider's own name, "frame", not "racer".
        Assert.Equal(["trigger enter:gate"], atRoot.Entries);
        Assert.Equal(["trigger enter:gate"], atPart.Entries);
        Assert.Equal(["trigger enter:frame"], atGate.Entries);
    }

    [Fact]
    public void A_layer_change_ends_and_restarts_the_overlap_at_the_next_step()
    {
        var gate = PhysicsScene.StaticBox("gate", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        gate.GameObject.Layer = Layers.IgnoreCollision;
        var racer = PhysicsScene.Box("racer", Vector3.Zero);
        racer.UseGravity = false;
        var log = racer.GameObject.AddComponent<ReportLog>();
        _scene.Steps(2);
        // The first step gives the enter and the second the stay.
        Assert.Equal(["trigger enter:gate", "trigger stay:gate"], log.Entries);

        log.Entries.Clear();
        racer.GameObject.Layer = Layers.Racer;
        // Two steps with a single entry show that the exit is not repeated and that no stay
        // follows it.
        _scene.Steps(2);
        Assert.Equal(["trigger exit:gate"], log.Entries);

        log.Entries.Clear();
        racer.GameObject.Layer = Layers.Default;
        _scene.Steps(1);
        // The racer has not moved since the start, so the new enter comes from the layer alone.
        Assert.Equal(["trigger enter:gate"], log.Entries);
    }

    [Fact]
    public void Static_triggers_and_static_colliders_never_report_to_each_other()
    {
        var gate = PhysicsScene.StaticBox("gate", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        PhysicsScene.StaticBox("wall", Vector3.Zero, Vector3.One);
        // Neither box has a body, so the gate stays silent although the wall lies wholly inside
        // it.
        var log = gate.GameObject.AddComponent<ReportLog>();

        _scene.Steps(3);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Disabling_a_collider_inside_a_trigger_reports_its_exit()
    {
        var gate = PhysicsScene.StaticBox("gate", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var log = gate.GameObject.AddComponent<ReportLog>();
        var canister = PhysicsScene.Box("canister", Vector3.Zero);
        canister.UseGravity = false;
        _scene.Steps(1);

        // The canister is still inside the gate, so the exit can only come from switching its
        // object off, and the report still carries its name.
        canister.GameObject.SetActive(false);
        _scene.Steps(2);

        Assert.Equal(["trigger enter:canister", "trigger exit:canister"], log.Entries);
    }
}
