/*
 * Drives the menu's customise screen through a rig and checks the previewed textures, the cart
 * total, the stored settings and the balance. Each test opens a menu over prepared settings, goes
 * to a bicycle's customise screen, selects by button id, then applies, buys, cancels or goes back.
 * Button ids and list positions differ: colour id 2 is entry 1 of the colours and rim id 8 is
 * entry 1 of the rims. Ownership is stored under the id together with the bicycle's name, while
 * the current choice is stored as the list position. Textures are compared by reference, so a
 * look-alike copy would fail.
 */
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu;

/// <summary>Colours and rims per bicycle: preview, the cart, apply or buy, and the choice restored on every menu and worn in races.</summary>
public class CustomizeTests
{
    /// <summary>
    /// Calls ShopRig.Economy afresh at each use, so the expected paint comes from a separate call
    /// to the one that fed GameEconomy. Assert.Same on textures therefore relies on
    /// PaintTextures.For handing out one shared texture for the same offer.
    /// </summary>
    private static EconomyTable Economy => ShopRig.Economy(1000);

    /// <summary>
    /// The order matters: the economy goes in first, then ownership of everything, and a test's own
    /// settings last, so that they win over the common ones.
    /// </summary>
    private static MenuRig Open(Action? more = null) => new(() =>
    {
        GameEconomy.Use(Economy);
        MenuRig.OwnEverything();
        more?.Invoke();
    });

    /// <summary>
    /// Customize works on the bicycle on display, so the arrows must be pressed before it. From the
    /// first bicycle, Road, two presses reach the third, BMX.
    /// </summary>
    private static MenuManager OnCustomize(MenuRig rig, int bicycle = 0)
    {
        var m = rig.Menu;
        m.VehicleSelect();
        for (int i = 0; i < bicycle; i++) m.NextArrow();
        m.Customize();
        return m;
    }

    [Fact]
    public void An_unowned_colour_and_an_owned_rim_cost_the_colour_and_cancelling_the_prompt_undoes_both()
    {
        var rig = Open(() =>
        {
            SettingsStore.SetInt(SettingsKeys.Currency, 5000);
            SettingsStore.SetInt(SettingsKeys.VehicleRim(8, "Road"), 1);
        });
        var m = OnCustomize(rig);
        var v = m.DisplayedVehicle!;
        var factoryBody = v.vehicleBody!.Texture;
        var factoryRims = v.VehicleRims!.Texture;

        // Colour id 2 has no ownership setting here and rim id 8 was marked as owned for Road, so
        // only the colour may add to the cart: 300 + 0 = 300. A cart above zero shows Buy in place
        // of Apply.
        m.SelectColor(2);
        m.SelectRim(8);

        Assert.Same(PaintTextures.For(Economy.BodyColours[1]), v.vehicleBody.Texture);
        Assert.Same(PaintTextures.For(Economy.Rims[1]), v.VehicleRims.Texture);
        Assert.Equal(300, m.incartCr);
        Assert.True(MenuManager.IsShown(m.buy!.GameObject));
        Assert.False(MenuManager.IsShown(m.apply!.GameObject));
        Assert.Equal("Owned", m.rims[1].priceText!.Content);
        Assert.Equal("300", m.bodyColors[1].priceText!.Content);

        // Buy only opens the prompt. Cancelling has to undo both previews, the owned rim included,
        // and empty the cart, but it stays on the customise screen with the 5,000 coins untouched.
        m.Buy();
        m.cancel!.OnClick.Invoke();

        Assert.Same(factoryBody, v.vehicleBody.Texture);
        Assert.Same(factoryRims, v.VehicleRims.Texture);
        Assert.Equal(0, m.incartCr);
        Assert.Equal(State.Customize, m.state);
        Assert.Equal(5000, PlayerData.currency);
    }

    [Fact]
    public void An_owned_colour_is_applied_for_nothing_and_kept_back_in_the_garage()
    {
        var rig = Open(() => SettingsStore.SetInt(SettingsKeys.BodyColor(2, "Road"), 1));
        var m = OnCustomize(rig);
        m.SelectColor(2);

        Assert.Equal(0, m.incartCr);
        Assert.True(MenuManager.IsShown(m.apply!.GameObject));
        // Applying stores list position 1 for colour id 2 and leaves for the garage. The -1 passed
        // as default below tells a missing setting from position 0, which is a real choice.
        m.ApplyCustomizationChanges();

        Assert.Equal(State.VehicleSelect, m.state);
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.CurrentBodyColor("Road"), -1));
        Assert.Same(PaintTextures.For(Economy.BodyColours[1]), m.DisplayedVehicle!.vehicleBody!.Texture);
    }

    [Fact]
    public void Trying_two_colours_and_going_back_restores_the_paint_from_before_the_first()
    {
        var m = OnCustomize(Open());
        var before = m.DisplayedVehicle!.vehicleBody!.Texture;
        m.SelectColor(1);
        // The second preview must not overwrite the remembered paint. If it did, going back would
        // leave colour 1 on the bicycle instead of the paint it had at first.
        m.SelectColor(2);
        m.Back();

        Assert.Same(before, m.DisplayedVehicle.vehicleBody.Texture);
        Assert.Equal(-1, m.selectedColorID);
        Assert.Equal(State.VehicleSelect, m.state);
    }

    [Fact]
    public void Paint_is_owned_per_bicycle_a_rim_bought_for_one_shows_its_price_on_another()
    {
        // The balance equals the price of rim id 7, shown further down as 1,000, so a completed
        // purchase must leave exactly 0.
        var rig = Open(() => SettingsStore.SetInt(SettingsKeys.Currency, 1000));
        var m = OnCustomize(rig, bicycle: 2);
        string bought = m.DisplayedVehicle!.name;
        m.SelectRim(7);
        m.Buy();
        m.accept!.OnClick.Invoke();

        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.VehicleRim(7, bought)));
        Assert.Equal(0, PlayerData.currency);
        // Checks that the key is absent, not just that it reads as 0, so a purchase that wrote
        // anything for another bicycle would be caught.
        foreach (var other in m.menuVehicles.Where(v => v.name != bought)) Assert.False(SettingsStore.HasKey(SettingsKeys.VehicleRim(7, other.name)));
        // One step back shows the neighbour, where the same rim still has its price. Going back
        // and one step forward returns to the buyer, where it reads Owned.
        m.PreviousArrow();
        m.Customize();
        Assert.Equal("1,000", m.rims[0].priceText!.Content);
        m.Back();
        m.NextArrow();
        m.Customize();
        Assert.Equal("Owned", m.rims[0].priceText!.Content);
    }

    [Fact]
    public void The_applied_colour_and_rims_come_back_on_every_menu_and_the_race_bicycle_wears_them()
    {
        var rig = Open(() =>
        {
            // Ownership takes the id and the current choice takes the position: colour id 1 goes
            // with position 0, and rim id 8 with position 1.
            SettingsStore.SetInt(SettingsKeys.BodyColor(1, "Road"), 1);
            SettingsStore.SetInt(SettingsKeys.CurrentBodyColor("Road"), 0);
            SettingsStore.SetInt(SettingsKeys.VehicleRim(8, "Road"), 1);
            SettingsStore.SetInt(SettingsKeys.CurrentRim("Road"), 1);
        });
        // These textures are checked before the customise screen is opened, so the stored choice
        // must already be worn once the menu has loaded.
        var road = rig.Menu.menuVehicles[0];
        Assert.Same(PaintTextures.For(Economy.BodyColours[0]), road.vehicleBody!.Texture);
        Assert.Same(PaintTextures.For(Economy.Rims[1]), road.VehicleRims!.Texture);
        var m = OnCustomize(rig);
        Assert.Equal("Owned", m.bodyColors[0].priceText!.Content);

        m.Back();
        m.ModeSelection(1);
        m.SelectTrackIndex(0);
        m.SelectTrack();
        m.Play();
        rig.Frames(6);
        Assert.Equal("Skymario", SceneManager.ActiveScene.Name);
        var livery = GameManager.instance!.MyPlayer!.GetComponent<BicycleLivery>()!;
        Assert.Same(PaintTextures.For(Economy.BodyColours[0]), livery.body!.Texture);
        Assert.Same(PaintTextures.For(Economy.Rims[1]), livery.rims!.Texture);
        // The race's bicycle has paint of its own: the template keeps its factory colours.
        var template = PlayerBicycles.Load("Road")!.GetComponent<BicycleLivery>()!;
        Assert.Same(template.factoryBody, template.body!.Texture);
    }

    [Fact]
    public void A_stored_colour_that_no_offer_has_is_logged_and_changes_nothing_and_an_unknown_button_id_selects_nothing()
    {
        var rig = Open(() =>
        {
            // Position 42 lies outside the offers. It must be logged as an error and leave the
            // bicycle in its own glossy frame paint, and neither the bad setting nor the ownership
            // of colour 1 may be cleared or rewritten.
            SettingsStore.SetInt(SettingsKeys.CurrentBodyColor("Road"), 42);
            SettingsStore.SetInt(SettingsKeys.BodyColor(1, "Road"), 1);
        });
        var m = rig.Menu;
        var road = m.menuVehicles[0];

        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("index [42]", StringComparison.Ordinal));
        Assert.Same(PaintTextures.For(PlayerBicycles.Specs[0].Paint.Frame, PaintFinish.Gloss), road.vehicleBody!.Texture);
        Assert.Equal(42, SettingsStore.GetInt(SettingsKeys.CurrentBodyColor("Road")));
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.BodyColor(1, "Road")));

        OnCustomize(rig);
        // An id without a button leaves the selection at -1, which stands for nothing selected,
        // and the cart at 0.
        m.SelectColor(99);
        Assert.Equal(-1, m.selectedColorID);
        Assert.Equal(0, m.incartCr);
    }
}
