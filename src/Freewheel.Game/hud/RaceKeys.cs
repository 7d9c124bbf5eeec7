using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Racers.Human;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Hud;

/// <summary>
/// Escape, P or a game pad's Start pauses the race and resumes it, as the on-screen pause button does. A racer
/// bicycle ridden by its own human driver has that driver's pause key, so the keys here leave it to the driver.
/// </summary>
public sealed class RaceKeys : Behaviour
{
    /// <summary>The pause keys as the list of keys gives them.</summary>
    public const string PauseAction = "Pause / resume";

    public const string PauseControls = "Escape / P · pad Start";

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        var ui = RaceUI.instance;
        // An advert on the screen has the keys; Escape there closes it, not the race.
        if (!race.Live() || !ui.Live() || EventSystem.Current.IsEditingText || AdsManagerCustom.IsAdvertOnScreen) return;
        if (race._raceState is not (RaceState.Racing or RaceState.Paused)) return;
        if (ui.player.Live() && ui.player.GetComponent<PlayerControl>() is { IsActiveAndEnabled: true }) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || StartPressed()) ui.PauseResume();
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
