using System.Numerics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Platform.Tests.Support;

/// <summary>Names of the world directions so tables read as the game talks about them.</summary>
internal static class Directions
{
    public static Vector3 Named(string name) => name switch
    {
        "forward" => Vectors.Forward,
        "back" => Vectors.Back,
        "up" => Vectors.Up,
        "down" => Vectors.Down,
        "right" => Vectors.Right,
        "left" => Vectors.Left,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown direction"),
    };
}
