using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI.Building;

/// <summary>
/// Makes interface elements in code, dressed in a <see cref="UiTheme"/>: canvases, panels, labels
/// and every widget, each on its own object with a rectangle of a sensible default size. Place
/// the result with <see cref="RectTransform.Place"/> or put it in a <see cref="StackLayout"/>.
/// </summary>
public sealed partial class UiBuilder(UiTheme? theme = null)
{
    public UiTheme Theme { get; } = theme ?? UiTheme.Default;

    /// <summary>An empty object with a rectangle under <paramref name="parent"/>.</summary>
    public static GameObject Element(string name, Transform? parent, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        if (size is { } s) rect.SizeDelta = s;
        return go;
    }

    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var go = Element(name, null);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A panel background; add a <see cref="StackLayout"/> to list widgets on it.</summary>
    public Panel Panel(Transform parent, string name, Vector2 size)
    {
        var panel = Element(name, parent, size).AddComponent<Panel>();
        panel.Color = Theme.PanelColor;
        panel.CornerRadius = Theme.PanelCornerRadius;
        panel.OutlineColor = Theme.PanelOutline;
        panel.OutlineWidth = 1f;
        panel.ShadowColor = Theme.ShadowColor;
        return panel;
    }

    public Image Image(Transform parent, string name, Color color, Vector2 size, float cornerRadius = 0f)
    {
        var image = Element(name, parent, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public Text Label(Transform parent, string content, float? size = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, Color? color = null)
    {
        var s = size ?? Theme.BodySize;
        var text = Element("Label", parent, new Vector2(300, MathF.Ceiling(s * 1.6f))).AddComponent<Text>();
        text.Content = content;
        text.FontSize = s;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = color ?? Theme.TextColor;
        return text;
    }

    public Text Title(Transform parent, string content) => Label(parent, content, Theme.TitleSize, TextAnchor.MiddleLeft, bold: true);

    /// <summary>A push button; <paramref name="primary"/> ones wear the accent colour.</summary>
    public Button Button(Transform parent, string label, bool primary = false) => Dress(Element(label, parent, new Vector2(220, 52)).AddComponent<Button>(), label, primary);

    public HoldButton HoldButton(Transform parent, string label) => Dress(Element(label, parent, new Vector2(140, 140)).AddComponent<HoldButton>(), label, primary: false, round: true);

    /// <summary>A round on-screen control that holds a key, a touch-controls button or an axis while pressed.</summary>
    public OnScreenButton TouchButton(Transform parent, string label, KeyCode key = KeyCode.None, string? buttonName = null, string? axis = null, float axisValue = 1f)
    {
        var button = Dress(Element(label, parent, new Vector2(120, 120)).AddComponent<OnScreenButton>(), label, primary: false, round: true);
        button.EmulatedKey = key;
        button.ButtonName = buttonName;
        button.AxisName = axis;
        button.AxisValue = axisValue;
        var background = (Image)button.TargetGraphic!;
        background.Color = Theme.SurfaceColor.WithAlpha(0.75f);
        return button;
    }

    private T Dress<T>(T button, string label, bool primary, bool round = false)
        where T : Button
    {
        var background = button.GameObject.AddComponent<Image>();
        var size = button.RectTransform.SizeDelta;
        background.Color = primary ? Theme.AccentColor : Theme.SurfaceColor;
        background.CornerRadius = round ? Math.Min(size.X, size.Y) * 0.5f : Theme.ControlCornerRadius;
        background.OutlineColor = primary ? Color.Clear : Theme.SurfaceOutline;
        background.OutlineWidth = 1f;
        button.TargetGraphic = background;
        var text = Label(button.Transform, label, Theme.BodySize, TextAnchor.MiddleCenter, bold: true, primary ? Theme.AccentText : Theme.TextColor);
        text.RectTransform.Stretch(8, 4, 8, 4);
        text.Wrap = false;
        return button;
    }
}
