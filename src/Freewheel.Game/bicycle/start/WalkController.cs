using System.Numerics;
using Freewheel.Platform.Animation;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The animator controller of a rider on foot: standing, and a walking stride (one stride, two steps, every
/// <see cref="StrideLength"/> metres of the float "Speed", m/s), blended by speed.
/// </summary>
public static class WalkController
{
    /// <summary>Metres covered by one stride: a step of each foot.</summary>
    public const float StrideLength = 1.5f;

    private static AnimatorController? _made;

    public static AnimatorController Get()
    {
        lock (typeof(WalkController))
        {
            return _made ??= Build();
        }
    }

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Walk").Float("Speed");
        var layer = c.AddLayer("Base");
        var stand = layer.AddState("Stand", Stand());
        var walk = layer.AddState("Walk", Walk(), speed: 1f / StrideLength);
        walk.SpeedParameter = "Speed";
        layer.AddTransition(stand, walk, 0.25f).When("Speed", ConditionMode.Greater, 0.05f);
        layer.AddTransition(walk, stand, 0.35f).When("Speed", ConditionMode.Less, 0.05f);
        return c;
    }

    private static AnimationClip Stand() => new AnimationClip("Stand", 0f)
        .Hold("lArm", new Vector3(-4f, 0f, -3f)).Hold("rArm", new Vector3(-4f, 0f, 3f))
        .Hold("lForearm", new Vector3(-12f, 0f, 0f)).Hold("rForearm", new Vector3(-12f, 0f, 0f))
        .Hold("lUpperLeg", new Vector3(-3f, 0f, -2f)).Hold("rUpperLeg", new Vector3(-3f, 0f, 2f))
        .Hold("lLeg", new Vector3(5f, 0f, 0f)).Hold("rLeg", new Vector3(5f, 0f, 0f))
        .Hold("lFoot", new Vector3(-2f, 0f, 0f)).Hold("rFoot", new Vector3(-2f, 0f, 0f));

    /// <summary>
    /// A stride from the right foot forward: the thigh swings 25 degrees either way, the knee bends as the leg swings
    /// through, the foot stays about level, the arms swing against the legs and the hips dip at each step.
    /// </summary>
    private static AnimationClip Walk()
    {
        const int keys = 8;
        var clip = new AnimationClip("Walk", 1f);
        foreach (var (side, phase) in (ReadOnlySpan<(string, float)>)[("r", 0f), ("l", 0.5f)])
        {
            var thigh = new (float, Vector3)[keys];
            var shin = new (float, Vector3)[keys];
            var foot = new (float, Vector3)[keys];
            var arm = new (float, Vector3)[keys];
            float outward = side == "r" ? 1f : -1f;
            for (int k = 0; k < keys; k++)
            {
                float t = (float)k / keys;
                float a = 2f * MathF.PI * (t + phase);
                float swing = -25f * MathF.Cos(a);
                float bend = 5f + (40f * MathF.Max(0f, -MathF.Sin(a)));
                thigh[k] = (t, new Vector3(swing, 0f, 2f * outward));
                shin[k] = (t, new Vector3(bend, 0f, 0f));
                foot[k] = (t, new Vector3(-(swing + bend) + (10f * MathF.Sin(a)), 0f, 0f));
                arm[k] = (t, new Vector3(18f * MathF.Cos(a), 0f, 4f * outward));
            }
            clip.Rotate(side + "UpperLeg", thigh).Rotate(side + "Leg", shin).Rotate(side + "Foot", foot).Rotate(side + "Arm", arm);
            clip.Hold(side + "Forearm", new Vector3(-20f, 0f, 0f));
        }
        var hips = new (float, Vector3)[keys];
        var bob = new (float, Vector3)[keys];
        for (int k = 0; k < keys; k++)
        {
            float t = (float)k / keys;
            float a = 2f * MathF.PI * t;
            hips[k] = (t, new Vector3(3f, 6f * MathF.Cos(a), 0f));
            bob[k] = (t, new Vector3(0f, -0.02f * MathF.Abs(MathF.Cos(a)), 0f));
        }
        clip.Rotate("Hips", hips).Move("Hips", bob).Hold("Chest", new Vector3(-3f, 0f, 0f));
        return clip;
    }
}
