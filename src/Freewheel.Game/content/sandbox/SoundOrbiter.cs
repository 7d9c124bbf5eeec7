using System.Numerics;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// Circles the listener at ear height, so its sound goes round from one ear to the other, speeding up
/// and slowing down (and its pitch with it) like a rider sprinting and easing off.
/// </summary>
public sealed class SoundOrbiter : Behaviour
{
    public float Radius = 7f;
    public float DegreesPerSecond = 50f;
    public float BasePitch = 1.3f;

    private AudioSource? _source;
    private float _angle;

    protected override void OnStart() => _source = GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        var listener = AudioSystem.Of(Engine.Current).ActiveListener;
        if (listener is null) return;
        float surge = 1f + (0.35f * MathF.Sin(_angle * (MathF.PI / 180f) * 2f));
        _angle = (_angle + (DegreesPerSecond * surge * Time.DeltaTime)) % 360f;
        float a = _angle * (MathF.PI / 180f);
        Transform.Position = listener.Transform.Position + new Vector3(MathF.Sin(a) * Radius, 0f, MathF.Cos(a) * Radius);
        if (_source is not null) _source.Pitch = BasePitch * surge;
    }
}
