/*
 * Checks the material layout of each player bicycle template: no renderer may hold more materials
 * than its mesh has sub-meshes, and what sits in the body and rim slots must be the livery's own
 * two material objects. Repainting through the livery depends on that sharing, so the materials
 * are compared by reference. Closing checks make sure paint and rims are really drawn somewhere.
 */
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Game.Tests.Bicycle.Content;

/// <summary>A bicycle's paint and rims are two materials every painted part draws, so repainting is two textures whatever the model.</summary>
public class BicycleLiveryTests
{
    /// <summary>
    /// Filled from the list of names, so a bicycle added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Bicycles => [.. PlayerBicycles.Names];

    [Theory]
    [MemberData(nameof(Bicycles))]
    public void Every_part_draws_one_material_a_sub_mesh_with_the_frame_paint_and_rims_in_their_own(string name)
    {
        // Built only for its effect, before the template is loaded; nothing reads the world
        // afterwards.
        _ = new GameTestWorld();
        var template = PlayerBicycles.Load(name)!;
        var livery = template.GetComponent<BicycleLivery>()!;
        var renderers = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Mesh is not null && r.SharedMaterials.Contains(livery.body)).ToList();

        foreach (var r in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Mesh is not null))
        {
            // A material beyond the sub-meshes would draw the last one again over it.
            Assert.True(r.SharedMaterials.Length <= r.Mesh!.SubMeshCount, $"'{r.GameObject.Name}' has {r.SharedMaterials.Length} materials for {r.Mesh.SubMeshCount} sub-meshes.");
            // A part without paint may have too few materials for the slot or null in it, and both
            // are let through.
            if (r.SharedMaterials.Length > BicycleModel.BodySlot && r.SharedMaterials[BicycleModel.BodySlot] is { } body) Assert.Same(livery.body, body);
            if (r.SharedMaterials.Length > BicycleModel.RimSlot && r.SharedMaterials[BicycleModel.RimSlot] is { } rims) Assert.Same(livery.rims, rims);
        }
        // The loop above would pass on a model with no paint at all, so the main part must have
        // triangles in its body slot.
        Assert.Contains(renderers, r => r.GameObject.Name == "Bicycle" && r.Mesh!.GetTriangles(BicycleModel.BodySlot).Length > 0);
        Assert.Contains(template.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.Mesh!.SubMeshCount > BicycleModel.RimSlot && r.Mesh.GetTriangles(BicycleModel.RimSlot).Length > 0);
    }
}
