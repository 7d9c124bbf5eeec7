using Freewheel.Game.Bicycle.Rider;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// Points the chase camera at whoever matters: the rider walking beside the bicycle, the thrown rider's ragdoll,
/// or the bicycle. Set every frame, so it takes the place of the stunt view's pivot.
/// </summary>
public class TPSCamSwitch : Behaviour
{
    public const string RagdollHips = "mixamorig:Hips";

    /// <summary>The rider figure on the bicycle; the camera follows its root.</summary>
    public GameObject? cylist;

    /// <summary>The walking character, when the scene has one.</summary>
    public GameObject? externalCharacter;

    public BicycleCamera? bicycleCamera;
    public BicycleStatus? bicycleStatus;

    protected override void OnStart()
    {
        bicycleCamera = FindObjectOfType<BicycleCamera>(includeInactive: true);
        bicycleStatus = FindObjectOfType<BicycleStatus>();
    }

    protected override void OnLateUpdate()
    {
        if (bicycleCamera is null) return;
        if (externalCharacter.Live())
        {
            if (externalCharacter.ActiveSelf) bicycleCamera.target = externalCharacter.Transform;
            return;
        }
        if (bicycleStatus is { dislodged: true, instantiatedRagdoll: { } ragdoll } && ragdoll.Live() && ragdoll.Transform.FindDeep(RagdollHips) is { } hips)
        {
            bicycleCamera.target = hips;
            return;
        }
        if (cylist.Live()) bicycleCamera.target = cylist.Transform.Root;
    }
}
