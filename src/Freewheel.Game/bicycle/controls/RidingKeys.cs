using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// The keyboard and the game pad press the riding buttons (the game manager's, or the highway's), exactly as fingers do: a key going down
/// holds the button (with everything on it, so the nitro button fires its boost), going up lets it go. A hidden
/// button cannot be pressed, as on the screen; a key held while its button is hidden presses it once it shows
/// (pedal held through the countdown rides off at the start). A press always gets its release. C or the pad's Y
/// button switches the camera; H shows the keys. The keys are the player's own (<see cref="RidingKeyBindings"/>),
/// read from the store when the race starts. While an advert covers the screen the keys leave it alone. Runs
/// before the bicycle reads its buttons.
/// </summary>
[ExecutionOrder(-50)]
public class RidingKeys : Behaviour
{
    /// <summary>The list of keys, shown and hidden with <see cref="RidingKeyBindings.Help"/>.</summary>
    public GameObject? keyHelp;

    /// <summary>Writes the player's keys into the list before it shows.</summary>
    public KeyHelpText? keyHelpText;

    [NonSerialized]
    private IRidingButtons? _buttons;

    [NonSerialized]
    private readonly bool[] _held = new bool[RidingKeyBindings.All.Length];

    [NonSerialized]
    private readonly bool[] _pressedButton = new bool[RidingKeyBindings.All.Length];

    [NonSerialized]
    private readonly List<IHeldControl> _controls = [];

    protected override void OnStart()
    {
        _buttons = GetComponent<IRidingButtons>() ?? GameManager.instance;
        RidingKeyBindings.Load();
        if (keyHelpText.Live()) keyHelpText.Refresh();
    }

    protected override void OnUpdate()
    {
        if (EventSystem.Current.IsEditingText || AdsManagerCustom.IsAdvertOnScreen) return;
        var all = RidingKeyBindings.All;
        for (int i = 0; i < all.Length; i++)
        {
            bool held = RidingKeyBindings.IsHeld(all[i], _held[i]);
            if (held == _held[i])
            {
                if (held && !_pressedButton[i] && IsButton(all[i])) Press(i);
                continue;
            }
            _held[i] = held;
            if (held) Pressed(i);
            else Released(i);
        }
    }

    private void Pressed(int index)
    {
        var binding = RidingKeyBindings.All[index];
        if (binding == RidingKeyBindings.Camera)
        {
            _buttons?.SwitchCamera();
            return;
        }
        if (binding == RidingKeyBindings.Help)
        {
            if (keyHelp is null) return;
            if (!keyHelp.ActiveSelf && keyHelpText.Live()) keyHelpText.Refresh();
            keyHelp.SetActive(!keyHelp.ActiveSelf);
            return;
        }
        Press(index);
    }

    private static bool IsButton(RidingKeyBinding binding) => binding != RidingKeyBindings.Camera && binding != RidingKeyBindings.Help;

    private void Press(int index)
    {
        var button = ButtonOf(RidingKeyBindings.All[index]);
        if (button is null || !button.GameObject.ActiveInHierarchy) return;
        _pressedButton[index] = true;
        _controls.Clear();
        button.GameObject.GetComponents(_controls);
        foreach (var control in _controls) control.Hold();
    }

    private void Released(int index)
    {
        if (!_pressedButton[index]) return;
        _pressedButton[index] = false;
        var button = ButtonOf(RidingKeyBindings.All[index]);
        if (button is null) return;
        _controls.Clear();
        button.GameObject.GetComponents(_controls);
        foreach (var control in _controls) control.LetGo();
    }

    private MobileButtonHandler? ButtonOf(RidingKeyBinding binding) => _buttons?.ButtonFor(binding);
}
