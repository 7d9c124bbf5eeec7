using System.Numerics;

namespace Freewheel.Platform.Audio.Spatial;

/// <summary>Where the ears are: the listener's position and its right-hand direction (unit length).</summary>
internal readonly record struct ListenerPose(Vector3 Position, Vector3 Right)
{
    /// <summary>Used while no listener is enabled: the world origin, facing forward.</summary>
    public static readonly ListenerPose Origin = new(Vector3.Zero, Vector3.UnitX);
}
