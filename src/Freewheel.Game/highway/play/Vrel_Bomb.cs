using Freewheel.Game.Highway.Data;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Play;

/// <summary>
/// The bomb of the bomb mode, on the rider's vehicle: once armed its lamp blinks and it beeps, once a second at
/// full health and up to five times a second as its health runs out.
/// </summary>
public class Vrel_Bomb : Behaviour
{
    /// <summary>The vehicle's child that carries the bomb; shown only in the bomb mode.</summary>
    public const string ObjectName = "Bomb";

    public const string SoundName = "Bomb Timer AudioSource";

    public Light? bombLight;

    /// <summary>The blink's clock: the lamp is lit in the first half of each count to 1.</summary>
    public float signalTimer;

    [NonSerialized]
    public Vrel_PlayerHandler? scorer;

    [NonSerialized]
    private AudioSource? _beeper;

    protected override void OnStart()
    {
        scorer = GetComponentInParent<Vrel_PlayerHandler>();
        var clip = Vrel_SkyrunProperties.Clip(Vrel_SkyrunProperties.Current.bombTimerAudioClip);
        _beeper = VehicleAudio.CreateAudioSource(GameObject, SoundName, 0.25f, clip, loop: false, playNow: false);
        if (bombLight is not null)
        {
            bombLight.Enabled = true;
            bombLight.Intensity = 0f;
        }
    }

    protected override void OnFixedStep()
    {
        if (scorer is not { bombTriggered: true } s) return;
        float dt = Time.FixedDeltaTime;
        signalTimer += dt * GameMath.Lerp(5f, 1f, s.bombHealth / 100f);
        if (bombLight is not null) bombLight.Intensity = GameMath.MoveTowards(bombLight.Intensity, signalTimer < 0.5f ? 1f : 0f, dt * 50f);
        if (signalTimer < 1f) return;
        signalTimer = 0f;
        _beeper?.Play();
    }
}
