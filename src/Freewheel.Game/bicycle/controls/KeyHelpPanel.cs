using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// A hint on a dark backing at the bottom of the screen (it reads over lane lines and bright kerbs), and the list of
/// riding keys it opens (H or F1, or the pad's Back button, unless the player chose others), pause included.
/// </summary>
internal static class KeyHelpPanel
{
    public static KeyHelpText Build(UiBuilder ui)
    {
        var canvas = UiBuilder.Canvas("Key help", sortOrder: 20);
        RectTransform.Of(canvas.GameObject).Stretch();
        var help = canvas.GameObject.AddComponent<KeyHelpText>();
        var backing = ui.Image(canvas.Transform, "Hint backing", new Color(0.03f, 0.045f, 0.08f, 0.72f), Vector2.Zero, 13f);
        backing.RaycastTarget = false;
        backing.RectTransform.Place(Anchors.Bottom, new Vector2(0f, 7f), new Vector2(260f, 26f));
        help.hint = ui.Label(backing.Transform, "", 14f, TextAnchor.MiddleCenter, color: ui.Theme.TextColor.WithAlpha(0.9f));
        help.hint.RaycastTarget = false;
        help.hint.RectTransform.Stretch();

        var panel = ui.Panel(canvas.Transform, "Keys", new Vector2(640f, 440f));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(640f, 440f));
        var title = ui.Title(panel.Transform, "Riding keys");
        title.RaycastTarget = false;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, -20f), new Vector2(580f, 50f));
        help.actions = Column(ui, panel.Transform, 30f, 200f, ui.Theme.TextColor, bold: true);
        help.controls = Column(ui, panel.Transform, 230f, 390f, ui.Theme.MutedTextColor, bold: false);
        help.panel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return help;
    }

    private static Text Column(UiBuilder ui, Transform panel, float left, float width, Color color, bool bold)
    {
        var text = ui.Label(panel, "", ui.Theme.SmallSize, TextAnchor.UpperLeft, bold, color);
        text.RaycastTarget = false;
        text.LineSpacing = 1.35f;
        text.Wrap = false;
        text.RectTransform.Place(Anchors.TopLeft, new Vector2(left, -84f), new Vector2(width, 340f));
        return text;
    }
}
