/*
 * Ties one banner to the network's delayed load and the screen's banner strip. Load queues an
 * answer, the network's Tick later runs it and the strip appears, and Destroy takes it down for
 * good.
 */
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>The first network's banner: full width, at its position; it appears once it has loaded and goes when destroyed.</summary>
public sealed class BannerView
{
    private readonly FirstAdNetwork _network;

    internal BannerView(FirstAdNetwork network, string unit, AdPosition position)
    {
        _network = network;
        UnitId = unit;
        Position = position;
    }

    public string UnitId { get; }

    public AdPosition Position { get; }

    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Load()
    {
        _network.Answer(UnitId, () =>
        {
            // Destroy may come while the load is pending; without this check the late answer would
            // put up a dead banner.
            if (IsDestroyed) return;
            IsShown = true;
            _network.Screen.ShowBanner(Position, UnitId);
        }, error => Log.Info($"{FirstAdNetwork.Name}: the banner did not load ({error.Message})"));
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        // A null position hides the strip.
        if (IsShown) _network.Screen.ShowBanner(null, UnitId);
        IsShown = false;
    }
}
