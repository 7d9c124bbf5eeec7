using System.Numerics;
using System.Text;
using Freewheel.Game.Hud;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// A hint on a dark backing at the bottom of the screen (it reads over lane lines and bright kerbs), and the list of
/// riding keys it opens (H or F1, or the pad's Back button), pause included.
/// </summary>
internal static class KeyHelpPanel
{
    public static GameObject Build(UiBuilder ui)
    {
        var canvas = UiBuilder.Canvas("Key help", sortOrder: 20);
        RectTransform.Of(canvas.GameObject).Stretch();
        var backing = ui.Image(canvas.Transform, "Hint backing", new Color(0.03f, 0.045f, 0.08f, 0.72f), Vector2.Zero, 13f);
        backing.RaycastTarget = false;
        backing.RectTransform.Place(Anchors.Bottom, new Vector2(0f, 7f), new Vector2(200f, 26f));
        var hint = ui.Label(backing.Transform, "H: keys  ·  Esc: pause", 14f, TextAnchor.MiddleCenter, color: ui.Theme.TextColor.WithAlpha(0.9f));
        hint.RaycastTarget = false;
        hint.RectTransform.Stretch();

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
        text.Append(RaceKeys.PauseAction);
        keys.Append(RaceKeys.PauseControls);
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
