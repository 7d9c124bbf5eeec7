/*
 * Builds the open list as temporary objects under the outermost canvas and destroys them on
 * closing. Show adds a full-size blocker, then the list with one row per option; the DropdownPart
 * on each piece calls back into Highlight, Pick, ScrollBy or Hide. A non-null _list is what counts
 * as open. Scrolling creates nothing: ArrangeRows activates the rows inside the window that starts
 * at _scroll and moves them into place.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Platform.UI.Widgets;

public partial class Dropdown
{
    private const float ListPadding = 6f;
    private const float ListGap = 4f;

    [NonSerialized]
    private GameObject? _blocker;

    [NonSerialized]
    private GameObject? _list;

    /// <summary>
    /// Filled in option order when the list opens, so a row's position here is also its option
    /// index; empty while closed.
    /// </summary>
    [NonSerialized]
    private readonly List<(RectTransform Row, Image Background)> _rows = [];

    [NonSerialized]
    private int _highlighted;

    /// <summary>
    /// Index of the first row in view.
    /// </summary>
    [NonSerialized]
    private int _scroll;

    public bool IsExpanded => _list is not null;

    /// <summary>The row the pointer or the arrows are on while the list is open.</summary>
    public int HighlightedIndex => _highlighted;

    /// <summary>Opens the list below the drop-down, or above it when there is more room there.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || Options.Count == 0) return;
        var canvas = RootCanvas();
        if (canvas is null)
        {
            Log.Warning($"Drop-down '{Name}' is not inside a canvas; its list cannot open.");
            return;
        }
        var theme = UiTheme.Default;
        float scale = canvas.ScaleFactor;
        var own = RectTransform.Of(GameObject).ScreenRect;
        // ScreenRect is in screen pixels, while placement under the canvas is in canvas units: at
        // scale 2, a width of 300 becomes 150.
        var at = new Rect(own.X / scale, own.Y / scale, own.Width / scale, own.Height / scale);
        int visible = Math.Clamp(MaxVisibleItems, 1, Options.Count);
        float height = (visible * ItemHeight) + (2 * ListPadding);
        // Y grows upwards, so at.Y is the room below. Six rows of 40 need 252 with padding, plus
        // the gap of 4: the list opens below from at.Y 256 up, or with less if the room above is
        // no greater.
        bool below = at.Y - ListGap >= height || at.Y >= canvas.CanvasSize.Y - at.YMax;

        // The blocker must be created before the list: later siblings are drawn over earlier ones
        // and hit first, so the list gets its own clicks and the blocker gets those beside it.
        _blocker = new GameObject("Dropdown Blocker", canvas.Transform);
        RectTransform.Of(_blocker).Stretch();
        // Raycast finds graphics only, so the blocker needs an image even though it is fully
        // clear.
        var shade = _blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        _blocker.AddComponent<DropdownPart>().Set(this, DropdownPart.Blocker);

        _list = new GameObject("Dropdown List", canvas.Transform);
        // Anchored to the canvas's lower left corner, the list hangs by its top edge when below
        // and stands on its bottom edge when above.
        RectTransform.Of(_list).Place(
            new AnchorPreset(Vector2.Zero, Vector2.Zero, new Vector2(0, below ? 1 : 0)),
            new Vector2(at.X, below ? at.Y - ListGap : at.YMax + ListGap),
            new Vector2(at.Width, height));
        var back = _list.AddComponent<Image>();
        back.Color = theme.ListColor;
        back.CornerRadius = theme.ControlCornerRadius;
        back.OutlineColor = theme.SurfaceOutline;
        back.OutlineWidth = 1f;
        _list.AddComponent<DropdownPart>().Set(this, DropdownPart.List);

        for (int i = 0; i < Options.Count; i++) _rows.Add(MakeRow(_list, i, theme));
        // Highlight needs the rows to exist and scrolls only as far as it must. From 0, with
        // option 8 chosen and six rows visible, it scrolls to 3 and shows rows 3 to 8.
        _scroll = 0;
        Highlight(_value);
    }

    public void Hide()
    {
        // Closing a closed list does nothing, so cancel and disabling can call this at any time.
        if (_list is null) return;
        EngineObject.Destroy(_list);
        EngineObject.Destroy(_blocker);
        _list = null;
        _blocker = null;
        _rows.Clear();
    }

    internal void Pick(int index)
    {
        // The list closes before the value changes, so listeners of OnValueChanged already find
        // the drop-down closed.
        Hide();
        Value = index;
    }

    internal void Highlight(int index)
    {
        if (_rows.Count == 0) return;
        // Clamping makes the arrows stop at the ends: up from row 0 asks for -1 and stays on 0.
        _highlighted = Math.Clamp(index, 0, _rows.Count - 1);
        int visible = Math.Clamp(MaxVisibleItems, 1, _rows.Count);
        if (_highlighted < _scroll) _scroll = _highlighted;
        if (_highlighted >= _scroll + visible) _scroll = _highlighted - visible + 1;
        ArrangeRows();
    }

    internal void ScrollBy(int rows)
    {
        // The inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when the
        // bounds cross, as they would with no rows.
        int visible = Math.Clamp(MaxVisibleItems, 1, Math.Max(1, _rows.Count));
        // Only the window moves. The highlight keeps its row, which may leave the view until the
        // next Highlight brings it back.
        _scroll = Math.Clamp(_scroll + rows, 0, Math.Max(0, _rows.Count - visible));
        ArrangeRows();
    }

    private void ArrangeRows()
    {
        var theme = UiTheme.Default;
        int visible = Math.Clamp(MaxVisibleItems, 1, Math.Max(1, _rows.Count));
        for (int i = 0; i < _rows.Count; i++)
        {
            var (row, background) = _rows[i];
            bool shown = i >= _scroll && i < _scroll + visible;
            row.GameObject.SetActive(shown);
            // Negative Y runs down from the top of the list: with _scroll at 3, row 3 sits at -6
            // and row 4 at -46.
            row.AnchoredPosition = new Vector2(0, -(ListPadding + ((i - _scroll) * ItemHeight)));
            background.Color = i == _highlighted ? theme.RowHighlight : Color.Clear;
        }
    }

    private (RectTransform, Image) MakeRow(GameObject list, int index, UiTheme theme)
    {
        var row = new GameObject($"Item {index}", list.Transform);
        var rect = RectTransform.Of(row).Place(Anchors.TopStretch, Vector2.Zero, new Vector2(-2 * ListPadding, ItemHeight));
        var background = row.AddComponent<Image>();
        background.CornerRadius = theme.ControlCornerRadius - 4f;
        row.AddComponent<DropdownPart>().Set(this, index);

        var label = new GameObject("Label", row.Transform);
        RectTransform.Of(label).Stretch(left: 14, right: 10);
        var text = label.AddComponent<Text>();
        text.Content = Options[index] ?? "";
        text.FontSize = theme.BodySize - 2f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        // The chosen option is marked once, from the value at the time the list is built.
        bool chosen = index == _value;
        text.Bold = chosen;
        text.Color = chosen ? theme.AccentColor : theme.TextColor;
        return (rect, background);
    }

    private Canvas? RootCanvas()
    {
        Canvas? found = null;
        // The walk goes on to the top instead of stopping at the first canvas, so the list is not
        // tied to a nested one. Null means there is no canvas on this object or above it.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
        }
        return found;
    }
}
