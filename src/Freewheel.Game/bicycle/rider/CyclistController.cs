using System.Numerics;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Animation;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// The animator controller of the rider on the player's bicycle: the float "Speed" (along the heading, m/s) and the
/// bool "isAirborne". Layer 0 stands still with the left foot down ("Idle"), pedals off and rides ("IdleToStart"),
/// pedals backward rolling back ("Reverse"), and gets on ("OnBike") and off ("OffBike"); layer 1 rises off the
/// saddle in the air. Made once per back lean.
/// </summary>
public static class CyclistController
{
    /// <summary>Metres a second of forward speed that separate standing from riding (and from rolling back).</summary>
    public const float MovingSpeed = 0.1f;

    private static readonly Dictionary<int, AnimatorController> _made = [];

    public static AnimatorController For(float backLean)
    {
        int key = (int)MathF.Round(backLean);
        lock (_made)
        {
            if (!_made.TryGetValue(key, out var controller)) _made[key] = controller = Build(key);
            return controller;
        }
    }

    /// <summary>The pose the rider rides in: the back leaned by <paramref name="backLean"/>, the right pedal forward.</summary>
    internal static RiderPose Riding(float backLean) => RiderPose.Seated(backLean, 0f, 0f, 90f);

    private static AnimatorController Build(float backLean)
    {
        var clips = RiderClips.For(backLean);
        var idle = IdlePose(backLean).HoldIn(new AnimationClip("Idle", 0f));
        var ride = RiderClips.Cycle("IdleToStart", 1f, t => RiderPose.Seated(backLean, 0f, 0f, 360f * t));
        var reverse = RiderClips.Cycle("Reverse", 1f, t => RiderPose.Seated(backLean + 5f, 0f, -0.5f, -360f * t));
        var off = RiderPose.Seated(0f, 0f, -1f, 90f);
        off.LeftThigh = off.RightThigh = off.LeftShin = off.RightShin = off.LeftFoot = off.RightFoot = Vector3.Zero;
        off.LeftArm = new Vector3(0f, 0f, -4f);
        off.RightArm = new Vector3(0f, 0f, 4f);

        var c = new AnimatorController("Cyclist").Float("Speed").Bool("isAirborne");
        var layer = c.AddLayer("Base");
        var standing = layer.AddState("Idle", idle);
        var riding = layer.AddState("IdleToStart", ride);
        var back = layer.AddState("Reverse", reverse);
        var on = layer.AddState("OnBike", idle);
        layer.AddState("OffBike", off.HoldIn(new AnimationClip("OffBike", 0f)));
        layer.AddTransition(standing, riding, 0.3f).When("Speed", ConditionMode.Greater, MovingSpeed);
        layer.AddTransition(riding, standing, 0.4f).When("Speed", ConditionMode.Less, MovingSpeed);
        layer.AddTransition(standing, back, 0.3f).When("Speed", ConditionMode.Less, -MovingSpeed);
        layer.AddTransition(back, standing, 0.3f).When("Speed", ConditionMode.Greater, -MovingSpeed);
        layer.AddTransition(on, standing, 0.3f).AfterExitTime(0.5f);

        var air = c.AddLayer("Air");
        var ground = air.AddState("Grounded");
        var flying = air.AddState("InAir", clips.Airborne);
        air.AddTransition(ground, flying, 0.15f).When("isAirborne");
        air.AddTransition(flying, ground, 0.25f).When("isAirborne", ConditionMode.IfNot);
        return c;
    }

    /// <summary>Stopped: sat up a little, the right foot on its raised pedal, the left leg reaching out to the ground.</summary>
    private static RiderPose IdlePose(float backLean)
    {
        var p = RiderPose.Seated(MathF.Min(backLean, 35f), 0f, -0.6f, 10f);
        p.LeftThigh = new Vector3(-15f - p.Hips.X, 0f, -16f);
        p.LeftShin = new Vector3(10f, 0f, 0f);
        p.LeftFoot = new Vector3(-(p.Hips.X + p.LeftThigh.X + p.LeftShin.X), 0f, 8f);
        p.Hips.Z -= 4f;
        p.Head.Y -= 10f;
        return p;
    }
}
