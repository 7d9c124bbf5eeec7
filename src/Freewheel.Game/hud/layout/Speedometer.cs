using System.Numerics;
using Freewheel.Game.Hud.Records;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud.Layout;

/// <summary>
/// The speedometer at the bottom of the screen: a round dial read clockwise from lower left to lower right, its
/// needle, the gear in a window beside the hub, and the speed and nitro gauge in the gap at the bottom of the dial.
/// </summary>
internal static class Speedometer
{
    /// <summary>The speed at the end of the dial; a bicycle on a downhill with nitro stays below it.</summary>
    public const float FullScale = 60f;

    private const float Size = 168f;

    /// <summary>The dial was drawn at 196 units across; every mark inside it scales with it.</summary>
    private const float K = Size / 196f;

    private const float NeedleLength = 72f * K;

    public static void Build(HudLook look, Transform parent, RaceUI ui)
    {
        var v = ui.vehicleUI;
        // The needle turns from its lowest angle to its highest over the dial's full scale.
        v.rotationMultiplier = v.maxNeedleAngle / FullScale;

        var dial = look.Ui.Image(parent, "Speedometer", new Color(0.035f, 0.05f, 0.09f, 0.94f), Vector2.Zero, Size * 0.5f);
        // Its foot clears the key hint at the bottom edge; its top stays under the rider in the chase view.
        dial.RectTransform.Place(Anchors.Bottom, new Vector2(0, 40), new Vector2(Size, Size));
        dial.OutlineColor = look.Theme.TextColor.WithAlpha(0.12f);
        dial.OutlineWidth = 2f;
        dial.ShadowColor = look.Theme.ShadowColor.WithAlpha(0.4f);
        dial.RaycastTarget = false;
        ui.keepClear.Add(dial.RectTransform);
        var d = dial.Transform;

        for (int s = 0; s <= (int)FullScale; s += 5)
        {
            bool major = s % 10 == 0;
            var at = Needle(v, s);
            Dot(look, d, major ? look.Theme.TextColor : look.Theme.MutedTextColor, at * 85f * K, major ? 6f : 3.5f);
            if (major)
            {
                look.Label(d, s.ToString(System.Globalization.CultureInfo.InvariantCulture), 12f, Anchors.Center, at * 64f * K, new Vector2(30, 16), TextAnchor.MiddleCenter, bold: true, color: look.Theme.MutedTextColor);
            }
        }

        var needle = UiBuilder.Element("Needle", d, Vector2.Zero).GetComponent<RectTransform>()!;
        var drawer = needle.GameObject.AddComponent<SpeedNeedle>();
        drawer.innerRadius = 5f;
        drawer.outerRadius = NeedleLength;
        const int Dots = 12;
        for (int i = 0; i < Dots; i++)
        {
            float size = GameMath.Lerp(8f, 3.5f, i / (float)(Dots - 1));
            drawer.dots.Add(Dot(look, needle.Transform, look.Accent, Vector2.Zero, size).RectTransform);
        }
        v.needle = needle;
        var hub = Dot(look, d, look.Theme.SurfaceColor, Vector2.Zero, 17f);
        hub.OutlineColor = look.Accent;
        hub.OutlineWidth = 2f;
        GearWindow(look, d, v);

        v.currentSpeed = look.Label(d, "", 22f, Anchors.Center, new Vector2(0, -33), new Vector2(130, 28), TextAnchor.MiddleCenter, bold: true);
        var nitro = look.Ui.Bar(d, "Nitro gauge", 1f, look.Accent);
        nitro.Transform.Parent!.GetComponent<RectTransform>()!.Place(Anchors.Center, new Vector2(0, -54), new Vector2(72, 8));
        look.Caption(d, "NITRO", Anchors.Center, new Vector2(0, -67), new Vector2(60, 13), TextAnchor.MiddleCenter);
        v.nitroBar = nitro;
    }

    /// <summary>
    /// The gear in a window right of the hub, over the needle: there the needle passes only above 45 mph, where the
    /// middle of the dial would hide the gear at every riding speed.
    /// </summary>
    private static void GearWindow(HudLook look, Transform dial, VehicleUI v)
    {
        var window = look.Ui.Image(dial, "Gear window", look.Theme.SurfaceColor.WithAlpha(0.9f), Vector2.Zero, 8f);
        window.RectTransform.Place(Anchors.Center, new Vector2(27, -3), new Vector2(31, 34));
        window.OutlineColor = look.Theme.TextColor.WithAlpha(0.18f);
        window.OutlineWidth = 1f;
        window.RaycastTarget = false;
        var caption = look.Caption(window.Transform, "GEAR", Anchors.Top, new Vector2(0, -2), new Vector2(31, 12), TextAnchor.MiddleCenter);
        caption.FontSize = 10f;
        v.currentGear = look.Label(window.Transform, "", 17f, Anchors.Bottom, new Vector2(0, 2), new Vector2(31, 20), TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>Where the needle points at <paramref name="speed"/>: the same sum the race interface does for it.</summary>
    private static Vector2 Needle(VehicleUI v, float speed)
    {
        float angle = GameMath.Lerp(v.minNeedleAngle, v.maxNeedleAngle, speed / v.maxNeedleAngle * v.rotationMultiplier);
        return SpeedNeedle.Direction(-angle);
    }

    private static Image Dot(HudLook look, Transform parent, Color colour, Vector2 at, float size)
    {
        var dot = look.Ui.Image(parent, "Dot", colour, Vector2.Zero, size * 0.5f);
        dot.RectTransform.Place(Anchors.Center, at, new Vector2(size, size));
        dot.RaycastTarget = false;
        return dot;
    }
}
