using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// A choice from a list of texts (graphics quality): the caption shows the chosen option; a click
/// or the submit key opens the list on top of the canvas, where a click, or arrows and submit,
/// picks an option. A click beside the list or the cancel key closes it unchanged.
/// </summary>
public partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private int _value;

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>The option texts. After changing them, call <see cref="RefreshShownValue"/>.</summary>
    public List<string> Options { get; } = [];

    /// <summary>The text that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Rows shown at once; longer lists scroll with the wheel or the arrows.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    /// <summary>Row height in canvas units.</summary>
    public float ItemHeight { get; set; } = 40f;

    /// <summary>The index of the chosen option. An index outside the options is logged and clamped.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Brings the caption in line with the value and the options.</summary>
    public void RefreshShownValue()
    {
        if (Options.Count > 0 && (uint)_value >= (uint)Options.Count) _value = Math.Clamp(_value, 0, Options.Count - 1);
        if (CaptionText is not null) CaptionText.Content = Options.Count > 0 ? Options[_value] ?? "" : "";
    }

    private void Set(int value, bool notify)
    {
        int v = value;
        if (Options.Count == 0)
        {
            if (value != 0) Log.Warning($"Drop-down '{Name}' has no options; value {value} reads as 0.");
            v = 0;
        }
        else if ((uint)value >= (uint)Options.Count)
        {
            v = Math.Clamp(value, 0, Options.Count - 1);
            Log.Warning($"Drop-down '{Name}' has no option {value} (it has {Options.Count}); showing option {v} instead.");
        }
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    void ISubmitHandler.OnSubmit()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (!IsExpanded)
        {
            Show();
            return;
        }
        int pick = _highlighted;
        Hide();
        Value = pick;
    }

    void ICancelHandler.OnCancel() => Hide();

    /// <summary>While open, up and down walk the list instead of leaving the drop-down.</summary>
    protected override bool Move(MoveDirection direction)
    {
        if (!IsExpanded) return base.Move(direction);
        if (direction == MoveDirection.Up) Highlight(_highlighted - 1);
        else if (direction == MoveDirection.Down) Highlight(_highlighted + 1);
        return true;
    }

    internal override void RunDisabled()
    {
        Hide();
        base.RunDisabled();
    }
}
