using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>A volume across the road by a stand: the crowd cheers the player on as they ride past.</summary>
public class ComeOndude_Scipt : Behaviour
{
    public AudioSource? comeondude;

    public AudioClip? comeondudeclip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || comeondude is null || comeondudeclip is null) return;
        comeondude.PlayOneShot(comeondudeclip);
    }
}
