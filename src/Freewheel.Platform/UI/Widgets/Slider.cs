using System.Numerics;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the slider, or by the arrow keys while selected. The fill and the handle (child
/// rectangles) follow the value by their anchors, so they stay right at every window size.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent is the area the pointer drags across.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = Finite(value);
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = Finite(value);
            Set(_value, notify: true);
        }
    }

    /// <summary>Values snap to whole numbers (a lap count, a quality level).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * Math.Clamp(Finite(value), 0f, 1f));
    }

    /// <summary>Sets the value and moves the fill and handle without raising <see cref="OnValueChanged"/> (loading saved settings).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float low = Math.Min(_min, _max);
        float high = Math.Max(_min, _max);
        float v = Math.Clamp(Finite(value), low, high);
        if (_wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    protected override void PointerPressed(PointerEventData eventData) => DragTo(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (IsInteractable() && IsPressed) DragTo(eventData.Position);
    }

    /// <summary>The value under a screen point, measured across the area the handle slides in.</summary>
    private void DragTo(Vector2 screenPoint)
    {
        var area = SlideArea();
        if (area is null) return;
        var p = area.NormalizedPoint(screenPoint);
        float n = Math.Clamp(Horizontal ? p.X : p.Y, 0f, 1f);
        NormalizedValue = Reversed ? 1f - n : n;
    }

    private RectTransform? SlideArea()
    {
        var from = HandleRect ?? FillRect;
        var parent = from?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return parent ?? GetComponent<RectTransform>();
    }

    /// <summary>Arrows along the slider change the value by a step; across it they navigate.</summary>
    protected override bool Move(MoveDirection direction)
    {
        bool along = Horizontal ? direction is MoveDirection.Left or MoveDirection.Right : direction is MoveDirection.Up or MoveDirection.Down;
        if (!along || !IsInteractable()) return base.Move(direction);
        bool increase = direction is MoveDirection.Right or MoveDirection.Up;
        if (Reversed) increase = !increase;
        float step = _wholeNumbers ? 1f : (Math.Abs(_max - _min) * 0.1f);
        Value = _value + (increase ? step : -step);
        return true;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
