/*
 * Drives the highway garage through a MenuRig: browsing the bicycles, buying them, and the camera
 * and stand around them. OpenGarage seeds the coins, opens the highway menu, then shows the garage
 * and runs a frame so that the screens catch up. The balance lives both in PlayerData and in the
 * settings store, and the garage pays through the store, so the purchase tests run extra frames
 * and then check that both hold the same amount.
 */
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Highway.Menu;
using Freewheel.Game.Menu.Backdrop;
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using System.Globalization;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Tests.Highway.Menu;

/// <summary>
/// The highway's garage over the highway bicycles (Road free, then Mountain 5000, BMX 8000, City 12000, Track 20000),
/// and the coins between its purchases, written straight to the store, and the menu's coin holder, stored every frame.
/// </summary>
public class HighwayGarageTests
{
    /// <summary>
    /// The position of the Mountain bicycle in the list, one step forward from the free Road
    /// bicycle at 0.
    /// </summary>
    private const int Mountain = 1;

    /// <summary>
    /// The callback more runs after the coins are stored, so a test can add or override stored
    /// values before the garage opens.
    /// </summary>
    private static (MenuRig Rig, Vrel_MainMenuHandler Garage) OpenGarage(int coins, Action? more = null)
    {
        var rig = new MenuRig(() =>
        {
            GameEconomy.Use(ShopRig.Economy(1000));
            SettingsStore.SetInt(SettingsKeys.Currency, coins);
            more?.Invoke();
        });
        // The highway handler is fetched after this call, which switches the menu to the highway.
        rig.Menu.ModeSelection(0);
        var garage = Vrel_MainMenuHandler.Instance!;
        garage.EnableMenu(garage.carSelectionMenu);
        rig.Frames();
        return (rig, garage);
    }

    [Fact]
    public void The_free_bicycle_is_owned_on_first_show_and_the_arrows_wrap_round_both_ways()
    {
        var (_, garage) = OpenGarage(0);

        Assert.Equal(5, garage.createdCars.Count);
        // Nothing was bought, so this mark comes from showing the free bicycle.
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.Owned("Road")));
        Assert.True(garage.selectCarButton!.ActiveSelf);
        Assert.False(garage.buyCarButton!.ActiveSelf);
        // From index 0 the step back wraps to 4, the Track bicycle at 20000, and the step forward
        // then wraps to 0.
        garage.NegativeCarIndex();
        Assert.Equal(4, garage.carIndex);
        Assert.Equal("BUY FOR\n20000", garage.buyCarButton.GetComponentInChildren<Text>()!.Content);
        Assert.False(garage.selectCarButton.ActiveSelf);
        Assert.False(garage.modCarPanel!.ActiveSelf);
        Assert.Equal(1, garage.createdCars.Count(c => c.ActiveSelf));
        Assert.True(garage.createdCars[4].ActiveSelf);
        garage.PositiveCarIndex();
        Assert.Equal(0, garage.carIndex);
        Assert.Same(garage.currentCarControllers[0], garage.currentCar);
        // The bicycle on the stand must not react to the riding controls.
        Assert.False(garage.currentCar!.CanControl);
    }

    /// <summary>
    /// Mountain costs 5000: 7300 leaves 2300, exactly 5000 leaves 0, and 4999 is one coin short and
    /// stays untouched.
    /// </summary>
    [Theory]
    [InlineData(5000, true, 0)]
    [InlineData(7300, true, 2300)]
    [InlineData(4999, false, 4999)]
    [InlineData(0, false, 0)]
    public void Buying_pays_owns_and_saves_with_enough_coins_and_changes_nothing_with_too_few(int coins, bool bought, int left)
    {
        var (rig, garage) = OpenGarage(coins);
        garage.PositiveCarIndex();

        garage.BuyCar();
        // The menu stores its balance every frame: that must not undo the purchase nor take it twice.
        rig.Frames(5);

        Assert.Equal(bought ? 1 : 0, SettingsStore.GetInt(SettingsKeys.Owned("Mountain")));
        Assert.Equal(left, SettingsStore.GetInt(SettingsKeys.Currency));
        // The stored and the live balance must agree, and so must the two labels, which print the
        // same amount in different formats.
        Assert.Equal(left, PlayerData.currency);
        Assert.Equal(NumberFormat.N0(left), rig.Menu.playerCurrency!.Content);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), garage.currency!.Content);
        Assert.Equal(bought, garage.selectCarButton!.ActiveSelf);
        Assert.Equal(!bought, garage.buyCarButton!.ActiveSelf);
        // The mode list stays behind the garage.
        Assert.True(garage.GarageOpen);
        Assert.False(garage.modsSelectionMenu!.ActiveSelf);
        // The shown index is stored in the rows without a purchase too, so a stored selection does
        // not prove ownership. Loading a scene checks that.
        garage.SelectCar();
        Assert.Equal(Mountain, SettingsStore.GetInt(SettingsKeys.SelectedPlayerCarIndex));
    }

    [Fact]
    public void A_garage_purchase_then_a_menu_purchase_and_a_reward_each_count_once()
    {
        // The balance runs 6500 - 5000 = 1500 in the garage, - 1000 = 500 in the menu, then + 250
        // = 750.
        var (rig, garage) = OpenGarage(6500);
        garage.PositiveCarIndex();
        garage.BuyCar();
        rig.Frames(2);

        // The first highway rule set costs 1000, bought through the menu's prompt from the balance left.
        garage.EnableMenu(garage.modsSelectionMenu);
        rig.Menu.BuybtnforVrelLockedmode(0);
        rig.Menu.Buy();
        // The purchase goes through when the prompt's accept button is clicked.
        rig.Menu.accept!.OnClick.Invoke();
        rig.Frames(2);
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.Unlocked(0)));
        Assert.Equal(500, SettingsStore.GetInt(SettingsKeys.Currency));

        PlayerData.AddCurrency(250);
        rig.Frames(3);

        Assert.Equal(750, PlayerData.currency);
        Assert.Equal(750, SettingsStore.GetInt(SettingsKeys.Currency));
        // The menu noticed the garage's direct write as a difference of -5000 and took it over,
        // reaching 1500 before the second purchase.
        Assert.True(Log.Contains("The coin balance took up -5000 coins written to the saved data directly; it is 1500.", LogLevel.Info));
    }

    [Fact]
    public void A_stored_bicycle_out_of_the_list_is_reported_and_the_garage_opens_on_the_first()
    {
        // Valid indexes run from 0 to 4. The value is stored before the garage opens, because that
        // is when it is read.
        var (_, garage) = OpenGarage(0, () => SettingsStore.SetInt(SettingsKeys.SelectedPlayerCarIndex, 17));

        Assert.Equal(0, garage.carIndex);
        Assert.True(garage.createdCars[0].ActiveSelf);
        Assert.True(Log.Contains("The stored highway bicycle 17 is not in the list of 5; the first is shown.", LogLevel.Warning));
    }

    [Fact]
    public void The_menus_camera_orbits_the_stand_with_the_highway_bicycle_alone_on_it_and_gives_the_stand_back_after()
    {
        var (rig, garage) = OpenGarage(0);
        rig.Frames(3);
        var orbit = Camera.Main!.GetComponent<MenuCamera>()!;

        Assert.True(orbit.Enabled);
        Assert.True(orbit.newDistance >= MenuCameraRig.HighwayGarageDistance);
        Assert.False(rig.Menu.RotatryPlatform!.ActiveSelf);
        Assert.True(garage.carSpawnLocation!.ActiveSelf);

        // Leaving the garage for the rule sets must undo its changes: the orbit stops, the menu's
        // platform returns and the garage's stand is hidden.
        garage.EnableMenu(garage.modsSelectionMenu);
        rig.Frames(3);
        Assert.False(orbit.Enabled);
        Assert.True(rig.Menu.RotatryPlatform.ActiveSelf);
        Assert.False(garage.carSpawnLocation.ActiveSelf);
    }
}
