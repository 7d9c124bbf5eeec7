using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>A phantom wheel drifting figures of eight on the skid pad, laying a mark every physics step, lifting off now and then.</summary>
public sealed class SkidPainter : Behaviour
{
    public SkidmarkStrip? Strip;
    public Vector3 Center;
    public float Size = 5.5f;

    private int _last = -1;
    private float _angle;

    protected override void OnFixedStep()
    {
        if (Strip is null) return;
        _angle += 1.3f * Time.DeltaTime;
        var p = Center + new Vector3(MathF.Sin(_angle) * Size * 1.2f, 0f, MathF.Sin(_angle * 2f) * Size * 0.7f);
        // Gaps in the trail, as when a wheel grips again.
        bool skidding = MathF.Sin(_angle * 3.1f) > -0.6f;
        if (!skidding)
        {
            _last = -1;
            return;
        }
        float intensity = 0.55f + (0.45f * MathF.Abs(MathF.Sin(_angle * 1.7f)));
        _last = Strip.AddSkidMark(p, Vector3.UnitY, intensity, _last);
    }
}
