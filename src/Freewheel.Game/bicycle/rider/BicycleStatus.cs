using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// On the bicycle frame: whether the rider sits on it or has been thrown off. This part holds what the cameras
/// read: the flags and the ragdoll that stands in for a thrown rider.
/// </summary>
public partial class BicycleStatus : Behaviour
{
    public bool onBike = true;
    public bool dislodged;
    public GameObject? instantiatedRagdoll;
}
