/*
 * Quits the game or opens its outside pages: AskToExit raises the exit dialog, Yes or No answers
 * it, and the link buttons each hand OutsideLinks a target and a description.
 */
using Freewheel.Game.Menu.Links;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Menu;

public partial class MenuManager
{
    /// <summary>Asks whether to quit, with an interstitial advert.</summary>
    public void ExitPannel()
    {
        ButtonSFX();
        AskToExit();
    }

    private void AskToExit()
    {
        // UpdateUI leaves this panel alone, so a refresh doesn't close it; GoBack checks its
        // ActiveSelf to turn Escape into No.
        ExitPanel?.SetActive(true);
        if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
    }

    public void Yes()
    {
        ButtonSFX();
        Application.Quit();
    }

    public void No()
    {
        ButtonSFX();
        ExitPanel?.SetActive(false);
        // Only the field changes: without an UpdateUI call here, the screen's panels stay as they
        // are until the next refresh.
        state = State.Main;
    }

    public void Privacy()
    {
        ButtonSFX();
        OutsideLinks.Open(OutsideLinks.Game.PrivacyPolicy, "the privacy policy");
    }

    /// <summary>The publisher's games in the store.</summary>
    public void more()
    {
        ButtonSFX();
        OutsideLinks.Open(OutsideLinks.Game.MoreGames, "more games");
    }

    /// <summary>This game's page in the store.</summary>
    public void Rateus()
    {
        ButtonSFX();
        OutsideLinks.Open(OutsideLinks.Game.RatePage, "rating the game");
    }

    /// <summary>Another game of the publisher.</summary>
    public void DaDarEredoz() => OutsideLinks.Open(OutsideLinks.Game.OtherGame, "another game");
}
