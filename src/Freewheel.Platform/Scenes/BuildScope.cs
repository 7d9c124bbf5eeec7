using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Scenes;

/// <summary>
/// While open, new objects go into <see cref="Scene"/> and creation hooks wait; closing it runs the
/// waiting hooks in order. Content code builds scenes and templates inside one.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Engine _engine;
    private readonly Scene? _previous;

    internal BuildScope(Engine engine, Scene target)
    {
        _engine = engine;
        _previous = engine.Scenes.BuildTarget;
        engine.Scenes.BuildTarget = target;
        engine.Lifecycle.Suspend();
    }

    public void Dispose()
    {
        if (_engine is null) return;
        _engine.Scenes.BuildTarget = _previous;
        _engine.Lifecycle.Resume();
    }
}
