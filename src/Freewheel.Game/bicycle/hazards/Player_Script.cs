using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>
/// On the player's bicycle: what its frame rides into. A nitro canister fills the tank and goes; a spike strip
/// bursts the tyre (the game manager's puncture and repair) and is cleared away three seconds later; past the
/// line at the end of a won race, the confetti goes off.
/// </summary>
public class Player_Script : Behaviour
{
    /// <summary>Seconds after a puncture before the strip that caused it is cleared away.</summary>
    public const float SpikesClearedAfter = 3f;

    public AudioSource? nitropickup;

    /// <summary>The last spike strip ridden over.</summary>
    public GameObject? spikeobject;

    public ParticleSystem? NitroPickupParticle;

    protected override void OnTriggerEnter(Collider other) => EnterTrigger(other.GameObject);

    /// <summary>The bicycle rode into <paramref name="thing"/>'s volume.</summary>
    public void EnterTrigger(GameObject thing)
    {
        if (thing.CompareTag(HazardTags.Nitro)) PickUpNitro(thing);
        else if (thing.CompareTag(HazardTags.Spikes)) Puncture(thing);
        else if (thing.CompareTag(HazardTags.FinishParticle)) Confetti(thing);
    }

    private void PickUpNitro(GameObject canister)
    {
        Log.Info("NItro...........");
        nitropickup?.Play();
        NitroPickupParticle?.Play();
        if (GameManager.instance.Live()) GameManager.instance.resetNitro();
        canister.SetActive(false);
    }

    private void Puncture(GameObject strip)
    {
        Log.Info($"Puncture: the player rode over {strip.Name}.");
        spikeobject = strip;
        Invoke(nameof(disablespikes), SpikesClearedAfter);
        var manager = GameManager.instance;
        if (manager.Live()) manager.StartSequence(manager.bicycleispunctured());
    }

    /// <summary>The strip that burst the tyre is gone, so it punctures the player once a race.</summary>
    public void disablespikes()
    {
        if (spikeobject.Live()) spikeobject.SetActive(false);
    }

    /// <summary>Only once the race is won: the first two confetti guns of the trigger go off.</summary>
    private static void Confetti(GameObject trigger)
    {
        if (!RaceUI.instance.Live() || !RaceUI.instance.isgamecomplete) return;
        var guns = trigger.GetComponent<Particleactivator>()?.ConfettiParticle;
        if (guns is null) return;
        for (int i = 0; i < 2 && i < guns.Length; i++)
        {
            if (guns[i].Live()) guns[i]!.SetActive(true);
        }
    }
}
