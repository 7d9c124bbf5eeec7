/*
 * Checks what Instantiate does with an object tree and the fields of its components. Build makes a
 * template whose Racer holds one field of each interesting kind: references inside and outside the
 * tree, collections, a data record, a value, a non-serialized field and a delegate. The tests copy
 * that template, then compare the copy's Racer with the original or change one to see that the
 * other stays as it was.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Copying;

public class CopyTests
{
    private readonly TestWorld _world = new();

    [Serializable]
    public sealed class Details
    {
        public string racerName = "";
        public List<int> laps = [];
    }

    public sealed class Racer : Behaviour
    {
        public GameObject? wheel;
        public Racer? self;
        public Transform? outside;
        public List<GameObject> parts = [];
        public float[] gears = [];
        public Details details = new();
        public Vector3 offset;
        [NonSerialized] public int runtimeOnly;
        public Action? callback;
        public int createdCount;

        /// <summary>
        /// Runs for the template when Build adds the component, and again for the copy, so the two
        /// fields tell copied state from state the hook sets.
        /// </summary>
        protected override void OnCreated()
        {
            createdCount++;
            runtimeOnly = 99;
        }
    }

    private (GameObject template, Racer racer, GameObject outside) Build()
    {
        var outside = new GameObject("track");
        var template = new GameObject("Racer");
        var wheel = new GameObject("Wheel", template.Transform);
        var racer = template.AddComponent<Racer>();
        racer.wheel = wheel;
        racer.self = racer;
        racer.outside = outside.Transform;
        // One reference inside the tree and one outside, so remapping has to be decided for each
        // element and not for the list as a whole.
        racer.parts = [wheel, outside];
        racer.gears = [1.5f, 2.5f];
        racer.details = new Details { racerName = "Ada", laps = [1, 2] };
        racer.offset = new Vector3(1, 2, 3);
        // Set to something so that a null in the copy shows the delegate was left behind.
        racer.callback = () => { };
        template.Transform.LocalPosition = new Vector3(7, 0, 0);
        return (template, racer, outside);
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_those_outside()
    {
        var (template, racer, outside) = Build();
        // The given position replaces the template's (7, 0, 0), which must itself stay unmoved.
        var copy = EngineObject.Instantiate(template, new Vector3(0, 0, 5), Quaternion.Identity);
        var c = copy.GetComponent<Racer>()!;

        Assert.Equal("Racer(Clone)", copy.Name);
        Assert.Equal("Wheel", copy.Transform.GetChild(0).Name);
        Assert.Same(copy.Transform.GetChild(0).GameObject, c.wheel);
        Assert.Same(c, c.self);
        Assert.Same(outside.Transform, c.outside);
        Assert.Equal([c.wheel!, outside], c.parts);
        Assert.Equal(new Vector3(0, 0, 5), copy.Transform.Position);
        Assert.Equal(new Vector3(7, 0, 0), template.Transform.Position);
    }

    [Fact]
    public void Lists_arrays_and_data_records_are_copied_not_shared()
    {
        var (template, racer, _) = Build();
        var c = EngineObject.Instantiate(template).GetComponent<Racer>()!;

        Assert.NotSame(racer.parts, c.parts);
        Assert.NotSame(racer.gears, c.gears);
        Assert.NotSame(racer.details, c.details);
        Assert.NotSame(racer.details.laps, c.details.laps);
        // Changes go through the copy at each depth, array, nested list and nested string, and the
        // template must still hold its first values.
        c.gears[0] = 9f;
        c.details.laps.Add(3);
        c.details.racerName = "Bo";
        Assert.Equal([1.5f, 2.5f], racer.gears);
        Assert.Equal([1, 2], racer.details.laps);
        Assert.Equal("Ada", racer.details.racerName);
        Assert.Equal(new Vector3(1, 2, 3), c.offset);
    }

    [Fact]
    public void Runtime_only_fields_and_delegates_start_fresh_and_hooks_run_once_per_copy()
    {
        var (template, racer, _) = Build();
        racer.runtimeOnly = 5;
        var c = EngineObject.Instantiate(template).GetComponent<Racer>()!;
        Assert.Null(c.callback);
        Assert.Equal(99, c.runtimeOnly); // the copy's own creation hook set it, nothing was copied
        Assert.Equal(2, c.createdCount); // the template's count (1) was copied, then the copy's hook ran
    }

    [Fact]
    public void Copies_of_inactive_objects_wait_for_activation_and_disabled_components_stay_disabled()
    {
        var (template, racer, _) = Build();
        racer.Enabled = false;
        template.SetActive(false);
        var copy = EngineObject.Instantiate(template);
        var c = copy.GetComponent<Racer>()!;
        Assert.False(copy.ActiveSelf);
        Assert.False(c.Enabled);
        // Activating the object leaves the component's own Enabled flag false, so it still does
        // not count as active and enabled.
        copy.SetActive(true);
        Assert.False(c.IsActiveAndEnabled);
    }
}
