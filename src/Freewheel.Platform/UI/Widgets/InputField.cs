using System.Numerics;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// A one-line text field (the player's name). A click or the submit key starts editing; typing,
/// Backspace, Delete, the arrows, Home and End edit; editing ends with Enter, with Escape (which
/// puts back the text from before) or with a click anywhere else, and each end raises
/// <see cref="OnEndEdit"/> with the final text.
/// </summary>
public partial class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    private string _text = "";

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Shows the text; keep it left-aligned and without wrapping.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The blinking bar at the edit position; the field places it.</summary>
    public Image? Caret { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (string.Equals(value, _text, StringComparison.Ordinal)) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        ShowText();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void ShowText()
    {
        if (TextComponent is not null) TextComponent.Content = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        ActivateInputField();
        _caret = CaretIndexAt(eventData.Position);
        _blink = 0f;
    }

    void ISubmitHandler.OnSubmit()
    {
        if (IsActiveAndEnabled && IsInteractable()) ActivateInputField();
    }

    protected override void Deselected() => DeactivateInputField();

    internal override void RunDisabled()
    {
        DeactivateInputField();
        base.RunDisabled();
    }

    internal override void UiUpdate(float realDelta)
    {
        base.UiUpdate(realDelta);
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
        if (Caret is null) return;
        _blink += realDelta;
        Caret.Enabled = IsFocused && (_blink % CaretBlinkPeriod) < CaretBlinkPeriod * 0.6f;
        if (IsFocused) PlaceCaret();
    }

    /// <summary>Puts the caret after the characters before the edit position, centred on the line.</summary>
    private void PlaceCaret()
    {
        if (Caret is null || TextComponent?._rect is not { } textRect) return;
        var metrics = UiSystem.Of(Loop.Engine.Current).FontMetrics;
        TextComponent.EnsureLayout(metrics);
        if (TextComponent.Lines.Length == 0) return;
        var line = TextComponent.LineLocalPosition(0);
        float size = TextComponent.ResolvedFontSize;
        float x = line.X + metrics.Measure(_text.AsSpan(0, Math.Min(_caret, _text.Length)), size, TextComponent.Bold) - textRect._local.X;
        float y = line.Y - (TextComponent.LineHeight * 0.5f) - textRect._local.Center.Y;
        var caret = RectTransform.Of(Caret.GameObject);
        caret.AnchorMin = caret.AnchorMax = new Vector2(0, 0.5f);
        caret.Pivot = new Vector2(0, 0.5f);
        caret.AnchoredPosition = new Vector2(x, y);
        caret.SizeDelta = new Vector2(2f, size * 1.15f);
    }

    /// <summary>The edit position nearest a click: before the first character whose middle lies right of it.</summary>
    private int CaretIndexAt(Vector2 screenPoint)
    {
        if (TextComponent?._rect is not { } rect || TextComponent.Lines.Length == 0) return _text.Length;
        var metrics = UiSystem.Of(Loop.Engine.Current).FontMetrics;
        float scale = Math.Max(1e-6f, rect._scale.X);
        float local = ((screenPoint.X - rect._origin.X) / scale) - TextComponent.LineLocalPosition(0).X;
        float size = TextComponent.ResolvedFontSize;
        float x = 0f;
        for (int i = 0; i < _text.Length; i++)
        {
            float advance = metrics.Advance(_text[i], size, TextComponent.Bold);
            if (local < x + (advance * 0.5f)) return i;
            x += advance;
        }
        return _text.Length;
    }
}
