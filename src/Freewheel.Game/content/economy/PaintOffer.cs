using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Content.Economy;

/// <summary>How a paint looks: plain, or with a fine metallic flake.</summary>
public enum PaintFinish
{
    Gloss,
    Metallic,
}

/// <summary>
/// A body colour or rim colour for sale, bought for one bicycle at a time. <see cref="Id"/> names it in saved data
/// (the ownership keys hold it), so it must never be reused for another offer.
/// </summary>
public sealed record PaintOffer(int Id, string Name, int Price, Color Colour, PaintFinish Finish);
