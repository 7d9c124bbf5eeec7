/*
 * Restarts the particle system found on its own object: OnStart schedules Replay by name, and
 * Replay does nothing when there is no such system.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>Plays its object's one-shot particle effect again every few seconds.</summary>
public sealed class EffectRepeater : Behaviour
{
    public float Every = 4f;

    private ParticleSystem? _effect;

    protected override void OnStart()
    {
        _effect = GetComponent<ParticleSystem>();
        // Every is read only here, so set it before OnStart runs.
        InvokeRepeating(nameof(Replay), Every, Every);
    }

    public void Replay()
    {
        if (_effect is null) return;
        _effect.Stop();
        _effect.Play();
    }
}
