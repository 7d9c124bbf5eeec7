using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Content;

/// <summary>The running engine's resources, for game code.</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class => Engine.Current.Resources.Load<T>(path);

    public static bool Has(string path) => Engine.Current.Resources.Has(path);
}
