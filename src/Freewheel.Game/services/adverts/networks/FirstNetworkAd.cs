namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>What the first network's full-screen handles share: their unit, the load with its loaded flag, and the show on the advert screen.</summary>
public abstract class FirstNetworkAd
{
    private protected FirstNetworkAd(FirstAdNetwork network, string unit)
    {
        Network = network;
        UnitId = unit;
    }

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    private protected FirstAdNetwork Network { get; }

    private protected bool Loaded { get; set; }

    /// <summary>Releases the handle: it loads and shows nothing more (an advert already on the screen plays on).</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Loaded = false;
    }

    /// <summary>Puts the loaded advert on the screen; false when it is not loaded or the screen is busy.</summary>
    private protected bool ShowOnScreen(AdFormat format, float length, float closableAfter, Action? presented, Action? reachedEnd, Action<ShowCompletionState>? closed)
    {
        if (IsDestroyed || !Loaded) return false;
        bool shown = Network.Screen.Show(new FullScreenAdvert
        {
            Format = format,
            Network = FirstAdNetwork.Name,
            Unit = UnitId,
            TestUnit = Network.IsTestUnit(UnitId),
            Length = length,
            ClosableAfter = closableAfter,
            Presented = presented,
            ReachedEnd = reachedEnd,
            Closed = closed,
        });
        // A shown advert is used up; the next needs a new load.
        if (shown) Loaded = false;
        return shown;
    }
}
