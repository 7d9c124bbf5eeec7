using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Content.Sandbox;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Content.TestGround;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Menu;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Content;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Content;

/// <summary>Registers the game's scenes and resources with an engine, before its first frame.</summary>
public static class GameContent
{
    public static void Register(Engine engine)
    {
        engine.Resources.Register(RacerNames.ResourcePath, () => new TextAsset(RacerNames.ResourcePath, RacerNames.Text));
        GameSounds.Register(engine);
        PlayerBicycles.Register(engine);
        // The menu first: the game opens on it. The highway menu loads its scenes by their places, 1 to 3.
        engine.Scenes.Register(BikeMenuScene.Name, BikeMenuScene.Build);
        HighwayScenes.Register(engine);
        engine.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        TrackScenes.Register(engine);
        engine.Scenes.Register(BicycleTestGround.Name, BicycleTestGround.Build);
        engine.Scenes.Register(RiderGround.RiderGround.Name, RiderGround.RiderGround.Build);
    }
}
