namespace Freewheel.Platform.Core;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// A destroyed object still exists as a C# reference, so "does it exist" is asked with the
/// implicit bool conversion (<c>if (RaceManager.instance)</c>), which is false for null and for destroyed objects.
/// </summary>
public abstract partial class EngineObject
{
    private protected bool _destroyed;

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>False for null and for destroyed objects.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj._destroyed;

    /// <summary>Same as the implicit conversion, for languages and call sites that prefer a method.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj._destroyed;

    /// <summary>Destroys a game object (with its whole tree) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj._destroyed) return;
        Loop.Engine.Current.Lifecycle.ScheduleDestroy(obj);
    }

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj._destroyed) return;
        if (delaySeconds <= 0f)
        {
            Destroy(obj);
            return;
        }
        Loop.Engine.Current.Lifecycle.ScheduleDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys at once, inside the current call. Meant for tools and tests; game code uses <see cref="Destroy(EngineObject?)"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj._destroyed) return;
        Loop.Engine.Current.Lifecycle.DestroyNow(obj);
    }

    internal void MarkDestroyed() => _destroyed = true;
}
