using System.Numerics;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Rendering.Poses;

/// <summary>
/// Gives the world matrix an object is drawn at. Everything that draws asks through here (meshes,
/// world texts, lights, cameras), so a pose source decides in one place where things appear. The
/// engine's default is <see cref="InterpolatedPoses"/>: bodies between their last two physics steps.
/// </summary>
public interface IRenderPoseSource
{
    Matrix4x4 WorldMatrix(Transform transform);
}
