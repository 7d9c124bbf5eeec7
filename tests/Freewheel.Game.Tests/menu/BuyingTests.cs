/*
 * Checks that the menu sells its items correctly: the question asked, the payment, the ownership
 * saved to disk, the panel shown when coins run short, and what an unowned bicycle may be used
 * for. A MenuRig opens the menu after a callback has installed the economy and the saved settings.
 * ShopRig.GoTo then brings an item up for sale and returns the expected question and the key its
 * ownership is saved under. The tests press the prompt's own buttons and compare the balance, the
 * settings and the menu state.
 */
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

/// <summary>One prompt buys everything the menu sells: the bicycle on the stand, a track, a highway mode and the customisation cart.</summary>
public class BuyingTests
{
    /// <summary>
    /// One price for whatever is sold, so the same balances serve each kind of item.
    /// </summary>
    private const int Price = 1000;

    /// <summary>A store in a file of this test's own, so a purchase can be read back as the next run would.</summary>
    private readonly string _storePath = Path.Combine(Directory.CreateTempSubdirectory("freewheel-buying").FullName, "settings.json");

    private MenuRig Open(int coins) => new(() =>
    {
        GameEconomy.Use(ShopRig.Economy(Price));
        SettingsStore.Use(KeyValueStore.Open(_storePath));
        // Has to follow SettingsStore.Use, or the coins would go to another store and not to this
        // test's file.
        SettingsStore.SetInt(SettingsKeys.Currency, coins);
    });

    [Theory]
    [InlineData("bicycle", true)]
    [InlineData("bicycle", false)]
    [InlineData("track", true)]
    [InlineData("track", false)]
    [InlineData("highway mode", true)]
    [InlineData("highway mode", false)]
    [InlineData("cart", true)]
    [InlineData("cart", false)]
    public void The_prompt_asks_for_each_kind_and_yes_pays_owns_and_saves_while_no_changes_nothing(string kind, bool yes)
    {
        // The balance equals the price, the lowest that should be accepted; paying leaves exactly
        // zero.
        var rig = Open(Price);
        var m = rig.Menu;
        var (question, ownedKey) = ShopRig.GoTo(m, kind);
        m.Buy();

        Assert.True(m.promptPanel!.ActiveSelf);
        Assert.False(m.VisitShopPanel!.ActiveSelf);
        Assert.Equal("CONFIRM ACTION", m.promptTitle!.Content);
        Assert.Equal(question, m.promptText!.Content);
        (yes ? m.accept! : m.cancel!).OnClick.Invoke();

        Assert.False(m.promptPanel.ActiveSelf);
        Assert.Equal(yes ? 0 : Price, PlayerData.currency);
        Assert.Equal(yes ? 1 : 0, SettingsStore.GetInt(ownedKey));
        // Read back from the disk, as the next run would, without a save of the test's own.
        using var reopened = KeyValueStore.Open(_storePath);
        Assert.Equal(yes ? 1 : 0, reopened.GetInt(ownedKey));
        // The default of -1 tells a saved zero from a balance that was never written.
        if (yes) Assert.Equal(0, reopened.GetInt(SettingsKeys.Currency, -1));
        if (kind == "bicycle") Assert.Equal(yes, MenuManager.IsShown(m.selectVehicleButton!.GameObject));
        // Buying the cart moves on to the bicycle selection, while declining stays on the
        // customisation screen.
        if (kind == "cart") Assert.Equal(yes ? State.VehicleSelect : State.Customize, m.state);
    }

    [Theory]
    [InlineData("bicycle", true)]
    [InlineData("track", false)]
    [InlineData("highway mode", false)]
    [InlineData("cart", true)]
    public void Too_few_coins_show_the_visit_shop_panel_which_leads_to_the_shop_or_closes(string kind, bool toShop)
    {
        // One hundred short of the price, which gives the 900 quoted in the panel's text.
        var rig = Open(Price - 100);
        var m = rig.Menu;
        var (_, ownedKey) = ShopRig.GoTo(m, kind);
        // Remembered because both outcomes are measured against it: closing the panel stays here,
        // and Back from the shop returns here.
        var screen = m.state;
        m.Buy();

        Assert.False(m.promptPanel!.ActiveSelf);
        Assert.True(m.VisitShopPanel!.ActiveSelf);
        Assert.Contains("1,000 coins and you have 900", m.visitShopText!.Content, StringComparison.Ordinal);
        // The same button does two things: for a bicycle or the cart it opens the shop, for a
        // track or a highway mode it only closes the panel.
        m.visitShopAccept!.OnClick.Invoke();

        Assert.False(m.VisitShopPanel.ActiveSelf);
        Assert.Equal(toShop ? State.shop : screen, m.state);
        if (toShop)
        {
            m.Back();
            Assert.Equal(screen, m.state);
        }
        Assert.Equal(Price - 100, PlayerData.currency);
        Assert.Equal(0, SettingsStore.GetInt(ownedKey));
    }

    [Fact]
    public void A_balance_spent_elsewhere_after_the_prompt_opened_pays_nothing_and_never_goes_below_zero()
    {
        var rig = Open(Price);
        var m = rig.Menu;
        var (_, ownedKey) = ShopRig.GoTo(m, "bicycle");
        // With 1,000 coins the purchase is affordable at this moment, so the prompt opens.
        m.Buy();
        // The highway's garage writes the balance directly meanwhile.
        PlayerData.currency = 300;

        // The balance must be checked again on accepting: taking 1,000 from 300 would leave -700.
        m.accept!.OnClick.Invoke();

        Assert.Equal(300, PlayerData.currency);
        Assert.Equal(0, SettingsStore.GetInt(ownedKey));
        // The refusal leaves a log entry, so it can be told from a button that did nothing.
        Assert.Contains(Log.Entries, e => e.Message.Contains("was refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_locked_bicycle_cannot_be_chosen_and_the_race_gets_an_owned_one()
    {
        var rig = Open(0);
        var m = rig.Menu;
        m.VehicleSelect();
        // The first bicycle is owned from the start, so one step on reaches a locked one.
        m.NextArrow();
        Assert.False(m.DisplayedVehicle!.unlocked);

        m.ChooseVehicle();
        // The choice is ignored outright and nothing is saved, so the fallback below starts
        // without a stored selection.
        Assert.False(SettingsStore.HasKey(SettingsKeys.SelectedVehicle));
        m.ModeSelection(1);

        // Going on to a mode falls back to the owned bicycle at index 0. The default of -1 shows
        // that the index was really written.
        Assert.Equal(0, SettingsStore.GetInt(SettingsKeys.SelectedVehicle, -1));
        Assert.Equal(m.menuVehicles[0].resourceName, SettingsStore.GetString(SettingsKeys.PlayerVehicle));
        Assert.Equal(0, m.vehicleIndex);
    }

    [Fact]
    public void Free_items_are_owned_from_the_first_start_and_a_purchase_of_an_earlier_run_unlocks_its_entry()
    {
        var rig = new MenuRig(() =>
        {
            GameEconomy.Use(ShopRig.Economy(Price));
            // Stands for a purchase made in an earlier run, so it is stored before the menu reads
            // what is owned.
            SettingsStore.SetInt(SettingsKeys.Unlocked("BMX"), 1);
        });
        var owned = rig.Menu.menuVehicles.Where(v => v.unlocked).Select(v => v.name);

        Assert.Equal(["Road", "BMX"], owned);
        // Being free is also written to the settings, so code that looks only at the key finds the
        // bicycle owned.
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.Unlocked("Road")));
        Assert.Equal([true, true, false, false], rig.Menu.menuTracks.Select(t => t.unlocked));
        Assert.True(rig.Menu.Greenfieldbuybtn!.ActiveSelf);
    }
}
