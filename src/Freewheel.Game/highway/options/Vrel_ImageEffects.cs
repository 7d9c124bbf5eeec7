using Freewheel.Game.Highway.Data;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.PostEffects;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Highway.Options;

/// <summary>
/// The picture options of a highway scene, applied from the store: "LensFlare" switches the camera's lens-flare
/// layer, "HQLights" lets the lamps light every pixel (up to the most the renderer shades) or none, and "Bloom"
/// switches the camera's bloom. Options never set start at the settings file's defaults. When the scene goes, the
/// quality level's own number of lamps per pixel comes back, so the track races are as their level sets them.
/// </summary>
public class Vrel_ImageEffects : Behaviour
{
    /// <summary>The camera's lens-flare layer, found in the scene.</summary>
    public FlareLayer? flareLayer;

    /// <summary>The camera's bloom, found in the scene.</summary>
    public Bloom? bloom;

    protected override void OnCreated()
    {
        StoreDefaults();
        flareLayer ??= FindObjectOfType<FlareLayer>();
        bloom ??= FindObjectOfType<Bloom>();
        Check();
    }

    protected override void OnDestroyed() => QualitySettings.PixelLightCount = Quality.Levels[QualitySettings.GetLevel()].PixelLightCount;

    /// <summary>Each picture option not yet in the store is stored at the settings file's default (1 on, 0 off).</summary>
    public static void StoreDefaults()
    {
        var settings = Vrel_SkyrunProperties.Current;
        StoreDefault(SettingsKeys.LensFlare, settings._defaultFlares);
        StoreDefault(SettingsKeys.Bloom, settings._defaultBloom);
        StoreDefault(SettingsKeys.HQLights, settings._defaultHQLights);
    }

    /// <summary>Applies the stored options; a stored value other than 0 or 1 leaves its effect as it is.</summary>
    public void Check()
    {
        switch (SettingsStore.GetInt(SettingsKeys.LensFlare))
        {
            case 0 when flareLayer is not null: flareLayer.Enabled = false; break;
            case 1 when flareLayer is not null: flareLayer.Enabled = true; break;
        }
        switch (SettingsStore.GetInt(SettingsKeys.HQLights))
        {
            case 0: QualitySettings.PixelLightCount = 0; break;
            case 1: QualitySettings.PixelLightCount = Quality.MaxPixelLights; break;
        }
        switch (SettingsStore.GetInt(SettingsKeys.Bloom))
        {
            case 0 when bloom is not null: bloom.Enabled = false; break;
            case 1 when bloom is not null: bloom.Enabled = true; break;
        }
    }

    private static void StoreDefault(string key, bool on)
    {
        if (!SettingsStore.HasKey(key)) SettingsStore.SetInt(key, on ? 1 : 0);
    }
}
