using Freewheel.Game.Race.Replay;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>Replaces the ghost by a copy of <paramref name="racer"/> riding the lap its ghost recorder holds.</summary>
    public void CreateGhostVehicle(GameObject? racer) => CreateGhostVehicle(racer, racer.Live() ? racer.GetComponent<GhostVehicle>()?.vehicleState : null);

    /// <summary>
    /// Replaces the ghost by a copy of <paramref name="racer"/>: see-through, passing through everything, without
    /// input, riding <paramref name="lap"/> (a racer's frames are not copied with it, so they are handed over here).
    /// </summary>
    public void CreateGhostVehicle(GameObject? racer, RacerFrames? lap)
    {
        if (!racer.Live()) return;
        if (activeGhostCar.Live()) Destroy(activeGhostCar);
        // Made under an inactive holder, so nothing on the copy wakes (the player's driver would let go of the
        // player's own buttons) before it has been turned into a ghost.
        var holder = GhostWorkshop();
        var ghost = Instantiate(racer, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, holder.Transform);
        ghost.Name = "Ghost";
        ghost.Tag = Tags.Untagged;
        activeGhostCar = ghost;
        ChangeLayer(ghost, "IgnoreCollision");
        ChangeMaterial(ghost);
        DisableRacerInput(ghost);
        var recorder = ghost.GetComponent<GhostVehicle>() ?? ghost.AddComponent<GhostVehicle>();
        recorder.StartGhost(lap);
        ghost.Transform.SetParent(null, worldPositionStays: true);
    }

    [NonSerialized]
    private GameObject? _ghostWorkshop;

    private GameObject GhostWorkshop()
    {
        if (_ghostWorkshop.Live()) return _ghostWorkshop;
        _ghostWorkshop = new GameObject("Ghost workshop");
        _ghostWorkshop.SetActive(false);
        return _ghostWorkshop;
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
