namespace Freewheel.Game.Race.Tracks.Layout;

/// <summary>Something lying across part of the road: its middle on the surface, facing along the road, and its width across it.</summary>
public readonly record struct StripPlace(Pose Pose, float Width);
