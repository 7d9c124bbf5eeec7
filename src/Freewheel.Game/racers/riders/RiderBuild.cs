namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The body of one rider: how long the legs are (set by the bicycle, so the feet reach the pedals), and the rest in
/// proportion to them: the torso and arms, how broad the shoulders and hips are, and how thick the body and limbs.
/// Metres.
/// </summary>
public sealed record RiderBuild(string Name, float TorsoShare, float ArmShare, float Shoulders, float HipWidth, float Chest, float Waist, float Thigh, float Calf, float UpperArm, float Head)
{
    /// <summary>Tall and slight: long limbs, narrow shoulders, thin arms (a climber).</summary>
    public static readonly RiderBuild Lean = new("Lean", 0.60f, 0.70f, 0.18f, 0.085f, 0.125f, 0.105f, 0.072f, 0.05f, 0.042f, 0.1f);

    /// <summary>Broad and heavy: wide shoulders, a deep chest and thick arms and legs (a downhiller).</summary>
    public static readonly RiderBuild Stocky = new("Stocky", 0.62f, 0.66f, 0.215f, 0.1f, 0.16f, 0.145f, 0.088f, 0.062f, 0.055f, 0.106f);

    /// <summary>Short in the body and slight, a big head for the body (a young rider).</summary>
    public static readonly RiderBuild Small = new("Small", 0.54f, 0.64f, 0.165f, 0.082f, 0.118f, 0.105f, 0.068f, 0.05f, 0.04f, 0.108f);

    /// <summary>Soft round the middle: a waist as wide as the chest, rounded shoulders (a commuter).</summary>
    public static readonly RiderBuild Relaxed = new("Relaxed", 0.60f, 0.67f, 0.185f, 0.105f, 0.145f, 0.16f, 0.085f, 0.058f, 0.048f, 0.102f);

    /// <summary>Powerful: huge thighs and calves, broad shoulders, a long back (a sprinter).</summary>
    public static readonly RiderBuild Sprinter = new("Sprinter", 0.64f, 0.68f, 0.205f, 0.095f, 0.15f, 0.12f, 0.1f, 0.068f, 0.05f, 0.1f);

    /// <summary>A leg's thigh and shin, hip joint to ankle, for legs of <paramref name="leg"/> hip to sole.</summary>
    public static (float Thigh, float Shin) LegBones(float leg)
    {
        float bones = leg - AnkleHeight;
        return (bones * 0.52f, bones * 0.48f);
    }

    /// <summary>The ankle's height above the sole.</summary>
    public const float AnkleHeight = 0.08f;
}
