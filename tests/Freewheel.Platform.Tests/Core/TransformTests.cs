/*
 * Pins down the rules of the transform hierarchy: how poses combine, what reparenting keeps, how
 * objects are found, and how activation passes from parent to child. The axes follow from the
 * expected values: +z is forward, +x right and +y up, and a positive turn about y goes to the
 * right. Near absorbs the rounding of the float math, while lookups are compared by reference.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Core;

public class TransformTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// The bound is on the length of the difference. For Euler angles that means degrees without
    /// wrapping, so 359.9999 is not near 0.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Turning right by 90 degrees sends the parent's forward to world +x; scale doubles the offset.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), child.LocalPosition);
        Near(child.Position, parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        // TransformVector applies the scale too and gives length 2, where TransformDirection keeps
        // length 1.
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));

        parent.Position = Vector3.Zero;
        // Only the parent moved; the child's world position drops from x = 12 to 2 because it
        // follows from the unchanged local offset.
        Near(new Vector3(2, 0, 0), child.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(5, 0, 0);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(0, 3, 0);
        b.EulerAngles = new Vector3(0, 45, 0);

        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(0, 3, 0), b.Position);
        Near(new Vector3(0, 45, 0), b.EulerAngles, 1e-3f);

        // While under a, at x = 5, the kept world position is held as local (-5, 3, 0). Keeping
        // that local pose with no parent turns it into the world position.
        b.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-5, 3, 0), b.Position);
        Assert.Contains(b.GameObject, b.GameObject.Scene.RootObjects);
    }

    [Fact]
    public void Child_indexes_are_stable_and_paths_find_inactive_children()
    {
        var root = new GameObject("bike").Transform;
        var names = new[] { "frame", "front", "rear", "rider", "cam1", "cam2", "cam3", "tag" };
        foreach (var n in names) new GameObject(n, root);
        // The canvas is created first, under child 7, and the text beneath it, which gives the
        // path tag/canvas/text.
        var label = new GameObject("text", new GameObject("canvas", root.GetChild(7)).Transform);
        label.SetActive(false);

        // Only direct children count, so the canvas and the text leave the number at 8.
        Assert.Equal(8, root.ChildCount);
        Assert.Equal("cam1", root.GetChild(4).Name);
        Assert.Same(label.Transform, root.GetChild(7).GetChild(0).GetChild(0));
        // A path given to Transform.Find starts below the transform itself, while the
        // GameObject.Find paths here begin with the root's name.
        Assert.Same(label.Transform, root.Find("tag/canvas/text"));
        Assert.Null(root.Find("tag/missing"));
        Assert.Null(GameObject.Find("bike/tag/canvas/text")); // inactive objects are not found globally
        Assert.Same(root.GetChild(7).GameObject, GameObject.Find("bike/tag"));
        // A bare name also finds an object that is not a root.
        Assert.Same(root.GetChild(2).GameObject, GameObject.Find("rear"));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(8));
    }

    [Fact]
    public void Finding_by_name_takes_the_first_active_match_and_allocates_nothing()
    {
        var hidden = new GameObject("3DSpeedText", new GameObject("hidden").Transform);
        // The object stays active itself; its inactive parent is enough to make the search pass
        // over it, although it was created first.
        hidden.Transform.Parent!.GameObject.SetActive(false);
        var shown = new GameObject("3DSpeedText", new GameObject("dash").Transform);
        Assert.Same(shown, GameObject.Find("3DSpeedText"));
        Assert.Null(GameObject.Find("3DGearText"));

        // Looked up every frame while a readout waits for its text: a miss must cost no garbage.
        GameObject.Find("3DGearText");
        // The misses above run outside the measurement, so a one-time cost of the first lookup is
        // not counted.
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) GameObject.Find("3DGearText");
        }));
    }

    [Fact]
    public void Look_at_and_rotations_about_local_and_world_axes()
    {
        var t = new GameObject("t").Transform;
        t.LookAt(new Vector3(0, 0, -10));
        Near(-Vector3.UnitZ, t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 0, 90)); // roll: right becomes up
        Near(Vector3.UnitY, t.Right);
        Near(-Vector3.UnitX, t.Up);
        // About the object's own y axis, which now points to world -x, the same turn would leave
        // Up where it was.
        t.Rotate(Vector3.UnitY, 90, Freewheel.Platform.Core.Space.World); // a right turn sends left to forward
        Near(Vector3.UnitZ, t.Up, 1e-3f);

        var orbit = new GameObject("orbit").Transform;
        orbit.Position = new Vector3(1, 0, 0);
        // The orbit turns the same way as a positive yaw, which takes +x to -z.
        orbit.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), orbit.Position);
    }

    [Fact]
    public void Euler_angles_read_back_in_zero_to_360()
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(-10, 370, -90);
        // Each angle is wrapped by a full turn: -10 becomes 350, 370 becomes 10 and -90 becomes
        // 270.
        Near(new Vector3(350, 10, 270), t.EulerAngles, 1e-3f);
        var child = new GameObject("c", t).Transform;
        // The parent is turned, so reading back 330 also shows that the local angles leave the
        // parent's rotation out.
        child.LocalEulerAngles = new Vector3(0, -30, 0);
        Near(new Vector3(0, 330, 0), child.LocalEulerAngles, 1e-3f);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // Allowing this would close a loop in which a is its own ancestor, and a walk up the
        // parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_back_reactivates()
    {
        var journal = new List<string>();
        // Set before the component is added, so that its first two entries land in this list.
        Recorder.Shared = journal;
        var off = new GameObject("off");
        off.SetActive(false);
        var r = new GameObject("r").AddComponent<Recorder>();
        r.Transform.SetParent(off.Transform);
        Assert.False(r.GameObject.ActiveInHierarchy);
        r.Transform.SetParent(null);
        Assert.True(r.IsActiveAndEnabled);
        // The object's own active flag is never touched, so both later entries come from the moves
        // alone, and moving does not create the component again.
        Assert.Equal(["r.created", "r.enabled", "r.disabled", "r.enabled"], journal);
    }
}
