using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>A volume on the last straight: the first racer through brings out the golden trophy beside the line.</summary>
public class Checker : Behaviour
{
    public GameObject? GoldenTrofy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GoldenTrofy.Live() && !GoldenTrofy.ActiveSelf) GoldenTrofy.SetActive(true);
    }
}
