using Freewheel.Game.Racers.Content.Models;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Racers.Content;

/// <summary>The computer racers' bicycles and riders, each told apart by its build, wheels, paint, the rider's body and kit.</summary>
internal static class BicycleDesigns
{
    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    private static readonly Color DarkSkin = new(0.45f, 0.3f, 0.2f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.09f);
    private static readonly Color White = new(0.93f, 0.93f, 0.92f);

    /// <summary>A red road bicycle with drop bars; a tall, slight rider in a red and white kit.</summary>
    public static readonly BicycleDesign Strada = new("Strada", FrameStyle.Road, WheelStyle.Spoked,
        new Color(0.8f, 0.08f, 0.08f), White,
        new RiderLook(RiderBuild.Lean, new Color(0.85f, 0.1f, 0.1f), White, Black, White, HelmetStyle.Road, White, Black, Skin),
        EngineTorque: 192f, TopSpeed: 28f);

    /// <summary>A black and yellow time-trial machine on a disc wheel; a powerful rider in a yellow skinsuit and a pointed helmet.</summary>
    public static readonly BicycleDesign Cronos = new("Cronos", FrameStyle.TimeTrial, WheelStyle.Disc,
        new Color(0.1f, 0.1f, 0.11f), new Color(1f, 0.82f, 0.05f),
        new RiderLook(RiderBuild.Sprinter, new Color(1f, 0.82f, 0.05f), Black, Black, new Color(1f, 0.82f, 0.05f), HelmetStyle.Aero, Black, Black, Skin, LongSleeves: true),
        EngineTorque: 180f, TopSpeed: 29f);

    /// <summary>A green mountain bicycle on fat tyres; a broad, heavy rider in an orange jersey, baggy shorts and a visor.</summary>
    public static readonly BicycleDesign Sentiero = new("Sentiero", FrameStyle.Mountain, WheelStyle.Knobbly,
        new Color(0.16f, 0.55f, 0.22f), new Color(1f, 0.5f, 0.05f),
        new RiderLook(RiderBuild.Stocky, new Color(1f, 0.5f, 0.05f), new Color(0.16f, 0.55f, 0.22f), new Color(0.35f, 0.32f, 0.28f), new Color(0.16f, 0.55f, 0.22f), HelmetStyle.Visor, new Color(0.3f, 0.2f, 0.12f), new Color(0.35f, 0.32f, 0.28f), DarkSkin),
        EngineTorque: 216f, TopSpeed: 27f);

    /// <summary>A white track bicycle with sky-blue deep rims and bullhorns; a soft, round rider in a blue kit.</summary>
    public static readonly BicycleDesign Pista = new("Pista", FrameStyle.Track, WheelStyle.DeepRim,
        White, new Color(0.2f, 0.65f, 1f),
        new RiderLook(RiderBuild.Relaxed, new Color(0.1f, 0.3f, 0.85f), White, new Color(0.05f, 0.08f, 0.3f), new Color(0.1f, 0.3f, 0.85f), HelmetStyle.Road, White, White, Skin),
        EngineTorque: 204f, TopSpeed: 28f);

    /// <summary>A purple aero road bicycle on three-spoke wheels; a small, slight rider in a purple and lime kit.</summary>
    public static readonly BicycleDesign Ciclone = new("Ciclone", FrameStyle.Aero, WheelStyle.TriSpoke,
        new Color(0.45f, 0.12f, 0.65f), new Color(0.6f, 0.95f, 0.1f),
        new RiderLook(RiderBuild.Small, new Color(0.45f, 0.12f, 0.65f), new Color(0.6f, 0.95f, 0.1f), Black, new Color(0.6f, 0.95f, 0.1f), HelmetStyle.Skate, Black, new Color(0.6f, 0.95f, 0.1f), DarkSkin),
        EngineTorque: 186f, TopSpeed: 28f);

    /// <summary>The computer racers, in the order a race with its racers in order uses them.</summary>
    public static readonly IReadOnlyList<BicycleDesign> Opponents = [Strada, Cronos, Sentiero, Pista, Ciclone];

    /// <summary>A teal road bicycle that stands in for the player's in races the computer rides for the player.</summary>
    public static readonly BicycleDesign StandIn = new("Stand-in", FrameStyle.Road, WheelStyle.Spoked,
        new Color(0.05f, 0.6f, 0.6f), White,
        new RiderLook(RiderBuild.Lean, new Color(0.05f, 0.6f, 0.6f), White, Black, White, HelmetStyle.Road, Black, Black, Skin),
        EngineTorque: 192f, TopSpeed: 28f);
}
