using Freewheel.Platform.Core;

namespace Freewheel.Platform.Rendering.PostEffects;

/// <summary>
/// A camera's lens-flare layer: while it is enabled the renderer draws the flares of every <see cref="LensFlare"/>
/// this camera sees unhidden, over its picture and under the interface. Without one (or switched off) a camera
/// draws no flares.
/// </summary>
public sealed class FlareLayer : Component
{
    /// <summary>Whether the camera's object carries a flare layer that is switched on.</summary>
    public static bool On(GameObject camera) => camera.GetComponent<FlareLayer>() is { Enabled: true };
}
