using Freewheel.Game.Race;
using Freewheel.Game.Services;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Animation;

namespace Freewheel.Game.Menu;

public partial class MenuManager
{
    /// <summary>
    /// The screen refresh, run on every change of screen and every change within one: the coin balance, then exactly
    /// the current screen's panels (the others leave, playing out where they have an animation), its title and its
    /// content, and the screen-visit analytics of the main screen, the garage and the mode choice (sent on every
    /// refresh, not once per visit). Dialogs over the screens keep their state.
    /// </summary>
    public void UpdateUI()
    {
        if (playerCurrency.Live()) playerCurrency.Content = NumberFormat.N0(PlayerData.currency);
        if (cart.Live()) cart.Enabled = state == State.Customize;
        SetShown(nextArrow?.GameObject, state == State.VehicleSelect);
        SetShown(prevArrow?.GameObject, state == State.VehicleSelect);
        SetShown(vehicleStats, state is State.VehicleSelect or State.Customize);

        SetShown(mainPanel, state == State.Main);
        SetShown(vehicleSelectPanel, state == State.VehicleSelect);
        SetShown(modeselectionpannel, state == State.Modepannel);
        SetShown(trackSelectPanel, state == State.TrackSelect);
        SetShown(TrackdetailsPannel, state == State.TrackDetails);
        SetShown(ModeSelection_Vrel, state == State.Vrel_ModeSelection);
        SetShown(SceneSelection_Vrel, state == State.Vrel_SceneSelection);
        SetShown(customizePanel, state == State.Customize);
        SetShown(colorsPanel, state == State.Customize);
        SetShown(settingsPanel, state == State.Settings);
        SetShown(loadingPanel, state == State.Loading);
        ShowShop(state == State.shop);
        if (state != State.VehicleSelect) HideBadge();

        switch (state)
        {
            case State.Main:
                Title("");
                Analytics.ProgressionEvent(ProgressionStatus.Start, "Main Menu ");
                Analytics.NamedEvent("Main_Menu");
                break;
            case State.VehicleSelect:
                RefreshGarage();
                Title("VEHICLE SELECT");
                Analytics.ProgressionEvent(ProgressionStatus.Start, "Bicycle Selection Menu ");
                Analytics.NamedEvent("Bicycle_Selection_Menu");
                break;
            case State.TrackSelect:
                RefreshTrackList();
                Title("TRACK SELECT");
                break;
            case State.TrackDetails:
                RefreshTrackDetails();
                Title("TRACK SELECT");
                break;
            case State.Vrel_ModeSelection:
                for (int i = 0; i < VrelmodeBuybtns.Length && i < 2; i++)
                {
                    if (SettingsStore.GetInt(SettingsKeys.Unlocked(i)) == 1) SetShown(VrelmodeBuybtns[i], false);
                }
                Title("HIGHWAY");
                break;
            case State.Vrel_SceneSelection:
                Title("HIGHWAY");
                break;
            case State.Modepannel:
                Title("RACE OR RIDE");
                Analytics.ProgressionEvent(ProgressionStatus.Start, "Mode Selection Menu ");
                Analytics.NamedEvent("Mode_Selection_Menu");
                break;
            case State.Customize:
                RefreshCart();
                Title("CUSTOMIZE");
                break;
            case State.Settings:
                Title("SETTINGS");
                break;
            case State.Loading:
                Title("LOADING");
                if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
                break;
            case State.shop:
                Title("SHOP");
                break;
        }
    }

    /// <summary>Whether a panel is on the screen: shown and not on its way out.</summary>
    public static bool IsShown(GameObject? panel)
    {
        if (panel is null || !panel.ActiveSelf) return false;
        var animation = panel.GetComponent<UiAnimation>();
        return animation is null || animation.State != PanelState.PlayingOut;
    }

    /// <summary>The price badge: the parent of <see cref="itemPrice"/>.</summary>
    private GameObject? Badge => itemPrice?.Transform.Parent?.GameObject;

    private void HideBadge()
    {
        if (itemPrice.Live()) itemPrice.Content = "";
        SetShown(Badge, false);
        if (locked.Live()) locked.Enabled = false;
    }

    private void Title(string title)
    {
        if (menuState.Live()) menuState.Content = title;
    }

    /// <summary>Shows a panel (its play-in runs) or sends it away (playing out when it has an animation).</summary>
    private static void SetShown(GameObject? panel, bool shown)
    {
        if (panel is null || panel.IsDestroyed) return;
        if (shown)
        {
            if (!IsShown(panel)) UiAnimation.PlayInAll(panel);
            return;
        }
        if (!panel.ActiveSelf) return;
        if (panel.GetComponent<UiAnimation>() is { } animation)
        {
            if (animation.State != PanelState.PlayingOut) UiAnimation.PlayOutAll(panel);
            return;
        }
        panel.SetActive(false);
    }

    private void ShowShop(bool shown)
    {
        if (!ShopPanel.Live()) return;
        if (shown)
        {
            if (!IsShown(ShopPanel)) UiAnimation.PlayInAll(ShopPanel);
        }
        else
        {
            SetShown(ShopPanel, false);
        }
    }
}
