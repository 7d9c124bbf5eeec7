using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Vehicles;

/// <summary>
/// A vehicle's engine as it is heard: running or stopped, its revolutions following the speed (one long gear) and
/// rising with the throttle, and a looping sound whose pitch follows the revolutions and whose volume follows the
/// throttle. A stopped engine winds down and falls silent.
/// </summary>
[Serializable]
public sealed class VehicleEngine
{
    /// <summary>The name of the object that carries the engine's sound.</summary>
    public const string SoundName = "Engine Sound";

    public bool running = true;

    public float idleRpm = 800f;
    public float maxRpm = 6000f;

    /// <summary>Speed (km/h) at which the engine reaches <see cref="maxRpm"/> without throttle.</summary>
    public float speedAtMaxRpm = 120f;

    /// <summary>How much of the rev range the throttle alone adds.</summary>
    public float throttleRev = 0.25f;

    /// <summary>Revolutions a second the engine can gain or lose.</summary>
    public float rpmRate = 6000f;

    public AudioClip? sound;
    public float minPitch = 0.7f;
    public float maxPitch = 1.6f;
    public float idleVolume = 0.25f;
    public float maxVolume = 0.8f;

    /// <summary>Metres within which the sound is at full volume, and where it has faded out.</summary>
    public float minDistance = 2f;

    public float maxDistance = 60f;

    [NonSerialized]
    private float _rpm;

    [NonSerialized]
    private AudioSource? _source;

    public float Rpm => _rpm;

    /// <summary>The engine's sound, made when the vehicle starts; null without a clip.</summary>
    public AudioSource? Source => _source;

    public void Start() => running = true;

    public void Kill() => running = false;

    /// <summary>Makes the engine's sound on the vehicle (when it has a clip) and starts at idle.</summary>
    internal void Prepare(GameObject vehicle)
    {
        _rpm = running ? idleRpm : 0f;
        if (sound is null || _source is not null) return;
        _source = VehicleAudio.CreateAudioSource(vehicle, SoundName, minDistance, maxDistance, 0f, sound, loop: true, playNow: true);
    }

    internal void Update(float speed, float throttle)
    {
        float target = 0f;
        if (running)
        {
            float share = Math.Clamp(speed / MathF.Max(1f, speedAtMaxRpm), 0f, 1f);
            target = idleRpm + ((maxRpm - idleRpm) * Math.Clamp(share + (throttle * throttleRev), 0f, 1f));
        }
        float step = rpmRate * Time.DeltaTime;
        _rpm = _rpm < target ? MathF.Min(target, _rpm + step) : MathF.Max(target, _rpm - step);
        if (_source is null) return;
        float rev = Math.Clamp((_rpm - idleRpm) / MathF.Max(1f, maxRpm - idleRpm), 0f, 1f);
        _source.Pitch = minPitch + ((maxPitch - minPitch) * rev);
        _source.Volume = running ? idleVolume + ((maxVolume - idleVolume) * MathF.Max(throttle, rev)) : 0f;
    }
}
