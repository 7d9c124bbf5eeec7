using System.Numerics;
using Freewheel.Platform.Animation;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The clips of a rider who sits with the back leaned forward by a given angle (upright on a city bicycle, flat on a
/// track one): pedalling forward (straight, leaning either way, sitting up and working hard), pedalling backward,
/// standing with a foot down, the stunts and the crash; and, for the walk to the bicycle, standing and walking.
/// Made once per lean and shared by every rider of it.
/// </summary>
public sealed class RiderClips
{
    private const int CycleKeys = 8;
    private static readonly Dictionary<int, RiderClips> _byLean = [];

    private RiderClips(float backLean)
    {
        BackLean = backLean;
        Ride = Pedal("Ride", 0f, 0f);
        for (int e = 0; e < 3; e++)
        {
            for (int l = 0; l < 3; l++) _ride[e, l] = e == 1 && l == 1 ? Ride : Pedal("Ride" + EffortNames[e] + LeanNames[l], l - 1f, e - 1f);
        }
        ReversePedal = Cycle("ReversePedal", 1f, t => RiderPose.Seated(backLean + 8f, 0f, -0.5f, -360f * t), legsOnly: true);
        Stand = StandPose();
        BunnyHop = Hop();
        Manual = Wheelie();
        Backflip = Tuck();
        Turn180 = Twist();
        Crash = Brace();
        Airborne = Rise(RiderPose.Seated(backLean + 5f, 0f, 0.6f, 90f)).HoldIn(new AnimationClip("Airborne", 0f));
    }

    private static readonly string[] EffortNames = ["Easy", "", "Hard"];
    private static readonly string[] LeanNames = ["Left", "", "Right"];

    private readonly AnimationClip[,] _ride = new AnimationClip[3, 3];

    /// <summary>The clips of riders leaning forward by <paramref name="backLean"/> degrees (to the nearest degree).</summary>
    public static RiderClips For(float backLean)
    {
        int key = (int)MathF.Round(backLean);
        lock (_byLean)
        {
            if (!_byLean.TryGetValue(key, out var clips)) _byLean[key] = clips = new RiderClips(key);
            return clips;
        }
    }

    public float BackLean { get; }

    /// <summary>Seated, pedalling forward, one turn of the crank a second.</summary>
    public AnimationClip Ride { get; }

    /// <summary>Pedalling at effort −1 (sitting up) .. 1 (low, working), leaning −1 (left) .. 1 (right).</summary>
    public AnimationClip RideAt(int effort, int lean) => _ride[effort + 1, lean + 1];

    /// <summary>The legs alone, turning the crank backward.</summary>
    public AnimationClip ReversePedal { get; }

    /// <summary>Stopped, sat up, the right foot down on the ground.</summary>
    public AnimationClip Stand { get; }

    public AnimationClip BunnyHop { get; }

    public AnimationClip Manual { get; }

    public AnimationClip Backflip { get; }

    public AnimationClip Turn180 { get; }

    /// <summary>Bracing for the ground: arms thrown out, head tucked, legs apart.</summary>
    public AnimationClip Crash { get; }

    /// <summary>Up off the saddle on level pedals, knees and elbows bent to soak up the landing.</summary>
    public AnimationClip Airborne { get; }

    private AnimationClip Pedal(string name, float lean, float effort) =>
        Cycle(name, 1f, t => RiderPose.Seated(BackLean, lean, effort, 360f * t));

    /// <summary>
    /// The right foot off its pedal on the ground beside the bicycle, the back a little less bent (no more: the arms
    /// are as long as the riding pose needs, and the hands stay on the bar).
    /// </summary>
    private AnimationClip StandPose()
    {
        var p = RiderPose.Seated(BackLean - 4f, 0f, 0f, 0f);
        p.RightThigh = new Vector3(-8f - p.Hips.X, 0f, 14f);
        p.RightShin = new Vector3(6f, 0f, 0f);
        p.RightFoot = new Vector3(-(p.Hips.X + p.RightThigh.X + p.RightShin.X), 0f, -6f);
        p.Head = new Vector3(p.Head.X - 8f, 15f, 0f);
        return p.HoldIn(new AnimationClip("Stand", 0f));
    }

    /// <summary>Down into a crouch, a spring up pulling on the bar, knees tucked in the air, back to the saddle.</summary>
    private AnimationClip Hop()
    {
        var seat = RiderPose.Seated(BackLean, 0f, 0f, 90f);
        var crouch = Rise(RiderPose.Seated(BackLean + 20f, 0f, 1f, 90f));
        crouch.HipShift = new Vector3(0f, -0.04f, 0.04f);
        var spring = Rise(RiderPose.Seated(BackLean + 5f, 0f, 0.5f, 90f));
        var tuck = Rise(RiderPose.Seated(BackLean + 12f, 0f, 1f, 90f));
        tuck.LeftThigh.X -= 25f;
        tuck.RightThigh.X -= 25f;
        tuck.LeftForearm.X -= 30f;
        tuck.RightForearm.X -= 30f;
        return Keys("bunnyHop", 0.8f, (0f, seat), (0.15f, crouch), (0.3f, spring), (0.5f, tuck), (0.8f, seat));
    }

    /// <summary>Weight thrown back over the rear wheel, arms straight, the front wheel held up.</summary>
    private AnimationClip Wheelie()
    {
        var seat = RiderPose.Seated(BackLean, 0f, 0f, 90f);
        // Hips back and low with the chest down over the bar, so straight arms still hold it.
        var back = RiderPose.Seated(BackLean + 8f, 0f, 0f, 90f);
        back.HipShift = new Vector3(0f, -0.02f, -0.04f);
        back.LeftForearm.X = back.RightForearm.X = -5f;
        back.Head.X -= 15f;
        return Keys("manual", 1.4f, (0f, seat), (0.3f, back), (1.1f, back), (1.4f, seat));
    }

    /// <summary>Tucked tight for the flip, chin down, then opening out for the landing.</summary>
    private AnimationClip Tuck()
    {
        var seat = RiderPose.Seated(BackLean, 0f, 0f, 90f);
        var tuck = Rise(RiderPose.Seated(BackLean + 25f, 0f, 1f, 90f));
        tuck.LeftThigh.X -= 30f;
        tuck.RightThigh.X -= 30f;
        tuck.Head.X += 25f;
        var open = Rise(RiderPose.Seated(BackLean, 0f, 0.5f, 90f));
        return Keys("backflip360", 1.7f, (0f, seat), (0.25f, tuck), (1.1f, tuck), (1.45f, open), (1.7f, seat));
    }

    /// <summary>The body winds up one way and swings the bicycle round under it.</summary>
    private AnimationClip Twist()
    {
        var seat = RiderPose.Seated(BackLean, 0f, 0f, 90f);
        var wind = Rise(RiderPose.Seated(BackLean + 10f, 0f, 0.8f, 90f));
        wind.Chest.Y += 8f;
        wind.Spine.Y += 4f;
        wind.Head.Y += 35f;
        var swing = Rise(RiderPose.Seated(BackLean + 10f, 0f, 0.8f, 90f));
        swing.Chest.Y -= 8f;
        swing.Spine.Y -= 5f;
        swing.Head.Y -= 20f;
        return Keys("rightflip180", 1.2f, (0f, seat), (0.2f, wind), (0.6f, swing), (1.2f, seat));
    }

    private AnimationClip Brace()
    {
        var seat = RiderPose.Seated(BackLean, 0f, 0f, 90f);
        var brace = RiderPose.Seated(BackLean + 25f, 0f, 1f, 90f);
        brace.LeftArm = new Vector3(-140f, 30f, -40f);
        brace.RightArm = new Vector3(-140f, -30f, 40f);
        brace.LeftForearm.X = brace.RightForearm.X = -10f;
        brace.LeftThigh.Z -= 25f;
        brace.RightThigh.Z += 25f;
        brace.Head.X += 30f;
        return Keys("Crash", 0.25f, (0f, seat), (0.25f, brace));
    }

    /// <summary>
    /// Weight off the saddle: hips a little forward, knees more bent, no higher, because the legs are as long as the
    /// saddle needs and the crank goes on turning: higher, the foot at the bottom of the stroke would leave its pedal.
    /// </summary>
    internal static RiderPose Rise(RiderPose p)
    {
        p.HipShift += new Vector3(0f, 0f, 0.03f);
        p.LeftShin.X += 15f;
        p.RightShin.X += 15f;
        p.LeftThigh.X -= 10f;
        p.RightThigh.X -= 10f;
        return p;
    }

    /// <summary>A clip through the given poses at the given times; it does not loop.</summary>
    internal static AnimationClip Keys(string name, float length, params ReadOnlySpan<(float Time, RiderPose Pose)> poses)
    {
        var clip = new AnimationClip(name, length, loop: false);
        var list = poses.ToArray();
        WriteKeys(clip, list.Length, i => (list[i].Time, list[i].Pose), legsOnly: false);
        return clip;
    }

    /// <summary>A looping clip <paramref name="length"/> long through eight poses of a cycle (<paramref name="at"/> takes 0..1).</summary>
    internal static AnimationClip Cycle(string name, float length, Func<float, RiderPose> at, bool legsOnly = false)
    {
        var clip = new AnimationClip(name, length);
        WriteKeys(clip, CycleKeys, i => (length * i / CycleKeys, at((float)i / CycleKeys)), legsOnly);
        return clip;
    }

    private static readonly HashSet<string> LegBones = ["lUpperLeg", "rUpperLeg", "lLeg", "rLeg", "lFoot", "rFoot"];

    private static void WriteKeys(AnimationClip clip, int count, Func<int, (float Time, RiderPose Pose)> key, bool legsOnly)
    {
        var rotations = new Dictionary<string, (float, Vector3)[]>();
        var shifts = new (float, Vector3)[count];
        for (int i = 0; i < count; i++)
        {
            var (time, pose) = key(i);
            int k = i;
            pose.ForEach((bone, euler) =>
            {
                if (!rotations.TryGetValue(bone, out var keys)) rotations[bone] = keys = new (float, Vector3)[count];
                keys[k] = (time, euler);
            });
            shifts[i] = (time, pose.HipShift);
        }
        foreach (var (bone, keys) in rotations)
        {
            if (legsOnly && !LegBones.Contains(bone)) continue;
            clip.Rotate(bone, keys);
        }
        if (!legsOnly) clip.Move("Hips", shifts);
    }
}
