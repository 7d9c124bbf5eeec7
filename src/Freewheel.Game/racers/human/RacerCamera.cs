using System.Numerics;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Racers.Human;

/// <summary>Which way the race camera looks from its place: ahead, or to a side or back while a look key is held.</summary>
public enum RacerLook
{
    Ahead = 0,
    Left = 1,
    Right = 2,
    Back = 3,
}

/// <summary>
/// The race camera of a racer bicycle: it follows the racer's heading (never its pitch or lean) from one of its
/// <see cref="cameraPositions"/>, which the switch-camera key or button cycles, and looks left, right or back on
/// request. It follows the racer's drawn pose, so it moves as smoothly as the racer is drawn. Told no racer, it
/// follows the player's racer when that is a racer bicycle (other bicycles bring their own camera).
/// </summary>
public class RacerCamera : Behaviour
{
    /// <summary>The racer followed; nothing moves without one.</summary>
    public GameObject? target;

    /// <summary>Places behind and above the racer, in its heading's axes: close chase, far chase, the rider's view.</summary>
    public List<Vector3> cameraPositions = [new(0f, 2.1f, -5.2f), new(0f, 3.4f, -9f), new(0f, 1.75f, 0.35f)];

    public int index;
    public RacerLook look;

    /// <summary>How quickly the camera catches up with its place, per second.</summary>
    public float followSharpness = 8f;

    /// <summary>The point looked at, above the racer's origin and ahead of it.</summary>
    public Vector3 lookAtOffset = new(0f, 1.2f, 2f);

    /// <summary>Seconds between looks for the player's racer while there is none to follow.</summary>
    public const float SearchInterval = 0.5f;

    [NonSerialized]
    private bool _placed;

    [NonSerialized]
    private float _searchedAt = float.NegativeInfinity;

    /// <summary>The next camera place, back to the first after the last.</summary>
    public void CyclePositions()
    {
        if (cameraPositions.Count == 0) return;
        index = (index + 1) % cameraPositions.Count;
    }

    /// <summary>Follows a new racer, jumping to it.</summary>
    public void Follow(GameObject? racer)
    {
        target = racer;
        _placed = false;
    }

    protected override void OnLateUpdate()
    {
        // A race nobody watches (the simulator) has nothing to frame: no scene walk for the player's racer either.
        if (!UiSystem.Of(Engine.Current).IsSeen) return;
        if (!target.Live()) FindPlayersRacer();
        if (!target.Live() || cameraPositions.Count == 0) return;
        var (position, rotation) = DrawnPose(target);
        var heading = Rotations.FromEuler(0f, Rotations.Yaw(rotation) + LookTurn(), 0f);
        var offset = cameraPositions[Math.Clamp(index, 0, cameraPositions.Count - 1)];
        var wanted = position + Vector3.Transform(offset, heading);
        var t = Transform;
        float follow = _placed ? 1f - MathF.Exp(-followSharpness * Time.DeltaTime) : 1f;
        t.Position = Vector3.Lerp(t.Position, wanted, follow);
        var lookAt = position + Vector3.Transform(lookAtOffset, heading);
        if (Vector3.DistanceSquared(lookAt, t.Position) > 1e-6f) t.Rotation = Rotations.LookRotation(lookAt - t.Position);
        _placed = true;
    }

    private void FindPlayersRacer()
    {
        if (Time.RealTime - _searchedAt < SearchInterval) return;
        _searchedAt = Time.RealTime;
        var player = GameObject.FindWithTag(Tags.Player);
        if (player is not null && player.GetComponent<Motorbike_Controller>() is not null) Follow(player);
    }

    private float LookTurn() => look switch
    {
        RacerLook.Left => -90f,
        RacerLook.Right => 90f,
        RacerLook.Back => 180f,
        _ => 0f,
    };

    private static (Vector3 Position, Quaternion Rotation) DrawnPose(GameObject racer)
    {
        var body = racer.GetComponent<Rigidbody>();
        return body is null ? (racer.Transform.Position, racer.Transform.Rotation) : (body.InterpolatedPosition, body.InterpolatedRotation);
    }
}
