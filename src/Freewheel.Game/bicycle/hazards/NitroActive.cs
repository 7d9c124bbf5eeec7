using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>The track's nitro canisters: every new lap (of any racer) brings back those that were taken.</summary>
public class NitroActive : Behaviour
{
    private static readonly Ambient<NitroActive?> _instance = new();

    public static NitroActive? Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public NitroActivator?[] Activator = [];

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Sets every canister's respawn going.</summary>
    public void nitroEnable()
    {
        foreach (var activator in Activator)
        {
            if (activator.Live()) activator.Enabled = true;
        }
    }
}
