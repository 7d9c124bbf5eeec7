using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>One of the player's bicycles: its name (its resource is "PlayerVehicles/" + name), its shape and paint, how it rides, and who rides it.</summary>
internal sealed record BicycleSpec(string Name, BicycleShape Shape, BicyclePaint Paint, BicycleTuning Tuning, RiderLook Rider);

/// <summary>The shape of a bicycle, metres; the frame's origin is on the ground midway between the wheels.</summary>
internal sealed record BicycleShape
{
    public float WheelRadius { get; init; } = 0.34f;

    public float Wheelbase { get; init; } = 1.0f;

    public float TyreThickness { get; init; } = 0.025f;

    public float TubeRadius { get; init; } = 0.022f;

    /// <summary>Height of the saddle's top above the ground.</summary>
    public float SaddleHeight { get; init; } = 0.98f;

    /// <summary>Height of the head tube's top and its length.</summary>
    public float HeadHeight { get; init; } = 0.9f;

    public float HeadLength { get; init; } = 0.16f;

    /// <summary>The bar's rise above the head tube and its reach forward of it.</summary>
    public float StemRise { get; init; } = 0.03f;

    public float StemReach { get; init; } = 0.1f;

    public float BarWidth { get; init; } = 0.42f;

    public WheelStyle FrontWheel { get; init; } = WheelStyle.Spoked;

    public WheelStyle RearWheel { get; init; } = WheelStyle.Spoked;

    public BarStyle Bar { get; init; } = BarStyle.Drop;

    public bool SuspensionFork { get; init; }

    public bool Basket { get; init; }

    public bool Mudguards { get; init; }

    public bool Pegs { get; init; }

    /// <summary>Dust rises behind the rear wheel (the off-road bicycles).</summary>
    public bool Dust { get; init; }

    /// <summary>How far the rider leans forward: 0 upright, 1 flat-backed.</summary>
    public float Crouch { get; init; } = 0.7f;
}

internal enum WheelStyle
{
    Spoked,
    Knobbly,
    Mag,
    Disc,
}

internal enum BarStyle
{
    Drop,
    Flat,
    Riser,
    Swept,
    Bullhorn,
}

/// <summary>The colours of a bicycle.</summary>
internal sealed record BicyclePaint(Color Frame, Color Accent, Color Tyre, Color Rim);

/// <summary>How a bicycle rides: speeds in m/s, forces in newtons, angles in degrees.</summary>
internal sealed record BicycleTuning
{
    public float TopSpeed { get; init; } = 16f;

    /// <summary>The share of the top speed held without sprinting.</summary>
    public float RelaxedShare { get; init; } = 0.7f;

    /// <summary>Push on the frame at full pedal, and the curve's value at full brake (doubled when braking).</summary>
    public float Push { get; init; } = 230f;

    public float Brake { get; init; } = 220f;

    public float Torque { get; init; } = 14f;

    public float ReversingSpeed { get; init; } = 3f;

    /// <summary>Scales the full-steer angles of the common steering curve: above 1 nimbler, below steadier.</summary>
    public float Agility { get; init; } = 1f;

    public float Lean { get; init; } = 26f;

    public float Rake { get; init; } = 14f;

    public float HopStrength { get; init; } = 3.4f;

    /// <summary>Frame and rider, kilograms; each wheel weighs <see cref="WheelMass"/>: heavy, so the wheels stop hard on landing instead of sinking in and springing back.</summary>
    public float Mass { get; init; } = 78f;

    public float WheelMass { get; init; } = 12f;

    /// <summary>Linear drag of the frame (air and rolling), per second.</summary>
    public float Drag { get; init; } = 0.03f;

    /// <summary>Static and dynamic friction of the tyres.</summary>
    public float Grip { get; init; } = 1.1f;

    public float Sway { get; init; } = 1.4f;

    public float SwaySteer { get; init; } = 0.12f;

    public bool Freestyle { get; init; }

    public float FrontSpring { get; init; } = 30000f;

    public float FrontDamper { get; init; } = 2500f;
}
