namespace Freewheel.Platform.Core;

/// <summary>
/// The named collision layers (at most 32). The physics collision matrix and camera culling masks refer to them.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int IgnoreCollision = 8;
    public const int TrafficCarVolume = 9;
    public const int Traffic = 10;
    public const int Track = 11;
    public const int Racer = 12;
    public const int Minimap = 13;
    public const int Ghost = 14;
    public const int Ragdoll = 15;

    /// <summary>A rider's body as its own first-person camera leaves it out (the hands stay in view).</summary>
    public const int RiderBody = 16;

    private static readonly string[] _names = CreateNames();

    private static string[] CreateNames()
    {
        var names = new string[Count];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[IgnoreCollision] = "IgnoreCollision";
        names[TrafficCarVolume] = "TrafficCarVolume";
        names[Traffic] = "Traffic";
        names[Track] = "Track";
        names[Racer] = "Racer";
        names[Minimap] = "Minimap";
        names[Ghost] = "Ghost";
        names[Ragdoll] = "Ragdoll";
        names[RiderBody] = "RiderBody";
        for (int i = 0; i < Count; i++) names[i] ??= "";
        return names;
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? _names[layer] : "";

    /// <summary>A bit mask of the named layers; unknown names are ignored.</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Every layer.</summary>
    public const int All = ~0;

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
