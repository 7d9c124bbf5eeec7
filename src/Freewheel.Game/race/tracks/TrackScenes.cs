using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Tracks;

/// <summary>Registers a scene for every track, named after it, in track-index order; each builds a piece a step (<see cref="TrackScene.Steps"/>).</summary>
public static class TrackScenes
{
    public static void Register(Engine engine)
    {
        foreach (var name in TrackLibrary.Names) engine.Scenes.Register(name, () => TrackScene.Steps(name));
    }
}
