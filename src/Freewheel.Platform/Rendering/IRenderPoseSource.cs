using System.Numerics;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Rendering;

/// <summary>
/// Gives the world matrix an object is drawn at. Physics replaces the default so bodies are drawn
/// between their last two steps (<see cref="Loop.Engine.InterpolationAlpha"/>) instead of jumping a
/// step at a time; everything that draws asks through here.
/// </summary>
public interface IRenderPoseSource
{
    Matrix4x4 WorldMatrix(Transform transform);
}

/// <summary>The pose as the transform holds it.</summary>
internal sealed class TransformPoses : IRenderPoseSource
{
    public static readonly TransformPoses Instance = new();

    public Matrix4x4 WorldMatrix(Transform transform) => transform.LocalToWorldMatrix;
}
