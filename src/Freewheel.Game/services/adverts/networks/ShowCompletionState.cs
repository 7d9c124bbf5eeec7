namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>How a shown advert of the second network ended, numbered as that network numbers them.</summary>
public enum ShowCompletionState
{
    /// <summary>Closed before its end.</summary>
    SKIPPED = 0,

    /// <summary>Watched to the end.</summary>
    COMPLETED = 1,

    /// <summary>Cut off before the player could finish or close it (the player left the game meanwhile).</summary>
    UNKNOWN = 2,
}
