using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    [NonSerialized]
    private float _loggedPedalingSpeed = float.NaN;

    /// <summary>
    /// Pedalling turns the crank with the rear wheel; otherwise it winds back to its resting angle. The pedals ride
    /// on the crank circle, level; the chainrings turn with the crank and the rear wheel.
    /// </summary>
    private void TurnCrank(float dt)
    {
        var g = cycleGeometry;
        var p = pedalAdjustments;
        crankCurrentQuat = g.RWheel!.Transform.EulerAngles.X;
        LogPedalingSpeed(p.pedalingSpeed);
        if (customAccelerationAxis > 0f && OnTheGroundAndNotHopping)
        {
            float turned = MathF.Abs(GameMath.DeltaAngle(crankCurrentQuat, crankLastQuat) * p.pedalingSpeed);
            crankSpeed = (crankSpeed + MathF.Sqrt(customAccelerationAxis * turned)) % 360f;
        }
        else
        {
            float f = MathF.Floor(crankSpeed);
            if (f > restingCrank) crankSpeed -= 6f;
            else if (f < restingCrank) crankSpeed = GameMath.Lerp(crankSpeed, restingCrank, dt * 5f);
        }
        crankLastQuat = crankCurrentQuat;
        g.crank!.Transform.LocalRotation = Rotations.FromEuler(crankSpeed, 0f, 0f);

        float a = crankSpeed * Rotations.Deg2Rad;
        float r = p.crankRadius;
        g.lPedal!.Transform.LocalPosition = p.lPedalOffset + new Vector3(0f, MathF.Cos(a + MathF.PI) * r, MathF.Sin(a + MathF.PI) * r);
        g.rPedal!.Transform.LocalPosition = p.rPedalOffset + new Vector3(0f, MathF.Cos(a) * r, MathF.Sin(a) * r);
        if (g.fGear is not null) g.fGear.Transform.Rotation = g.crank.Transform.Rotation;
        if (g.rGear is not null) g.rGear.Transform.Rotation = rPhysicsWheel!.Transform.Rotation;
    }

    /// <summary>The pedalling gain goes to the log when it changes, not every step.</summary>
    private void LogPedalingSpeed(float pedalingSpeed)
    {
        if (pedalingSpeed.Equals(_loggedPedalingSpeed)) return;
        _loggedPedalingSpeed = pedalingSpeed;
        Log.Info("pedalingspeed....." + pedalingSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
