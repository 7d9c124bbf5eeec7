using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// Draws the speedometer's needle as a row of round dots from the dial's centre outwards, pointing where its
/// object's z angle turns it: at 0 degrees it points left, and larger angles turn it anticlockwise, as a turned
/// screen element would. Interface elements are laid out upright, so the needle lays out its own dots. The drawn
/// needle follows the angle eased, on real time, so a speed that changes in whole steps sweeps rather than jumps.
/// </summary>
public sealed class SpeedNeedle : Behaviour
{
    /// <summary>The dots, from the centre outwards.</summary>
    public List<RectTransform> dots = [];

    /// <summary>Distance of the first and the last dot from the centre, canvas units.</summary>
    public float innerRadius = 8f;

    public float outerRadius = 80f;

    /// <summary>Seconds the drawn needle takes to close most of the way to a new reading.</summary>
    public float easeTime = 0.18f;

    [NonSerialized]
    private float _drawnAngle = float.NaN;

    [NonSerialized]
    private float _speed;

    protected override void OnLateUpdate()
    {
        float target = Transform.LocalEulerAngles.Z;
        if (target == _drawnAngle) return;
        float angle = float.IsNaN(_drawnAngle)
            ? target
            : GameMath.SmoothDampAngle(_drawnAngle, target, ref _speed, easeTime, Time.UnscaledDeltaTime);
        // Close enough is there: the dots stop being laid out once the needle rests.
        if (MathF.Abs(GameMath.DeltaAngle(angle, target)) < 0.05f) angle = target;
        _drawnAngle = angle;
        var direction = Direction(angle);
        for (int i = 0; i < dots.Count; i++)
        {
            float t = dots.Count > 1 ? i / (float)(dots.Count - 1) : 1f;
            if (dots[i].Live()) dots[i].AnchoredPosition = direction * (innerRadius + ((outerRadius - innerRadius) * t));
        }
    }

    /// <summary>Where a needle turned by <paramref name="zDegrees"/> points, y up: left at 0, down at 90, up at -90.</summary>
    public static Vector2 Direction(float zDegrees)
    {
        float radians = zDegrees * (MathF.PI / 180f);
        return new Vector2(-MathF.Cos(radians), -MathF.Sin(radians));
    }
}
