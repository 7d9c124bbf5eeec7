using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>Replaces the ghost by a copy of <paramref name="racer"/>: see-through, passing through everything, without input.</summary>
    public void CreateGhostVehicle(GameObject? racer)
    {
        if (!racer.Live()) return;
        if (activeGhostCar.Live()) Destroy(activeGhostCar);
        var ghost = Instantiate(racer, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        ghost.Name = "Ghost";
        ghost.Tag = Tags.Untagged;
        activeGhostCar = ghost;
        ChangeLayer(ghost, "IgnoreCollision");
        ChangeMaterial(ghost);
        DisableRacerInput(ghost);
    }

    /// <summary>
    /// Makes a racer look like a ghost: every material becomes <see cref="ghostMaterial"/>, or each of the racer's
    /// own materials turns see-through (<see cref="ghostShader"/>, else blended) at <see cref="ghostAlpha"/>.
    /// </summary>
    public void ChangeMaterial(GameObject? racer)
    {
        if (!racer.Live()) return;
        foreach (var renderer in racer.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (useGhostMaterial)
            {
                var slots = new Material?[renderer.SharedMaterials.Length];
                Array.Fill(slots, ghostMaterial);
                renderer.Materials = slots;
                continue;
            }
            foreach (var material in renderer.Materials)
            {
                if (material is null) continue;
                material.RenderMode = ghostShader ?? RenderMode.Transparent;
                material.Color = material.Color.WithAlpha(ghostAlpha);
            }
        }
    }
}
