using Freewheel.Platform.Core;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>
/// Holds a nitro canister (its first child). Each time it is enabled the canister comes back two seconds later;
/// then it switches itself off, ready for the next lap to switch it on again.
/// </summary>
public class NitroActivator : Behaviour
{
    public const float RespawnDelay = 2f;

    protected override void OnEnabled() => StartSequence(Respawn());

    private IEnumerator<Wait> Respawn()
    {
        yield return Wait.Seconds(RespawnDelay);
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
        yield return Wait.Seconds(1f);
        Enabled = false;
    }
}
