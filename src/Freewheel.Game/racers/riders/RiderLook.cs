using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Racers.Riders;

public enum HelmetStyle
{
    /// <summary>A vented road shell.</summary>
    Road,

    /// <summary>A shell with a peak over the eyes.</summary>
    Visor,

    /// <summary>The long teardrop of a time trial.</summary>
    Aero,

    /// <summary>A round skate-style shell, low over the ears.</summary>
    Skate,
}

/// <summary>What a rider wears and looks like: kit colours, helmet, shoes and gloves, skin, and the body it is cut for.</summary>
public sealed record RiderLook(
    RiderBuild Build,
    Color Jersey,
    Color Accent,
    Color Shorts,
    Color Helmet,
    HelmetStyle HelmetStyle,
    Color Shoes,
    Color Gloves,
    Color Skin,
    bool LongSleeves = false,
    bool LongTrousers = false);
