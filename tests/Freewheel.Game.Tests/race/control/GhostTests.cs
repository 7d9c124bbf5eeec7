/*
 * Checks the ghost bicycle made from a racer's own: its look, its collision layer, and its removal
 * when replaced or left without a lap to ride. One test builds ghosts through CreateGhostVehicle,
 * while the other calls ChangeMaterial directly to see the authored ghost material used. Renderers
 * are painted by hand so that the number of material slots is known.
 */
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Tests.Race.Control;

public class GhostTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>
    /// Each colour becomes a material in a slot of its own, so two colours test a renderer with
    /// several slots.
    /// </summary>
    private static MeshRenderer Paint(GameObject part, params Color[] colours)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = colours.Select(c => new Material(c)).ToArray<Material?>();
        return renderer;
    }

    [Fact]
    public void A_ghost_is_a_see_through_copy_that_passes_through_everything_and_replaces_the_last_one()
    {
        var scene = _scene.Load();
        var bicycle = scene.Player.GameObject;
        var body = Paint(bicycle.Transform.GetChild(0).GameObject, Color.Red);
        Paint(bicycle.Transform.GetChild(1).GameObject, Color.Blue, Color.Green);

        // Two ghosts are made in a row, and activeGhostCar is read after each because the second
        // call replaces it.
        scene.Race.CreateGhostVehicle(bicycle);
        var first = scene.Race.activeGhostCar!;
        scene.Race.CreateGhostVehicle(bicycle);
        var ghost = scene.Race.activeGhostCar!;

        Assert.Equal("Ghost", ghost.Name);
        Assert.Equal(Tags.Untagged, ghost.Tag);
        Assert.Equal(System.Numerics.Vector3.Zero, ghost.Transform.Position);
        Assert.All(ghost.Transform.GetChild(0).GetComponentsInChildren<Transform>(), t => Assert.Equal(Layers.IgnoreCollision, t.GameObject.Layer));
        // The body has one slot and the other part two, so the ghost must have three materials,
        // all see-through at alpha 0.3.
        var materials = ghost.GetComponentsInChildren<MeshRenderer>().SelectMany(r => r.SharedMaterials).ToList();
        Assert.Equal(3, materials.Count);
        Assert.All(materials, m => Assert.Equal((RenderMode.Transparent, 0.3f), (m!.RenderMode, m.Color.A)));
        // The copy brings the player's driver with it, which must be off or the player's input
        // would steer the ghost too.
        Assert.False(ghost.GetComponent<TestHumanDriver>()!.Enabled);
        // With no lap to ride it is gone at its first step.
        scene.World.Frame();
        Assert.True(first.IsDestroyed);
        Assert.True(ghost.IsDestroyed);
        // The player's own bicycle keeps its look.
        Assert.Equal((RenderMode.Opaque, 1f), (body.SharedMaterial!.RenderMode, body.SharedMaterial.Color.A));
    }

    [Fact]
    public void With_a_ghost_material_every_slot_takes_it()
    {
        var ghostLook = new Material(Color.White.WithAlpha(0.5f), "Ghost look");
        _scene.Authoring = race =>
        {
            race.useGhostMaterial = true;
            race.ghostMaterial = ghostLook;
        };
        var scene = _scene.Load();
        var part = scene.Player.Transform.GetChild(1).GameObject;
        Paint(part, Color.Blue, Color.Green);

        // ChangeMaterial works on the object it is given, so the result is read from the player's
        // own part. Both slots must take the ghost material, not just the first.
        scene.Race.ChangeMaterial(scene.Player.GameObject);

        Assert.Equal([ghostLook, ghostLook], part.GetComponent<MeshRenderer>()!.SharedMaterials);
    }
}
