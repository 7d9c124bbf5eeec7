namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>Where the stand-in networks show their full-screen adverts and their banner.</summary>
public interface IAdvertScreen
{
    /// <summary>A full-screen advert is up.</summary>
    bool IsShowing { get; }

    /// <summary>Puts the advert up; false when another is showing.</summary>
    bool Show(FullScreenAdvert advert);

    /// <summary>Shows the banner strip at <paramref name="position"/>, or hides it (null).</summary>
    void ShowBanner(AdPosition? position, string unit);
}
