using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// The chase camera: it trails the bicycle at <see cref="distance"/> and <see cref="height"/>, turning with it
/// smoothly, every physics step so it keeps in step with the bicycle's body. While the bicycle hops it follows
/// the middle of the frame from lower down (the stunt view).
/// </summary>
public class BicycleCamera : Behaviour
{
    /// <summary>Smoothing time of the trailing distance, seconds.</summary>
    private const float DistanceSnapTime = 0.1f;

    /// <summary>The chase view's height, also after a hop.</summary>
    public const float ChaseHeight = 2f;

    /// <summary>Low, so the whole bicycle, wheels too, sits in the middle of the screen above the speedometer.</summary>
    public const float ChaseLookAtHeight = 0.5f;

    public Transform? target;
    public bool stuntCamera;
    public float distance = 20f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float lookAtHeight;
    public float rotationSnapTime = 0.3f;
    public Vector3 lookAtVector;
    public float usedDistance;
    public float wantedRotationAngle;
    public float wantedHeight;
    public float currentRotationAngle;
    public float currentHeight;
    public Vector3 wantedPosition;
    public float yVelocity;
    public float zVelocity;

    /// <summary>The stunt view's pivot, made below the bicycle's frame when first needed.</summary>
    public GameObject? follow;

    /// <summary>The bicycle frame the stunt view follows; the player's bicycle when not set.</summary>
    public Transform? toFollow;

    protected override void OnEnabled()
    {
        var bicycle = FindBicycle();
        if (bicycle is null) return;
        if (!stuntCamera)
        {
            target = bicycle;
            return;
        }
        var centre = BoxCentre(bicycle);
        var pivot = new GameObject("Follow", bicycle);
        pivot.Transform.Position = bicycle.Position + centre;
        target = pivot.Transform;
        height -= centre.Y;
        lookAtHeight -= centre.Y;
    }

    /// <summary>Aims the camera for <see cref="stuntCamera"/>: the frame's middle from lower down, or back to the chase view.</summary>
    public void stuntcamMethod()
    {
        if (stuntCamera)
        {
            var frame = toFollow ?? FindBicycle();
            if (frame is null) return;
            if (!follow.Live()) follow = new GameObject("Follow", frame);
            var centre = BoxCentre(frame);
            follow.Transform.Position = frame.Position + centre;
            target = follow.Transform;
            height -= centre.Y;
            lookAtHeight -= centre.Y;
        }
        else
        {
            lookAtHeight = ChaseLookAtHeight;
            height = ChaseHeight;
            target = FindBicycle();
        }
    }

    protected override void OnFixedStep()
    {
        // A camera enabled before the bicycle was spawned picks it up once it is there.
        if (!target.Live()) target = stuntCamera ? null : FindBicycle();
        if (!target.Live()) return;
        float dt = Time.FixedDeltaTime;
        var t = Transform;
        wantedHeight = target.Position.Y + height;
        currentHeight = t.Position.Y;
        wantedRotationAngle = target.EulerAngles.Y;
        currentRotationAngle = GameMath.SmoothDampAngle(t.EulerAngles.Y, wantedRotationAngle, ref yVelocity, rotationSnapTime, dt);
        currentHeight = GameMath.Lerp(currentHeight, wantedHeight, heightDamping * dt);
        wantedPosition = target.Position with { Y = currentHeight };
        usedDistance = GameMath.SmoothDampAngle(usedDistance, distance, ref zVelocity, DistanceSnapTime, dt);
        wantedPosition += Vector3.Transform(new Vector3(0f, 0f, -usedDistance), Rotations.FromEuler(0f, currentRotationAngle, 0f));
        t.Position = wantedPosition;
        t.LookAt(target.Position + lookAtVector);
        lookAtVector = new Vector3(0f, lookAtHeight, 0f);
    }

    /// <summary>The player's bicycle, else any bicycle in the scene.</summary>
    private static Transform? FindBicycle()
    {
        var player = GameObject.FindWithTag(Tags.Player)?.GetComponent<BicycleController>();
        return (player ?? FindObjectOfType<BicycleController>())?.Transform;
    }

    private static Vector3 BoxCentre(Transform frame) => frame.GameObject.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;
}
