using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Reports;

namespace Freewheel.Game.Racers.Vehicle;

public partial class Motorbike_Controller
{
    /// <summary>Impacts slower than this (m/s) make no sound.</summary>
    public const float CrashMinImpact = 5f;

    /// <summary>A hard knock plays a crash sound at every contact point, louder the faster the racer goes.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() < CrashMinImpact) return;
        var sounds = SoundManager.instance;
        if (!sounds.Live() || crashSounds.Count == 0) return;
        float volume = GameMath.InverseLerp(5f, 100f, currentSpeed);
        foreach (var contact in collision.Contacts)
        {
            sounds.PlayClip(crashSounds[Rand.Range(0, crashSounds.Count)], contact.Point, volume, 1f);
        }
    }
}
