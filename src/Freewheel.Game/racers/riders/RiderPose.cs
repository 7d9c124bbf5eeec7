using System.Numerics;
using Freewheel.Platform.Animation;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// A rider's pose on the bicycle as a set of bone rotations (Euler degrees from standing) and a hip shift, worked out
/// from how far the back leans, the lean into a bend and the effort; written into a clip as held keys or as one key
/// of a cycle. The legs' angles follow a crank turned to a given angle (<see cref="PedalLeg"/>).
/// </summary>
internal struct RiderPose
{
    public Vector3 Hips;
    public Vector3 Spine;
    public Vector3 Chest;
    public Vector3 Neck;
    public Vector3 Head;
    public Vector3 LeftArm;
    public Vector3 RightArm;
    public Vector3 LeftForearm;
    public Vector3 RightForearm;
    public Vector3 LeftHand;
    public Vector3 RightHand;
    public Vector3 LeftThigh;
    public Vector3 RightThigh;
    public Vector3 LeftShin;
    public Vector3 RightShin;
    public Vector3 LeftFoot;
    public Vector3 RightFoot;

    /// <summary>Metres the hips move from where they sit on the saddle.</summary>
    public Vector3 HipShift;

    /// <summary>
    /// Seated with the back leaned forward by <paramref name="backLean"/> degrees from upright, leaning into a bend by
    /// <paramref name="lean"/> (−1 left .. 1 right) and working by <paramref name="effort"/> (−1 sitting up .. 1 low and
    /// forward), hands reaching forward to the bar, head up to look ahead, legs at crank angle
    /// <paramref name="crank"/> (degrees, right pedal up at 0).
    /// </summary>
    public static RiderPose Seated(float backLean, float lean, float effort, float crank)
    {
        float back = backLean + (effort * (effort > 0f ? 10f : 15f));
        var p = new RiderPose
        {
            // The back rounds a little beyond the lean of the line from hips to shoulders.
            Hips = new Vector3(back * 0.5f, 0f, lean * 4f),
            Spine = new Vector3(back * 0.32f, 0f, lean * 7f),
            Chest = new Vector3(back * 0.3f, lean * -4f, lean * 6f),
            Neck = new Vector3(-back * 0.42f, 0f, lean * -6f),
            Head = new Vector3(-back * 0.3f + (effort * 6f), lean * 8f, lean * -4f),
            HipShift = new Vector3(0f, effort > 0f ? effort * 0.01f : 0f, effort > 0f ? effort * 0.04f : effort * -0.02f),
        };
        // Arms forward to the bar, elbows a little out and bent, more so when working.
        float reach = -(100f - (back * 0.5f)) - back;
        float bend = -25f - (effort * 15f);
        p.LeftArm = new Vector3(reach, 20f, -8f);
        p.RightArm = new Vector3(reach, -20f, 8f);
        p.LeftForearm = new Vector3(bend, 0f, 0f);
        p.RightForearm = new Vector3(bend, 0f, 0f);
        p.LeftHand = new Vector3(10f, 0f, 0f);
        p.RightHand = new Vector3(10f, 0f, 0f);
        float hipPitch = back * 0.5f;
        (p.RightThigh, p.RightShin, p.RightFoot) = PedalLeg(crank, hipPitch);
        (p.LeftThigh, p.LeftShin, p.LeftFoot) = PedalLeg(crank + 180f, hipPitch);
        // The knee on the inside of the bend opens out.
        p.LeftThigh.Z -= Math.Max(0f, -lean) * 12f;
        p.RightThigh.Z += Math.Max(0f, lean) * 12f;
        return p;
    }

    /// <summary>
    /// Thigh, shin and foot rotations (degrees, from standing) of a leg whose pedal is at crank angle
    /// <paramref name="crank"/>, the hips tilted forward by <paramref name="hipPitch"/>, in proportions every rider
    /// shares: the crank's axle below and ahead of the hip, the ankle above and behind the pedal.
    /// </summary>
    public static (Vector3 Thigh, Vector3 Shin, Vector3 Foot) PedalLeg(float crank, float hipPitch)
    {
        const float thigh = 0.476f, shin = 0.44f, radius = 0.18f;
        var bracket = new Vector2(0.2f, -0.77f);
        float a = crank * MathF.PI / 180f;
        // (forward, up), in leg lengths from the hip joint.
        var ankle = bracket + new Vector2(radius * MathF.Sin(a), radius * MathF.Cos(a)) + new Vector2(-0.095f, 0.09f);
        float d = Math.Clamp(ankle.Length(), 0.1f, (thigh + shin) * 0.999f);
        float toAnkle = MathF.Atan2(ankle.X, -ankle.Y);
        float opening = MathF.Acos(Math.Clamp(((thigh * thigh) + (d * d) - (shin * shin)) / (2f * thigh * d), -1f, 1f));
        float thighForward = toAnkle + opening;
        var knee = new Vector2(MathF.Sin(thighForward), -MathF.Cos(thighForward)) * thigh;
        var lower = ankle - knee;
        float shinForward = MathF.Atan2(lower.X, -lower.Y);
        float deg = 180f / MathF.PI;
        float thighX = -(thighForward * deg) - hipPitch;
        float shinX = (thighForward - shinForward) * deg;
        // The foot stays about level, the toe dipping a little as it pushes down the front of the stroke.
        float footX = (8f * MathF.Sin(a)) - (hipPitch + thighX + shinX);
        return (new Vector3(thighX, 0f, 0f), new Vector3(shinX, 0f, 0f), new Vector3(footX, 0f, 0f));
    }

    /// <summary>Holds this pose for the whole of <paramref name="clip"/>.</summary>
    public readonly AnimationClip HoldIn(AnimationClip clip)
    {
        ForEach((bone, euler) => clip.Hold(bone, euler));
        return clip.Move("Hips", (0f, HipShift));
    }

    /// <summary>Each bone and its rotation.</summary>
    public readonly void ForEach(Action<string, Vector3> visit)
    {
        visit("Hips", Hips);
        visit("Spine", Spine);
        visit("Chest", Chest);
        visit("Neck", Neck);
        visit("Head", Head);
        visit("lArm", LeftArm);
        visit("rArm", RightArm);
        visit("lForearm", LeftForearm);
        visit("rForearm", RightForearm);
        visit("lHand", LeftHand);
        visit("rHand", RightHand);
        visit("lUpperLeg", LeftThigh);
        visit("rUpperLeg", RightThigh);
        visit("lLeg", LeftShin);
        visit("rLeg", RightShin);
        visit("lFoot", LeftFoot);
        visit("rFoot", RightFoot);
    }
}
