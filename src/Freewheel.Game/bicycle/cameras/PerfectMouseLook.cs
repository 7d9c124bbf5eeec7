using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// A smoothed mouse look for the desktop: the mouse turns the object about its own right axis and the world's up
/// axis, from the direction it had when it started, pitch clamped to straight up and down.
/// </summary>
public class PerfectMouseLook : Behaviour
{
    public Vector2 _mouseAbsolute;
    public Vector2 _smoothMouse;
    public Vector2 clampInDegrees = new(360f, 180f);
    public Vector2 sensitivity = new(2f, 2f);
    public Vector2 smoothing = new(3f, 3f);

    /// <summary>The look's starting direction, Euler x and y.</summary>
    public Vector2 targetDirection;

    public Vector2 targetCharacterDirection;

    /// <summary>The mouse moved this frame.</summary>
    public bool movement;

    /// <summary>When the mouse rests, the current direction becomes the new start.</summary>
    public bool autoRotate;

    protected override void OnStart()
    {
        var e = Transform.LocalEulerAngles;
        targetDirection = new Vector2(e.X, e.Y);
    }

    protected override void OnLateUpdate()
    {
        var d = new Vector2(Input.GetAxisRaw("Mouse X") * sensitivity.X * smoothing.X, Input.GetAxisRaw("Mouse Y") * sensitivity.Y * smoothing.Y);
        _smoothMouse = new Vector2(GameMath.Lerp(_smoothMouse.X, d.X, 1f / smoothing.X), GameMath.Lerp(_smoothMouse.Y, d.Y, 1f / smoothing.Y));
        _mouseAbsolute += _smoothMouse;
        if (_smoothMouse.LengthSquared() < 1e-10f && autoRotate)
        {
            var e = Transform.LocalEulerAngles;
            targetDirection = new Vector2(e.X, e.Y);
            _mouseAbsolute = Vector2.Zero;
            movement = false;
            return;
        }
        movement = true;
        if (clampInDegrees.X < 360f) _mouseAbsolute.X = Math.Clamp(_mouseAbsolute.X, -clampInDegrees.X * 0.5f, clampInDegrees.X * 0.5f);
        if (clampInDegrees.Y < 360f) _mouseAbsolute.Y = Math.Clamp(_mouseAbsolute.Y, -clampInDegrees.Y * 0.5f, clampInDegrees.Y * 0.5f);

        var start = Rotations.FromEuler(targetDirection.X, targetDirection.Y, 0f);
        var t = Transform;
        t.LocalRotation = Rotations.AngleAxis(-_mouseAbsolute.Y, Rotations.Right(start)) * start;
        var up = t.InverseTransformDirection(Vector3.UnitY);
        t.LocalRotation *= Rotations.AngleAxis(_mouseAbsolute.X, up);
    }
}
