namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>
/// One advert a network asks the advert screen to show: what it is, how long it runs, when it may be closed,
/// and whom to tell as it appears, reaches its end and closes.
/// </summary>
public sealed class FullScreenAdvert
{
    public required AdFormat Format { get; init; }

    /// <summary>The network's name, shown on the advert's badge.</summary>
    public required string Network { get; init; }

    public required string Unit { get; init; }

    /// <summary>A test unit: the badge says so.</summary>
    public bool TestUnit { get; init; }

    /// <summary>Seconds from showing to the end (a rewarded advert pays out then).</summary>
    public required float Length { get; init; }

    /// <summary>Seconds before the close button appears (a rewarded advert's is there at once, but closing early forfeits the reward).</summary>
    public required float ClosableAfter { get; init; }

    public Action? Presented { get; init; }

    /// <summary>The advert ran to its end.</summary>
    public Action? ReachedEnd { get; init; }

    /// <summary>The advert left the screen, and how.</summary>
    public Action<ShowCompletionState>? Closed { get; init; }
}
