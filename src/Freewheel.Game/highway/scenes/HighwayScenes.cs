using Freewheel.Game.Highway.Data;
using Freewheel.Game.Racers.Highway;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>Registers the highway: its data files, its bicycles, the bomb's explosion and a scene for each look, in the game's order.</summary>
public static class HighwayScenes
{
    /// <summary>The highway scenes' names: scene 1, 2 and 3.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. HighwayLooks.All.Select(l => l.SceneName)];

    public static void Register(Engine engine)
    {
        HighwayBicycles.Register(engine);
        engine.Resources.Register(BombExplosion.ResourcePath, BombExplosion.Build);
        HighwayDataFiles.Register(engine);
        foreach (var look in HighwayLooks.All) engine.Scenes.Register(look.SceneName, () => HighwayScene.Build(look));
    }
}
