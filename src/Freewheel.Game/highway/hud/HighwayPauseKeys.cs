using Freewheel.Game.Highway.Pause;
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Highway.Hud;

/// <summary>
/// Escape, P or a game pad's Start pauses the run and resumes it, as the pause button does; not once the run is over.
/// On the pause menu's options page they close the page first, as does the pad's B.
/// </summary>
public sealed class HighwayPauseKeys : Behaviour
{
    public Vrel_OptionsHandler? options;

    protected override void OnUpdate()
    {
        var handler = Vrel_GamePlayHandler.Instance;
        if (handler is null || EventSystem.Current.IsEditingText) return;
        if (handler.player?.GetComponent<Vrel_PlayerHandler>() is { gameOver: true }) return;
        bool pause = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || StartPressed();
        if (options is { OptionsOpen: true })
        {
            if (pause || Input.GetButtonDown("Cancel")) options.OptionsMenu(false);
            return;
        }
        if (pause) handler.Paused();
    }

    private static bool StartPressed()
    {
        for (int pad = 0; pad < 4; pad++)
        {
            if (Input.GetGamePadButtonDown(pad, GamePadButton.Start)) return true;
        }
        return false;
    }
}
