using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Bicycle.Start;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Hud.Layout;

/// <summary>
/// What a track scene adds to its track, race controller, computer racers and the player's side (game manager,
/// riding buttons, chase camera) for a race the player rides: the race interface and the race intro, wired to the
/// player's side: the race interface shows the game manager's riding buttons, and the game manager's pause and
/// fail panels are the interface's. It also carries the advert facade for a race that is the game's first scene.
/// </summary>
public static class RaceSceneParts
{
    private static readonly Ambient<bool> _computerRidesPlayer = new();

    /// <summary>The computer rides the player's bicycle in the races opened from now on (demos, measurements).</summary>
    public static bool ComputerRidesPlayer
    {
        get => _computerRidesPlayer.Value;
        set => _computerRidesPlayer.Value = value;
    }

    public static RaceUI AddTo(RaceManager race, GameManager manager, Camera? playerCamera)
    {
        ArgumentNullException.ThrowIfNull(race);
        ArgumentNullException.ThrowIfNull(manager);
        // The player's bicycles have no computer rider of their own to take a time trial's run-up: the player rides it.
        race.timeTrialAutoDrive = false;
        var ui = RaceHud.Build(playerCamera.Live() ? playerCamera.GameObject : manager.myPCamera, manager.PlayerControll);
        manager.PausePannel = ui.pausePanel;
        manager.FailPannel = ui.FailPannel;
        manager.BicyclePuncturedpanel = ui.puncturePanel;
        if (manager.GetComponent<RidingButtonsVisibility>() is { } buttons)
        {
            foreach (var panel in new[] { ui.pausePanel, ui.failRacePanel, ui.raceCompletePanel, ui.replayPanel })
            {
                if (panel is not null) buttons.covers.Add(panel);
            }
        }
        RaceIntro.Build(PlayerBicycles.IntroRiders());
        if (ComputerRidesPlayer) new GameObject("Player autopilot").AddComponent<RouteRiderAttacher>();
        // A race opened straight from the command line gets the advert facade the menu would have made.
        AdvertFacadeContent.AddTo();
        return ui;
    }
}
