using Freewheel.Game.Content.Bicycles;
using Freewheel.Game.Hud;
using Freewheel.Game.Race;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Content.Hud;

/// <summary>
/// What a track scene adds to its track, its race controller and its computer racers for a race the player rides:
/// the player's side (game manager, riding buttons, chase camera), the race interface and the race intro, wired
/// to each other: the race interface shows the game manager's riding buttons, and the game manager's pause and
/// fail panels are the interface's.
/// </summary>
public static class RaceSceneParts
{
    public static RaceUI AddTo(RaceManager race, Camera? playerCamera)
    {
        ArgumentNullException.ThrowIfNull(race);
        var manager = PlayerBicycleRig.AddTo(race);
        var ui = RaceHud.Build(playerCamera.Live() ? playerCamera.GameObject : manager.myPCamera, manager.PlayerControll);
        manager.PausePannel = ui.pausePanel;
        manager.FailPannel = ui.FailPannel;
        RaceIntro.Build([.. PlayerBicycles.Specs.Select(s => new IntroRider(s.Name, s.Paint.Jersey, s.Paint.Helmet))]);
        return ui;
    }
}
