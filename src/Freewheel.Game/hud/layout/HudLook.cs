using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Hud.Layout;

/// <summary>
/// The race screen's look, on top of the game's interface theme: glass cards with rounded corners, white figures
/// with a drop shadow so they read over the track, small muted captions, and the orange accent for the player.
/// </summary>
internal sealed class HudLook
{
    public HudLook(UiBuilder ui) => Ui = ui;

    public UiBuilder Ui { get; }

    public UiTheme Theme => Ui.Theme;

    public Color Glass => Theme.PanelColor.WithAlpha(0.78f);

    public Color Accent => Theme.AccentColor;

    public Color Shadow => new(0f, 0f, 0f, 0.6f);

    public static readonly Color Danger = new(0.95f, 0.22f, 0.2f);
    public static readonly Color Go = new(0.35f, 0.9f, 0.45f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color Silver = new(0.78f, 0.82f, 0.88f);
    public static readonly Color Bronze = new(0.8f, 0.5f, 0.28f);

    /// <summary>A glass card placed in its parent.</summary>
    public Image Card(Transform parent, string name, AnchorPreset anchor, Vector2 position, Vector2 size, float radius = 16f)
    {
        var card = Ui.Image(parent, name, Glass, size, radius);
        card.RectTransform.Place(anchor, position, size);
        card.OutlineColor = Theme.PanelOutline;
        card.OutlineWidth = 1f;
        card.ShadowColor = Theme.ShadowColor.WithAlpha(0.35f);
        card.RaycastTarget = false;
        return card;
    }

    /// <summary>A dialog on a dimmed screen: the shade fills the screen and takes the pointer, the panel sits in its middle.</summary>
    public (GameObject Shade, Panel Dialog) Dialog(Transform parent, string name, Vector2 size, Vector2? offset = null)
    {
        var shade = Ui.Image(parent, name, new Color(0.02f, 0.03f, 0.06f, 0.55f), Vector2.Zero);
        shade.RectTransform.Stretch();
        var dialog = Ui.Panel(shade.Transform, "Dialog", size);
        dialog.RectTransform.Place(Anchors.Center, offset ?? Vector2.Zero, size);
        return (shade.GameObject, dialog);
    }

    /// <summary>A text placed in its parent; figures over the scene get a shadow.</summary>
    public Text Label(Transform parent, string content, float size, AnchorPreset anchor, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, Color? color = null, bool shadow = false)
    {
        var text = Ui.Label(parent, content, size, alignment, bold, color);
        text.RectTransform.Place(anchor, position, box);
        text.Wrap = false;
        if (shadow) text.ShadowColor = Shadow;
        return text;
    }

    /// <summary>A small upper-case caption in the muted colour.</summary>
    public Text Caption(Transform parent, string content, AnchorPreset anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Label(parent, content, 13f, anchor, position, box, alignment, bold: true, color: Theme.MutedTextColor);

    /// <summary>A round or rounded button with a label, placed.</summary>
    public Button Button(Transform parent, string label, AnchorPreset anchor, Vector2 position, Vector2 size, bool primary = false)
    {
        var button = Ui.Button(parent, label, primary);
        button.RectTransform.Place(anchor, position, size);
        return button;
    }
}
