using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Platform.UI.Widgets;

/// <summary>
/// An on/off switch: a click or the submit key flips it, <see cref="Graphic"/> (the check mark)
/// shows while it is on, and in a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (loading saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        // A group that must keep one toggle on refuses to turn its last one off.
        if (!value && _isOn && _group is { AllowSwitchOff: false } g && g.OnlyOneOn(this)) return;
        if (value == _isOn) return;
        _isOn = value;
        ShowState();
        if (value) _group?.TurnedOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic is not null) _graphic.Enabled = _isOn;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Flip();

    void ISubmitHandler.OnSubmit()
    {
        Flash();
        Flip();
    }

    internal override void RunEnabled()
    {
        base.RunEnabled();
        // Copies of a grouped toggle join the copied group here.
        _group?.Add(this);
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !_isOn;
    }
}
