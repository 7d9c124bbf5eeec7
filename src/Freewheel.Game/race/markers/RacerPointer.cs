using System.Numerics;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Markers;

/// <summary>A marker floating high above a racer, facing its heading, for the minimap camera.</summary>
public class RacerPointer : Behaviour
{
    public GameObject? target;

    /// <summary>Metres above the racer's starting height.</summary>
    public float height = 25;

    public float wantedHeight;

    protected override void OnStart()
    {
        if (target.Live()) wantedHeight = target.Transform.Position.Y + height;
    }

    protected override void OnUpdate()
    {
        if (!target.Live()) return;
        var at = target.Transform.Position;
        Transform.Position = new Vector3(at.X, wantedHeight, at.Z);
        Transform.Rotation = Heading(target.Transform.Rotation);
    }

    /// <summary>The turn about the vertical axis alone: the rotation with its x and z parts removed.</summary>
    internal static Quaternion Heading(Quaternion rotation)
    {
        var yaw = new Quaternion(0f, rotation.Y, 0f, rotation.W);
        float length = yaw.Length();
        return length > 1e-6f ? Quaternion.Normalize(yaw) : Quaternion.Identity;
    }
}
