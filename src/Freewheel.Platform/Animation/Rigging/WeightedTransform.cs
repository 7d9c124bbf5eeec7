using Freewheel.Platform.Core;

namespace Freewheel.Platform.Animation.Rigging;

/// <summary>A source object of a multi-source constraint and its share.</summary>
public record struct WeightedTransform(Transform Transform, float Weight);
