using System.Numerics;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// The menu's look, the race screens' own (glass cards, white figures with a shadow, muted captions, the orange
/// accent) with what the menu adds: screens that fade in and out, dialogs on modal canvases, steppers.
/// </summary>
internal sealed class MenuLook(UiBuilder ui)
{
    /// <summary>Menu screens draw over the 3-D stand; dialogs over them.</summary>
    public const int ScreensOrder = 10;

    public const int DialogsOrder = 50;

    public HudLook Hud { get; } = new(ui);

    public UiBuilder Ui => Hud.Ui;

    public UiTheme Theme => Ui.Theme;

    /// <summary>A full-screen screen panel that fades in when shown and out when left; built hidden.</summary>
    public GameObject Screen(Transform parent, string name)
    {
        var panel = UiBuilder.Element(name, parent);
        RectTransform.Of(panel).Stretch();
        var fade = panel.AddComponent<UiAnimation>();
        fade.In = PanelMotion.FadeOnly(0.25f);
        fade.Out = PanelMotion.FadeOnly(0.15f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A dialog on its own modal canvas over a dimmed screen; the canvas object is what shows and hides.</summary>
    public (GameObject Canvas, Transform Dialog) Dialog(string name, Vector2 size, Transform? under = null)
    {
        var canvas = UiBuilder.Element(name, under).AddComponent<Canvas>();
        canvas.SortOrder = DialogsOrder;
        canvas.Modal = true;
        // Before the dialog's own focus, so it remembers what had the selection.
        canvas.GameObject.AddComponent<ReturnFocus>();
        RectTransform.Of(canvas.GameObject).Stretch();
        var (shade, dialog) = Hud.Dialog(canvas.Transform, "Shade", size);
        var pop = dialog.GameObject.AddComponent<UiAnimation>();
        pop.In = PanelMotion.Pop(0.3f);
        pop.PlayInOnEnable = true;
        _ = shade;
        canvas.GameObject.SetActive(false);
        return (canvas.GameObject, dialog.Transform);
    }

    public Image Card(Transform parent, string name, AnchorPreset anchor, Vector2 at, Vector2 size, float radius = 16f) => Hud.Card(parent, name, anchor, at, size, radius);

    public Text Label(Transform parent, string content, float size, AnchorPreset anchor, Vector2 at, Vector2 box, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, Color? color = null, bool shadow = false) =>
        Hud.Label(parent, content, size, anchor, at, box, alignment, bold, color, shadow);

    public Text Caption(Transform parent, string content, AnchorPreset anchor, Vector2 at, Vector2 box, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Hud.Caption(parent, content, anchor, at, box, alignment);

    public Button Button(Transform parent, string label, AnchorPreset anchor, Vector2 at, Vector2 size, Action onClick, bool primary = false)
    {
        var button = Hud.Button(parent, label, anchor, at, size, primary);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A caption, "‹ value ›" with two small buttons; returns the value text.</summary>
    public Text Stepper(Transform parent, string caption, float y, Action less, Action more, string lessLabel = "<", string moreLabel = ">")
    {
        Caption(parent, caption, Anchors.TopLeft, new Vector2(28, y), new Vector2(150, 44));
        Button(parent, lessLabel, Anchors.TopRight, new Vector2(-262, y), new Vector2(48, 44), less);
        var value = Label(parent, "", 22f, Anchors.TopRight, new Vector2(-82, y), new Vector2(172, 44), TextAnchor.MiddleCenter, bold: true);
        Button(parent, moreLabel, Anchors.TopRight, new Vector2(-28, y), new Vector2(48, 44), more);
        return value;
    }

    /// <summary>Selects <paramref name="first"/> whenever <paramref name="panel"/> appears, so keys and pads can work it at once.</summary>
    public static void Focus(GameObject panel, Selectable first) => panel.AddComponent<PanelFocus>().firstSelected = first;
}
