using Freewheel.Game.Bicycle;
using Freewheel.Game.Content.Bicycles;
using Freewheel.Game.Hud;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Content.Hud;

/// <summary>
/// What a track scene adds to its track, race controller, computer racers and the player's side (game manager,
/// riding buttons, chase camera) for a race the player rides: the race interface and the race intro, wired to the
/// player's side: the race interface shows the game manager's riding buttons, and the game manager's pause and
/// fail panels are the interface's.
/// </summary>
public static class RaceSceneParts
{
    public static RaceUI AddTo(GameManager manager, Camera? playerCamera)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var ui = RaceHud.Build(playerCamera.Live() ? playerCamera.GameObject : manager.myPCamera, manager.PlayerControll);
        manager.PausePannel = ui.pausePanel;
        manager.FailPannel = ui.FailPannel;
        RaceIntro.Build([.. PlayerBicycles.Specs.Select(s => new IntroRider(s.Name, s.Paint.Jersey, s.Paint.Helmet))]);
        return ui;
    }
}
