using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Game.Bicycle.Rider;
using Freewheel.Game.Bicycle.Start;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Bicycle.Content;

/// <summary>
/// The bicycles the player can ride, each registered as the resource "PlayerVehicles/" + its name: a fast road
/// bicycle, a sprung mountain bicycle, a nimble BMX, a steady city bicycle with its basket, and a track bicycle
/// with a disc wheel; each with its own rider: a tall, slight roadie in red, a broad downhiller in orange and
/// olive, a young rider in black and denim under a skate helmet, a soft commuter in a yellow top and blue trousers,
/// and a powerful sprinter in a teal skinsuit and an aero helmet.
/// </summary>
public static class PlayerBicycles
{
    public const string ResourceFolder = "PlayerVehicles/";

    /// <summary>The bicycle a track scene gives the player when the menu chose none.</summary>
    public const string Default = "Road";

    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.09f);
    private static readonly Color White = new(0.95f, 0.95f, 0.96f);

    internal static readonly BicycleSpec[] Specs =
    [
        new("Road",
            new BicycleShape { WheelRadius = 0.34f, Wheelbase = 1.0f, TyreThickness = 0.014f, SaddleHeight = 0.98f, HeadHeight = 0.88f, Bar = BarStyle.Drop, Crouch = 0.75f },
            new BicyclePaint(new Color(0.85f, 0.12f, 0.14f), new Color(0.95f, 0.95f, 0.95f), Black, new Color(0.15f, 0.15f, 0.17f)),
            new BicycleTuning { TopSpeed = 16.5f, RelaxedShare = 0.68f, Push = 240f, Brake = 220f, Agility = 1f, Lean = 26f, HopStrength = 4.5f, Mass = 58f, Grip = 1.1f },
            new RiderLook(RiderBuild.Lean, new Color(0.9f, 0.15f, 0.18f), White, Black, White, HelmetStyle.Road, White, Black, Skin)),
        new("Mountain",
            new BicycleShape { WheelRadius = 0.36f, Wheelbase = 1.12f, TyreThickness = 0.03f, TubeRadius = 0.028f, SaddleHeight = 0.96f, HeadHeight = 0.95f, HeadLength = 0.13f, StemRise = 0.02f, StemReach = 0.06f, BarWidth = 0.68f, FrontWheel = WheelStyle.Knobbly, RearWheel = WheelStyle.Knobbly, Bar = BarStyle.Flat, SuspensionFork = true, Dust = true, Crouch = 0.5f },
            new BicyclePaint(new Color(0.18f, 0.5f, 0.22f), new Color(0.95f, 0.6f, 0.1f), new Color(0.12f, 0.1f, 0.09f), Black),
            new BicycleTuning { TopSpeed = 15.5f, RelaxedShare = 0.68f, Push = 270f, Brake = 240f, Torque = 18f, Agility = 1.08f, Lean = 24f, HopStrength = 4.6f, Mass = 62f, Grip = 1.25f, Sway = 1.2f },
            new RiderLook(RiderBuild.Stocky, new Color(0.95f, 0.6f, 0.12f), new Color(0.2f, 0.45f, 0.2f), new Color(0.26f, 0.3f, 0.2f), new Color(0.2f, 0.45f, 0.2f), HelmetStyle.Visor, new Color(0.3f, 0.2f, 0.12f), new Color(0.2f, 0.24f, 0.2f), new Color(0.62f, 0.44f, 0.32f))),
        new("BMX",
            new BicycleShape { WheelRadius = 0.26f, Wheelbase = 0.98f, TyreThickness = 0.028f, TubeRadius = 0.026f, SaddleHeight = 0.8f, HeadHeight = 0.8f, HeadLength = 0.12f, StemRise = 0.04f, StemReach = 0.04f, BarWidth = 0.66f, FrontWheel = WheelStyle.Mag, RearWheel = WheelStyle.Mag, Bar = BarStyle.Riser, Pegs = true, Dust = true, Crouch = 0.45f },
            new BicyclePaint(new Color(0.12f, 0.45f, 0.95f), new Color(0.98f, 0.85f, 0.1f), Black, new Color(0.98f, 0.85f, 0.1f)),
            new BicycleTuning { TopSpeed = 15f, RelaxedShare = 0.7f, Push = 290f, Brake = 250f, Torque = 12f, Agility = 1.22f, Lean = 28f, HopStrength = 5.2f, Mass = 54f, Grip = 1.2f, Sway = 1.6f, Freestyle = true },
            new RiderLook(RiderBuild.Small, new Color(0.1f, 0.1f, 0.12f), new Color(0.98f, 0.85f, 0.1f), new Color(0.15f, 0.3f, 0.7f), new Color(0.98f, 0.85f, 0.1f), HelmetStyle.Skate, White, Black, new Color(0.45f, 0.3f, 0.2f), LongSleeves: true, LongTrousers: true)),
        new("City",
            new BicycleShape { WheelRadius = 0.35f, Wheelbase = 1.08f, TyreThickness = 0.022f, SaddleHeight = 0.98f, HeadHeight = 1.0f, HeadLength = 0.2f, StemRise = 0.1f, StemReach = -0.02f, BarWidth = 0.56f, Bar = BarStyle.Swept, Basket = true, Mudguards = true, Crouch = 0.05f },
            new BicyclePaint(new Color(0.55f, 0.8f, 0.78f), new Color(0.96f, 0.92f, 0.82f), new Color(0.2f, 0.16f, 0.12f), new Color(0.8f, 0.8f, 0.82f)),
            new BicycleTuning { TopSpeed = 15f, RelaxedShare = 0.67f, Push = 230f, Brake = 230f, Agility = 0.95f, Lean = 22f, HopStrength = 4.4f, Mass = 66f, Grip = 1.15f, Sway = 1f, Drag = 0.035f },
            new RiderLook(RiderBuild.Relaxed, new Color(0.95f, 0.88f, 0.3f), new Color(0.96f, 0.92f, 0.82f), new Color(0.25f, 0.3f, 0.5f), new Color(0.6f, 0.25f, 0.3f), HelmetStyle.Road, new Color(0.4f, 0.25f, 0.15f), new Color(0.93f, 0.75f, 0.62f), new Color(0.93f, 0.75f, 0.62f), LongTrousers: true)),
        new("Track",
            new BicycleShape { WheelRadius = 0.34f, Wheelbase = 0.97f, TyreThickness = 0.012f, TubeRadius = 0.024f, SaddleHeight = 1.0f, HeadHeight = 0.86f, StemReach = 0.13f, BarWidth = 0.38f, FrontWheel = WheelStyle.Spoked, RearWheel = WheelStyle.Disc, Bar = BarStyle.Bullhorn, Crouch = 0.95f },
            new BicyclePaint(new Color(0.12f, 0.12f, 0.14f), new Color(0.1f, 0.85f, 0.85f), Black, new Color(0.1f, 0.85f, 0.85f)),
            new BicycleTuning { TopSpeed = 17f, RelaxedShare = 0.7f, Push = 250f, Brake = 210f, Agility = 0.88f, Lean = 27f, HopStrength = 4.5f, Mass = 56f, Grip = 1.05f, Sway = 1.1f, Drag = 0.028f },
            new RiderLook(RiderBuild.Sprinter, new Color(0.1f, 0.75f, 0.8f), Black, Black, new Color(0.1f, 0.1f, 0.12f), HelmetStyle.Aero, Black, Black, new Color(0.76f, 0.57f, 0.42f), LongSleeves: true)),
    ];

    /// <summary>The bicycles' names, in the order the garage lists them.</summary>
    public static IEnumerable<string> Names => Specs.Select(s => s.Name);

    /// <summary>Each bicycle's rider on foot, for the race intro's walk, in the garage's order.</summary>
    public static IntroRider[] IntroRiders() =>
        [.. Specs.Select(s => new IntroRider(s.Name, s.Rider, PlayerRider.SizeFor(s, new FramePoints(s.Shape))))];

    public static void Register(Engine engine)
    {
        foreach (var spec in Specs) engine.Resources.Register(ResourceFolder + spec.Name, () => BicycleTemplate.Build(spec));
    }

    /// <summary>The template of a bicycle by name, built on first use; null when there is none of that name.</summary>
    public static GameObject? Load(string name) => Resources.Load<GameObject>(ResourceFolder + name);
}
