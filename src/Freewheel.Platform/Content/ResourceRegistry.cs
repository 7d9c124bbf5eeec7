using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Content;

/// <summary>
/// Resources by path ("PlayerVehicles/RoadBike", "RacerNames"), registered by content code as
/// factories and made on first use. Template objects a factory builds go into the template store,
/// where they never run; the game copies them.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _made = new(StringComparer.Ordinal);

    internal ResourceRegistry(Engine engine) => _engine = engine;

    public void Register(string path, Func<object> factory)
    {
        _factories[path] = factory;
        _made.Remove(path);
    }

    public void Register(string path, object value)
    {
        _factories[path] = () => value;
        _made[path] = value;
    }

    public bool Has(string path) => _factories.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/> if it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!_made.TryGetValue(path, out var value))
        {
            if (!_factories.TryGetValue(path, out var factory)) return null;
            using (_engine.Scenes.Build(_engine.Scenes.Templates))
            {
                try
                {
                    value = factory();
                }
                catch (Exception ex) when (!_engine.RethrowErrors)
                {
                    Log.Error($"Resource '{path}' could not be made: {ex}");
                    return null;
                }
            }
            _made[path] = value;
        }
        return value as T;
    }

    /// <summary>Paths registered under a folder ("PlayerVehicles/"), in registration order.</summary>
    public List<string> PathsUnder(string folder)
    {
        var result = new List<string>();
        foreach (var path in _factories.Keys)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal)) result.Add(path);
        }
        return result;
    }
}
