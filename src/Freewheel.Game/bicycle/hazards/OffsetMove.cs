/*
 * Sets the second material's texture offset each frame from the time since the scene loaded, so
 * the position depends on neither the frame rate nor earlier frames.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>Scrolls the texture of its renderer's second material along, <see cref="scrollSpeed"/> a second.</summary>
public class OffsetMove : Behaviour
{
    public float scrollSpeed = 0.5f;

    public MeshRenderer? rend;

    protected override void OnCreated() => rend = GetComponent<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (rend is null) return;
        var materials = rend.Materials;
        // At speed 0.5, three seconds give an offset of 1.5.
        if (materials.Length > 1 && materials[1] is { } band) band.TextureOffset = new Vector2(0f, Time.SinceSceneLoad * scrollSpeed);
    }
}
