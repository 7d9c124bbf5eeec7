using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// Puts the first-person camera at the rider's eyes: the player's first child. It rides there from then on, so the
/// view moves with the bicycle.
/// </summary>
public class FistPersonCamerea_Script : Behaviour
{
    public GameObject? playerobject;

    protected override void OnStart() => Place();

    /// <summary>Shown before the player was spawned, the camera takes its place once it is there.</summary>
    protected override void OnEnabled()
    {
        if (!playerobject.Live() || Transform.Parent is null) Place();
    }

    private void Place()
    {
        playerobject = GameObject.FindWithTag(Tags.Player);
        if (!playerobject.Live()) return;
        if (playerobject.Transform.ChildCount == 0)
        {
            Log.Warning($"The player '{playerobject.Name}' has no eye point (its first child); the first-person camera stays where it is.");
            return;
        }
        var eyes = playerobject.Transform.GetChild(0);
        Transform.SetParent(eyes, worldPositionStays: false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }
}
