using Freewheel.Game.Hud;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>
/// Writes the player's own riding keys, and the race's pause keys after them, into the key help and its hint
/// ("H: keys  ·  Esc: pause"), when the race starts and whenever the list opens.
/// </summary>
public sealed class KeyHelpText : Behaviour
{
    public Text? hint;
    public Text? actions;
    public Text? controls;

    /// <summary>The list, shown and hidden by the help key.</summary>
    public GameObject? panel;

    protected override void OnStart() => Refresh();

    private const string PauseHint = "Esc: pause";

    public void Refresh()
    {
        var (a, c) = RidingKeyBindings.HelpColumns();
        if (actions.Live()) actions.Content = a + "\n" + RaceKeys.PauseAction;
        if (controls.Live()) controls.Content = c + "\n" + RaceKeys.PauseControls;
        var key = Array.Find(RidingKeyBindings.Help.Keys, k => k != KeyCode.None);
        var pad = Array.Find(RidingKeyBindings.Help.Pad, p => !p.IsNone);
        string shown = key != KeyCode.None ? RidingKeyBindings.KeyName(key) : pad.IsNone ? "" : "pad " + pad.Name;
        if (hint.Live()) hint.Content = shown.Length == 0 ? PauseHint : shown + ": keys  ·  " + PauseHint;
    }
}
