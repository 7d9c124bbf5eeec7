using Freewheel.Platform.Animation;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The animator controller of a rider on a racer bicycle (game data the rider scripts drive): the floats "lean",
/// "moveAlong" and "reverseSpeed"; the triggers "bunnyHop", "manual", "backflip360", "rightflip180" and "crash".
/// Layer 0 pedals, leaning by "lean" and working by "moveAlong" (and braces for a crash); layer 1 plays the stunts
/// over it and goes back to nothing when each ends; layer 2 is the backward-pedalling layer (the legs, turning as fast
/// as "reverseSpeed" says); layer 3 the slow layer, sat up with a foot down. The rider scripts set the weights of
/// layers 2 and 3.
/// </summary>
public static class RacerRiderController
{
    public const int StuntLayer = 1;
    public const int ReverseLayer = 2;
    public const int SlowLayer = 3;

    /// <summary>Seconds a stunt takes to blend in and out over the ride.</summary>
    public const float StuntBlend = 0.12f;

    private static readonly Dictionary<RiderClips, AnimatorController> _made = new(ReferenceEqualityComparer.Instance);

    public static AnimatorController For(RiderClips clips)
    {
        lock (_made)
        {
            if (!_made.TryGetValue(clips, out var controller)) _made[clips] = controller = Build(clips);
            return controller;
        }
    }

    private static AnimatorController Build(RiderClips clips)
    {
        var c = new AnimatorController("Racer rider")
            .Float("lean").Float("moveAlong").Float("reverseSpeed")
            .Trigger("bunnyHop").Trigger("manual").Trigger("backflip360").Trigger("rightflip180").Trigger("crash");

        var effort = new BlendTree("Effort", "moveAlong");
        for (int e = -1; e <= 1; e++)
        {
            var lean = new BlendTree("Lean", "lean");
            for (int l = -1; l <= 1; l++) lean.Add(l, clips.RideAt(e, l));
            effort.Add(e, lean);
        }
        var ride = c.AddLayer("Ride");
        ride.AddState("Ride", effort);
        ride.AddTransition(null, ride.AddState("Crash", clips.Crash), 0.08f).When("crash");

        var stunts = c.AddLayer("Stunts");
        var none = stunts.AddState("None");
        foreach (var (trigger, clip) in (ReadOnlySpan<(string, AnimationClip)>)[("bunnyHop", clips.BunnyHop), ("manual", clips.Manual), ("backflip360", clips.Backflip), ("rightflip180", clips.Turn180)])
        {
            var state = stunts.AddState(trigger, clip);
            stunts.AddTransition(none, state, StuntBlend).When(trigger);
            stunts.AddTransition(state, none, StuntBlend).AfterExitTime(1f);
        }

        var reverse = c.AddLayer("Reverse", weight: 0f);
        reverse.AddState("ReversePedal", clips.ReversePedal).SpeedParameter = "reverseSpeed";
        c.AddLayer("Slow", weight: 0f).AddState("Stand", clips.Stand);
        return c;
    }
}
