using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Bicycle.Start;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Hud.Layout;

/// <summary>
/// What a track scene adds to its track, race controller, computer racers and the player's side (game manager,
/// riding buttons, chase camera) for a race the player rides: the race interface and the race intro, wired to the
/// player's side: the race interface shows the game manager's riding buttons, and the game manager's pause and
/// fail panels are the interface's.
/// </summary>
public static class RaceSceneParts
{
    /// <summary>The computer rides the player's bicycle in the races opened from now on (demos, measurements).</summary>
    public static bool ComputerRidesPlayer { get; set; }

    public static RaceUI AddTo(RaceManager race, GameManager manager, Camera? playerCamera)
    {
        ArgumentNullException.ThrowIfNull(race);
        ArgumentNullException.ThrowIfNull(manager);
        // The player's bicycles have no computer rider of their own to take a time trial's run-up: the player rides it.
        race.timeTrialAutoDrive = false;
        var ui = RaceHud.Build(playerCamera.Live() ? playerCamera.GameObject : manager.myPCamera, manager.PlayerControll);
        manager.PausePannel = ui.pausePanel;
        manager.FailPannel = ui.FailPannel;
        RaceIntro.Build(PlayerBicycles.IntroRiders());
        if (ComputerRidesPlayer) new GameObject("Player autopilot").AddComponent<RouteRiderAttacher>();
        return ui;
    }
}
