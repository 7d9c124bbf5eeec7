using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Tracks;

/// <summary>What a piece of a track's ground is made of, on its collider: the dust a wheel raises there asks it.</summary>
public sealed class GroundKind : Behaviour
{
    public SurfaceKind kind;
}
