/*
 * Turns a banner position into anchors for the strip, afresh each time AdvertScreen shows a
 * banner, so the position may differ between showings.
 */
using System.Numerics;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Services.Adverts.Screen;

/// <summary>Where the full-width banner strip sits for each banner position: the corners keep the full width and take its edge.</summary>
internal static class BannerLayout
{
    /// <summary>
    /// Has to hold the strip's 34 high text box.
    /// </summary>
    public const float Height = 40f;

    public static void Place(GameObject banner, AdPosition position)
    {
        // The canvas fills the screen, so its first child, the strip, is moved instead.
        var rect = RectTransform.Of(banner.Transform.GetChild(0).GameObject);
        switch (position)
        {
            case AdPosition.Top:
            case AdPosition.TopLeft:
            case AdPosition.TopRight:
                rect.Place(Anchors.TopStretch, Vector2.Zero, new Vector2(0f, Height));
                break;
            case AdPosition.Center:
                // Anchored across the full width at mid-height; the centred pivot puts 20 units
                // either side.
                rect.Place(new AnchorPreset(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f)), Vector2.Zero, new Vector2(0f, Height));
                break;
            default:
                rect.Place(Anchors.BottomStretch, Vector2.Zero, new Vector2(0f, Height));
                break;
        }
    }
}
