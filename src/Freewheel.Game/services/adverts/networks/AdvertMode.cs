namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>How the stand-in advert networks behave (the <c>--adverts</c> option).</summary>
public enum AdvertMode
{
    /// <summary>Every load succeeds after a short delay.</summary>
    Fill,

    /// <summary>Every load fails after a short delay, as with no network or no advert to give.</summary>
    Fail,

    /// <summary>No adverts at all: the game has no advert facade.</summary>
    Off,
}
