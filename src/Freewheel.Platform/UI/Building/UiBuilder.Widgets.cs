using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.UI.Building;

public sealed partial class UiBuilder
{
    /// <summary>A check box with its label to the right.</summary>
    public Toggle Toggle(Transform parent, string label, bool isOn = false, ToggleGroup? group = null)
    {
        var go = Element(label, parent, new Vector2(320, 44));
        var toggle = go.AddComponent<Toggle>();
        // A clear image on the root spans the whole 320 by 44 row, so a pointer over the gap
        // beside the box still lands on the toggle's own object.
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;

        var box = Image(go.Transform, "Box", Theme.TrackColor, new Vector2(32, 32), 8f);
        box.RectTransform.Place(Anchors.Left, new Vector2(4, 0), new Vector2(32, 32));
        box.OutlineColor = Theme.SurfaceOutline;
        box.OutlineWidth = 1.5f;
        var check = Image(box.Transform, "Checkmark", Theme.AccentColor, new Vector2(18, 18), 5f);
        check.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(18, 18));

        var text = Label(go.Transform, label);
        // The box starts at 4 and is 32 wide, so it ends at 36; starting the text at 50 leaves a
        // gap of 14.
        text.RectTransform.Stretch(left: 50);
        text.Wrap = false;

        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.Group = group;
        // The state is set after the graphic and group are linked, so both are in place when the
        // toggle takes it.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track, an accent fill up to the value and a round handle.</summary>
    public Slider Slider(Transform parent, float min = 0f, float max = 1f, float value = 0f, bool wholeNumbers = false)
    {
        var go = Element("Slider", parent, new Vector2(300, 36));
        var slider = go.AddComponent<Slider>();
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;

        var track = Image(go.Transform, "Track", Theme.TrackColor, Vector2.Zero, 5f);
        // The anchors span the parent's width, so the size is added to that width: at the default
        // 300 the track is 288 wide and 10 high, inset 6 at each end. The fill area repeats these
        // numbers to lie exactly on the track, and the handle area uses the same inset of 6.
        track.RectTransform.Place(new AnchorPreset(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f)), Vector2.Zero, new Vector2(-12, 10));
        track.OutlineColor = Theme.SurfaceOutline;
        track.OutlineWidth = 1f;

        var fillArea = Element("Fill Area", go.Transform);
        fillArea.GetComponent<RectTransform>()!.Place(new AnchorPreset(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f)), Vector2.Zero, new Vector2(-12, 10));
        var fill = Image(fillArea.Transform, "Fill", Theme.AccentColor, Vector2.Zero, 5f);
        fill.RectTransform.SizeDelta = Vector2.Zero;

        var handleArea = Element("Handle Slide Area", go.Transform);
        handleArea.GetComponent<RectTransform>()!.Stretch(left: 6, right: 6);
        var handle = Image(handleArea.Transform, "Handle", Color.White, Vector2.Zero, 13f);
        // Once its anchors span the height of the 36 high slide area, the handle is 36 - 10 = 26
        // high as well as 26 wide, and the corner radius of 13 makes it a circle. Change these
        // numbers together.
        handle.RectTransform.SizeDelta = new Vector2(26, -10);
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        handle.OutlineColor = Theme.AccentColor;
        handle.OutlineWidth = 3f;

        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // The range and the whole-number rule go in before the value, so the value is set against
        // its final limits and not the component's defaults.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A drop-down showing the chosen option, with a chevron on the right.</summary>
    public Dropdown Dropdown(Transform parent, IEnumerable<string> options, int value = 0)
    {
        var go = Element("Dropdown", parent, new Vector2(260, 46));
        var dropdown = go.AddComponent<Dropdown>();
        var background = go.AddComponent<Image>();
        background.Color = Theme.SurfaceColor;
        background.CornerRadius = Theme.ControlCornerRadius;
        background.OutlineColor = Theme.SurfaceOutline;
        background.OutlineWidth = 1f;

        var caption = Label(go.Transform, "");
        // The 40 kept free on the right holds the chevron, which is 16 wide and sits 14 in from
        // the edge.
        caption.RectTransform.Stretch(left: 14, right: 40);
        caption.Wrap = false;

        Chevron(go.Transform);

        dropdown.TargetGraphic = background;
        dropdown.CaptionText = caption;
        // The options must be there before the value, which picks one of them.
        dropdown.AddOptions(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>A small downward triangle at the right end, the usual sign of a list that opens.</summary>
    private void Chevron(Transform parent)
    {
        var arrow = Image(parent, "Arrow", Theme.MutedTextColor, Vector2.Zero);
        arrow.RectTransform.Place(Anchors.Right, new Vector2(-16, -1), new Vector2(14, 8));
        arrow.Shape = ImageShape.TriangleDown;
        arrow.RaycastTarget = false;
    }

    /// <summary>A one-line text field with a placeholder and a caret.</summary>
    public InputField InputField(Transform parent, string placeholder, int characterLimit = 16)
    {
        var go = Element("InputField", parent, new Vector2(300, 46));
        var field = go.AddComponent<InputField>();
        var background = go.AddComponent<Image>();
        background.Color = Theme.TrackColor;
        background.CornerRadius = Theme.ControlCornerRadius;
        background.OutlineColor = Theme.SurfaceOutline;
        background.OutlineWidth = 1.5f;

        var hint = Label(go.Transform, placeholder, color: Theme.MutedTextColor);
        hint.RectTransform.Stretch(left: 14, right: 14);
        hint.Wrap = false;
        // The typed text has the same insets as the hint, so it starts exactly where the
        // placeholder did.
        var text = Label(go.Transform, "");
        text.RectTransform.Stretch(left: 14, right: 14);
        text.Wrap = false;
        var caret = Image(text.Transform, "Caret", Theme.AccentColor, new Vector2(2, 24));
        // The caret lets pointer hits through to the field and starts hidden, since a new field is
        // not being edited.
        caret.RaycastTarget = false;
        caret.Enabled = false;

        field.TargetGraphic = background;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>A progress bar: a track with an accent fill of <paramref name="fill"/> (set the returned image's fill amount).</summary>
    public Image Bar(Transform parent, string name, float fill, Color? color = null)
    {
        // The track is the parent of the returned image, so move or resize the bar through that
        // parent; the fill stretches to follow it.
        var track = Image(parent, name, Theme.TrackColor, new Vector2(300, 14), 7f);
        track.OutlineColor = Theme.SurfaceOutline;
        track.OutlineWidth = 1f;
        var bar = Image(track.Transform, "Fill", color ?? Theme.AccentColor, Vector2.Zero, 7f);
        bar.RectTransform.Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = fill;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A round gauge: a pie of <paramref name="fill"/> that sweeps clockwise from the top, inside a dark disc, with a centre label.</summary>
    public Image Ring(Transform parent, string name, float fill, string label)
    {
        // A corner radius of half the size, 55 of 110, turns the square into a disc, and the pie
        // above it uses the same radius.
        var disc = Image(parent, name, Theme.TrackColor, new Vector2(110, 110), 55f);
        var pie = Image(disc.Transform, "Fill", Theme.AccentColor, Vector2.Zero, 55f);
        pie.RectTransform.Stretch();
        pie.FillMethod = FillMethod.Radial360;
        pie.FillOrigin = FillOrigin.Top;
        pie.FillAmount = fill;
        pie.RaycastTarget = false;
        // The hole is inset 12 on each side, which leaves 110 - 24 = 86 across and so a radius of
        // 43. It is made after the pie to cover its middle, and alpha is forced to 1 because a
        // see-through panel colour would let the pie show behind the label.
        var hole = Image(disc.Transform, "Hole", Theme.PanelColor.WithAlpha(1f), Vector2.Zero, 43f);
        hole.RectTransform.Stretch(12, 12, 12, 12);
        hole.RaycastTarget = false;
        var text = Label(hole.Transform, label, Theme.BodySize, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.Stretch();
        text.Wrap = false;
        return pie;
    }
}
