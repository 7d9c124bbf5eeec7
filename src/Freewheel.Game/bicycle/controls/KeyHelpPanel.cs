using System.Numerics;
using System.Text;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>A hint at the bottom of the screen, and the list of riding keys it opens (H or F1, or the pad's Back button).</summary>
internal static class KeyHelpPanel
{
    public static GameObject Build(UiBuilder ui)
    {
        var canvas = UiBuilder.Canvas("Key help", sortOrder: 20);
        RectTransform.Of(canvas.GameObject).Stretch();
        var hint = ui.Label(canvas.Transform, "H: keys", ui.Theme.SmallSize, TextAnchor.MiddleCenter, color: ui.Theme.MutedTextColor);
        hint.RaycastTarget = false;
        hint.RectTransform.Place(Anchors.Bottom, new Vector2(0f, 8f), new Vector2(300f, 28f));

        var panel = ui.Panel(canvas.Transform, "Keys", new Vector2(560f, 440f));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(560f, 440f));
        var title = ui.Title(panel.Transform, "Riding keys");
        title.RaycastTarget = false;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, -20f), new Vector2(500f, 50f));
        var text = new StringBuilder();
        var keys = new StringBuilder();
        foreach (var binding in RidingKeyBindings.All)
        {
            text.Append(binding.Action).Append('\n');
            keys.Append(RidingKeyBindings.Describe(binding)).Append('\n');
        }
        Column(ui, panel.Transform, text.ToString(), 30f, ui.Theme.TextColor, bold: true);
        Column(ui, panel.Transform, keys.ToString(), 210f, ui.Theme.MutedTextColor, bold: false);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void Column(UiBuilder ui, Transform panel, string content, float left, Color color, bool bold)
    {
        var text = ui.Label(panel, content.TrimEnd(), ui.Theme.SmallSize, TextAnchor.UpperLeft, bold, color);
        text.RaycastTarget = false;
        text.LineSpacing = 1.35f;
        text.Wrap = false;
        text.RectTransform.Place(Anchors.TopLeft, new Vector2(left, -84f), new Vector2(360f, 340f));
    }
}
