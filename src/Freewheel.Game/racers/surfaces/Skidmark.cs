using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Racers.Surfaces;

/// <summary>The scene's tyre marks: one strip of quads that every wheel adds to, joining each mark to its last.</summary>
public class Skidmark : Component
{
    [NonSerialized]
    private SkidmarkStrip? _strip;

    private SkidmarkStrip Strip => _strip ??= GameObject.GetComponent<SkidmarkStrip>() ?? GameObject.AddComponent<SkidmarkStrip>();

    /// <summary>Adds a mark joined to the one at <paramref name="lastIndex"/> (−1 starts a new trail); returns its index, or −1.</summary>
    public int AddSkidMark(Vector3 position, Vector3 normal, float intensity, int lastIndex) => Strip.AddSkidMark(position, normal, intensity, lastIndex);

    public void ClearSkidmarks() => Strip.Clear();
}
