using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>
/// A lamp's glass glows as bright as its light: its own material's colour goes from <see cref="dark"/> to
/// <see cref="lit"/> with the light's intensity (0..1). The light itself may light nothing; the glow is what shows.
/// </summary>
public sealed class LampGlow : Behaviour
{
    public Light? lamp;
    public Color dark;
    public Color lit;

    [NonSerialized]
    private Material? _material;

    [NonSerialized]
    private float _shown = -1f;

    // The lamp gets its own material when the vehicle is made, not when it first drives.
    protected override void OnCreated() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void OnLateUpdate()
    {
        if (lamp is null || _material is null) return;
        float k = Math.Clamp(lamp.Enabled ? lamp.Intensity : 0f, 0f, 1f);
        if (MathF.Abs(k - _shown) < 0.004f) return;
        _shown = k;
        var colour = Color.Lerp(dark, lit, k);
        _material.Color = colour;
        _material.EmissionColor = colour;
    }
}
