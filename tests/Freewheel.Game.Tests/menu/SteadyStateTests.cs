using Freewheel.Game.Highway.Menu;
using Freewheel.Game.Menu;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Menu;

/// <summary>The menu, a screen settled, makes no garbage frame after frame: the stand turns, the bars ease, the balance is stored, the banner shows, the highway garage turns its bicycle.</summary>
public class SteadyStateTests
{
    [Theory]
    [InlineData(State.Main)]
    [InlineData(State.VehicleSelect)]
    [InlineData(State.Settings)]
    [InlineData(State.Vrel_ModeSelection)]
    [InlineData(State.Vrel_ModeSelection, true)]
    public void A_settled_menu_screen_allocates_nothing_per_frame(State screen, bool highwayGarage = false)
    {
        var rig = new MenuRig(adverts: AdvertRig.Settings(AdFill.Fill, AdFill.Fill));
        if (screen == State.VehicleSelect) rig.Menu.VehicleSelect();
        if (screen == State.Settings) rig.Menu.Settings();
        if (screen == State.Vrel_ModeSelection) rig.Menu.ModeSelection(0);
        // The highway's garage turns its bicycle on the stand and shows the balance every frame.
        if (highwayGarage && Vrel_MainMenuHandler.Instance is { } highway) highway.EnableMenu(highway.carSelectionMenu);
        // The adverts load two seconds in, the analytics sign in at five; the screen's panels and the camera settle.
        rig.World.Frame((int)(6 / 0.02));
        Assert.Equal(0, Allocations.Fewest(() => rig.World.Frame(200)));
    }
}
