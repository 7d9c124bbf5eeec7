using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>Writes a wandering speed and its unit into the object's world text each frame, without making strings.</summary>
public sealed class SpeedReadout : Behaviour
{
    private readonly char[] _buffer = new char[16];
    private TextMesh? _text;

    protected override void OnStart() => _text = GetComponent<TextMesh>();

    protected override void OnUpdate()
    {
        if (_text is null) return;
        float kph = 32f + (14f * PerlinNoise.Sample(Time.GameTime * 0.3f, 0.5f));
        if (!NumberFormat.TryFormatF0(kph, _buffer, out int n)) return;
        " KPH".AsSpan().CopyTo(_buffer.AsSpan(n));
        _text.SetText(_buffer.AsSpan(0, n + 4));
    }
}
