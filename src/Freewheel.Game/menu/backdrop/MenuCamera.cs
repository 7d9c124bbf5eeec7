using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Menu.Backdrop;

/// <summary>
/// The garage's camera: it orbits <see cref="target"/> (the bicycle on the stand) and looks at it. One finger or the
/// held mouse dragged across the screen outside the interface turns it (<see cref="xSpeed"/>, <see cref="ySpeed"/>);
/// the mouse wheel zooms (<see cref="zoomMultiplier"/>); A/D and W/S or the pad's right stick turn it too, and
/// +/− or the pad's triggers zoom. Yaw and pitch ease toward the wanted ones, and the distance toward the wanted
/// distance, each by the frame's share; pitch stays within <see cref="yMinLimit"/>..<see cref="yMaxLimit"/>, the
/// distance within <see cref="distanceMin"/>..<see cref="distanceMax"/>, and the camera stays above the ground.
/// </summary>
public sealed class MenuCamera : Behaviour
{
    /// <summary>Degrees a second the keys and the stick turn the camera at full push, and metres a second they zoom.</summary>
    public const float KeyTurnSpeed = 90f;

    public const float KeyZoomSpeed = 4f;

    /// <summary>The camera never comes closer to the ground than this (metres), whatever the pitch and distance.</summary>
    public const float GroundClearance = 0.15f;

    public Transform? target;

    /// <summary>Set while the player is turning the bicycle itself: the camera keeps still meanwhile.</summary>
    public MenuManager? menu;

    public float zoomMultiplier = 8f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public float newDistance;
    public bool orbit;
    public bool allowTouchOrbit;
    public Touch touch;
    public bool canOrbit;
    public float distance = 5f;
    public float x;
    public float y;
    public float velX;
    public float velY;

    [NonSerialized]
    private bool _started;

    protected override void OnStart() => FirstActive();

    private void FirstActive()
    {
        if (_started) return;
        _started = true;
        canOrbit = true;
        newDistance = distance;
        velX = -4f;
        velY = 18f;
        allowTouchOrbit = true;
    }

    protected override void OnUpdate()
    {
        orbit = allowTouchOrbit ? Input.TouchCount == 1 : Input.GetButton("Fire2");
    }

    protected override void OnLateUpdate()
    {
        if (target is null) return;
        float dt = Time.DeltaTime;
        bool turningBicycle = menu is not null && menu.raycastTarget;
        if (canOrbit && orbit && !turningBicycle) Drag();
        Keys(Time.UnscaledDeltaTime);

        y = GameMath.Lerp(y, velY, dt);
        x = GameMath.Lerp(x, velX, dt);
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        velY = ClampAngle(velY, yMinLimit, yMaxLimit);
        var rotation = Rotations.FromEuler(y, x, 0f);

        // Clamped after the wheel too, so the distance never heads for a point beyond its limits.
        newDistance = Math.Clamp(Math.Clamp(newDistance, distanceMin, distanceMax) - (Input.GetAxis("Mouse ScrollWheel") * zoomMultiplier), distanceMin, distanceMax);
        distance = GameMath.Lerp(distance, newDistance, dt);

        var position = target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        if (position.Y < GroundClearance)
        {
            // Low and far, the orbit would dip under the meadow: lift the camera and look at the bicycle from there.
            position.Y = GroundClearance;
            rotation = Rotations.LookRotation(target.Position - position);
        }
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Starts the orbit from wherever the camera is now, so arriving in the garage is one smooth move.</summary>
    public void StartFromCurrentView()
    {
        FirstActive();
        if (target is null) return;
        var offset = Transform.Position - target.Position;
        float length = offset.Length();
        if (length < 1e-3f) return;
        distance = length;
        var euler = Rotations.ToEuler(Rotations.LookRotation(-offset));
        x = GameMath.DeltaAngle(0f, euler.Y);
        y = GameMath.DeltaAngle(0f, euler.X);
        // The wanted yaw the shorter way round from here.
        velX = x + GameMath.DeltaAngle(x, velX);
    }

    /// <summary>Called by pointer enter and exit events of a screen area: orbiting only while the pointer is over it.</summary>
    public void MouseOverRectTransform(bool isOver) => canOrbit = isOver;

    public void SetValues(float xVal, float yVal)
    {
        velX = xVal;
        velY = yVal;
    }

    private void Drag()
    {
        if (allowTouchOrbit)
        {
            if (Input.TouchCount == 0) return;
            touch = Input.GetTouch(0);
            if (touch.Phase != TouchPhase.Moved || EventSystem.Current.IsPointerOverGameObject()) return;
            velX += touch.DeltaPosition.X * xSpeed * 0.02f;
            velY -= touch.DeltaPosition.Y * ySpeed * 0.02f;
            return;
        }
        velX += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
        velY -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
    }

    /// <summary>A/D and W/S or the right stick turn, +/− or the triggers zoom; the arrows stay the interface's.</summary>
    private void Keys(float dt)
    {
        float yaw = Axis(KeyCode.D, KeyCode.A) + Stick(GamePadAxis.RightStickX);
        float pitch = Axis(KeyCode.W, KeyCode.S) + Stick(GamePadAxis.RightStickY);
        float zoom = Axis(KeyCode.Minus, KeyCode.Equals) + Axis(KeyCode.KeypadMinus, KeyCode.KeypadPlus) + Stick(GamePadAxis.LeftTrigger) - Stick(GamePadAxis.RightTrigger);
        velX -= Math.Clamp(yaw, -1f, 1f) * KeyTurnSpeed * dt;
        velY += Math.Clamp(pitch, -1f, 1f) * KeyTurnSpeed * dt;
        newDistance += Math.Clamp(zoom, -1f, 1f) * KeyZoomSpeed * dt;
    }

    private static float Axis(KeyCode positive, KeyCode negative) => (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);

    /// <summary>The strongest push of that axis on any pad, past a small dead zone.</summary>
    private static float Stick(GamePadAxis axis)
    {
        float strongest = 0f;
        for (int pad = 0; pad < 4; pad++)
        {
            if (!Input.IsGamePadConnected(pad)) continue;
            float v = Input.GetGamePadAxis(pad, axis);
            if (MathF.Abs(v) > MathF.Abs(strongest)) strongest = v;
        }
        return MathF.Abs(strongest) < 0.2f ? 0f : strongest;
    }

    /// <summary>An angle brought into −360..360, then into the limits.</summary>
    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
