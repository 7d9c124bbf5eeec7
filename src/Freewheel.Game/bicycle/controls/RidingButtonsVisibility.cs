using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// Shows and hides the on-screen riding buttons by <see cref="RidingButtonRules"/>: it follows what the player rides
/// with (a new finger or mouse press, or a key or the pad), the stored <see cref="RidingButtonsMode"/>, and the panels
/// that cover the race; and keeps only the buttons the player's bicycle uses. Hiding fades the buttons' canvas out
/// rather than switching them off, so the keys and the pad still press them. Lives on the game manager, which is
/// always on, so it sees the device even while the buttons are away (the countdown, a puncture).
/// </summary>
public class RidingButtonsVisibility : Behaviour
{
    /// <summary>The canvas group over every riding button.</summary>
    public CanvasGroup? group;

    /// <summary>Panels that cover the race: pause, results, the list of keys.</summary>
    public List<GameObject> covers = [];

    public RidingButtonsMode mode;

    [NonSerialized]
    private RidingInput _lastInput;

    [NonSerialized]
    private int _touches;

    [NonSerialized]
    private GameObject? _bicycleSeen;

    public RidingInput LastInput => _lastInput;

    protected override void OnStart() => mode = RidingButtonsSetting.Read();

    protected override void OnUpdate()
    {
        FollowDevice();
        bool covered = Covered();
        if (group is not null)
        {
            group.Alpha = RidingButtonRules.Shown(mode, _lastInput, covered) ? 1f : 0f;
            group.BlocksRaycasts = group.Interactable = RidingButtonRules.TakesPointer(mode, covered);
        }
        KeepWorkingButtons();
    }

    /// <summary>A finger (or the mouse, the first finger without one) going down is the screen; a key or the pad is not.</summary>
    private void FollowDevice()
    {
        int touches = Input.TouchCount;
        if (touches > _touches) _lastInput = RidingInput.Pointer;
        else if (Input.AnyKeyDown || Input.AnyGamePadActivity) _lastInput = RidingInput.KeysOrPad;
        _touches = touches;
    }

    private bool Covered()
    {
        foreach (var cover in covers)
        {
            if (cover.Live() && cover.ActiveInHierarchy) return true;
        }
        return false;
    }

    /// <summary>Once the player's bicycle is known, the flip buttons stay only on a bicycle that flips.</summary>
    private void KeepWorkingButtons()
    {
        var manager = GameManager.instance;
        if (!manager.Live() || !manager.MyPlayer.Live() || manager.MyPlayer == _bicycleSeen) return;
        _bicycleSeen = manager.MyPlayer;
        var bicycle = manager.MyPlayer.GetComponent<BicycleController>();
        var working = RidingButtonRules.Working(bicycle is not null && bicycle.airTimeSettings.freestyle);
        Keep(manager.FrontFlip, working.HasFlag(RidingButtonSet.FrontFlip));
        Keep(manager.BackFlip, working.HasFlag(RidingButtonSet.BackFlip));
    }

    private static void Keep(MobileButtonHandler? button, bool working)
    {
        if (button.Live() && button.GameObject.ActiveSelf != working) button.GameObject.SetActive(working);
    }
}
