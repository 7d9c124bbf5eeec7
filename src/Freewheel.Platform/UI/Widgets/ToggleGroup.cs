namespace Freewheel.Platform.UI.Widgets;

/// <summary>Toggles of which at most one is on (steering by buttons or by tilt); without <see cref="AllowSwitchOff"/> exactly one stays on once any is.</summary>
public sealed class ToggleGroup : Core.Component
{
    [NonSerialized]
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _toggles)
            {
                if (t.IsOn) return t;
            }
            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in _toggles)
        {
            if (t != on && t.IsOn) t.Set(false, notify: true);
        }
    }

    internal bool OnlyOneOn(Toggle toggle)
    {
        foreach (var t in _toggles)
        {
            if (t != toggle && t.IsOn) return false;
        }
        return true;
    }
}
