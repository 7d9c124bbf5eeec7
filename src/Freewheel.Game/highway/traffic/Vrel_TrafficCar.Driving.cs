/*
 * Drives one traffic vehicle along the road and works its lights and wheels. On each physics step
 * Drive turns the gap ahead into a wanted speed, eases the rigid body towards it and advances any
 * lane change; on each frame Animate shows the outcome. The two meet in shared fields: Drive's
 * side writes desiredSpeed, brakingOn and signalsOn, and Animate's side reads them.
 */
using System.Numerics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Highway.Traffic;

public partial class Vrel_TrafficCar
{
    /// <summary>How far a lane change turns the vehicle, degrees.</summary>
    public const float LaneChangeYaw = 5f;

    protected override void OnFixedStep() => Drive(Time.FixedDeltaTime);

    /// <summary>One physics step of driving: the speed from the gap ahead, the heading, the velocity, a lane change.</summary>
    internal void Drive(float dt)
    {
        var body = rigid;
        if (body is null) return;
        // The wanted speed grows linearly with the gap: 0 at 10 or less, half at 35, full from 60.
        // An immobilized vehicle instead loses about 2% of it per 0.02 s step, so it coasts down
        // rather than stopping dead.
        desiredSpeed = immobilized
            ? GameMath.Lerp(desiredSpeed, 0f, dt)
            : maximumSpeed * GameMath.Clamp01((distance - 10f) / 50f);
        brakingOn = distance < RestingDistance;
        bool steers = !immobilized && !TwoWay;
        if (steers) body.Rotation = Rotations.Lerp(body.Rotation, steeringAngle, 3f * dt);
        body.Velocity = Vectors.Slerp(body.Velocity, Transform.Forward * desiredSpeed, 3f * dt);
        body.AngularVelocity = Vectors.Slerp(body.AngularVelocity, Vector3.Zero, 10f * dt);
        // Runs last, so a heading chosen here turns the body from the next step on.
        if (steers) ChangeLane();
    }

    private void ChangeLane()
    {
        var lines = Pool?.lines;
        switch (changingLines)
        {
            case ChangingLines.Straight:
                steeringAngle = Quaternion.Identity;
                break;
            case ChangingLines.Right:
                if (lines is null || currentLine >= lines.Count - 1)
                {
                    changingLines = ChangingLines.Straight;
                    break;
                }
                // Lanes are expected in order of rising x. For a lane at x = 3 the vehicle steers
                // until 2.5; the heading eases back gradually, which carries it further across.
                if (Transform.Position.X < lines[currentLine + 1].Transform.Position.X - 0.5f)
                {
                    steeringAngle = Rotations.AngleAxis(LaneChangeYaw, Vector3.UnitY);
                    signalsOn = SignalsOn.Right;
                    break;
                }
                signalsOn = SignalsOn.Off;
                currentLine++;
                // The heading is still turned here; the Straight case resets it on the next step.
                changingLines = ChangingLines.Straight;
                break;
            case ChangingLines.Left:
                if (lines is null || currentLine <= 0)
                {
                    changingLines = ChangingLines.Straight;
                    break;
                }
                if (Transform.Position.X > lines[currentLine - 1].Transform.Position.X + 0.5f)
                {
                    steeringAngle = Rotations.AngleAxis(-LaneChangeYaw, Vector3.UnitY);
                    signalsOn = SignalsOn.Left;
                    break;
                }
                signalsOn = SignalsOn.Off;
                currentLine--;
                changingLines = ChangingLines.Straight;
                break;
        }
    }

    protected override void OnUpdate() => Animate(Time.DeltaTime);

    /// <summary>A frame of the lights and wheels.</summary>
    internal void Animate(float dt)
    {
        spawnProtection += dt;
        Lights(dt);
        Wheels(dt);
    }

    private void Lights(float dt)
    {
        signalTimer += dt;
        bool blinking = signalsOn != SignalsOn.Off;
        foreach (var light in signalLights)
        {
            if (!blinking)
            {
                light.Intensity = 0f;
                continue;
            }
            float x = light.Transform.LocalPosition.X;
            // The side comes from the group's local x, which TrafficTemplates sets negative for
            // left and positive for right.
            bool mine = signalsOn == SignalsOn.All || (signalsOn == SignalsOn.Left && x < 0f) || (signalsOn == SignalsOn.Right && x > 0f);
            if (mine) light.Intensity = signalTimer < 0.5f ? 1f : 0f;
        }
        // A blink is half a second on and half a second off. The timer also runs while the signals
        // are off, so after a long idle the first blinking frame stays dark and restarts the cycle
        // here.
        if (blinking && signalTimer >= 1f) signalTimer = 0f;
        float k = 10f * dt;
        foreach (var light in headLights) light.Intensity = GameMath.Lerp(light.Intensity, headlightsOn ? 1f : 0f, k);
        float tail = brakingOn ? 1f : headlightsOn ? 0.3f : 0f;
        foreach (var light in brakeLights) light.Intensity = GameMath.Lerp(light.Intensity, tail, k);
    }

    private void Wheels(float dt)
    {
        foreach (var wheel in wheelModels)
        {
            // The remainder keeps the angle within one turn, so it does not lose float precision
            // on a long drive.
            wheelRotation = (wheelRotation + (desiredSpeed * 20f * dt)) % 360f;
            wheel.Transform.LocalRotation = Rotations.FromEuler(wheelRotation, 0f, 0f);
        }
    }
}
