using Freewheel.Game.Menu;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;

namespace Freewheel.Game.Tests.Menu;

/// <summary>The menu, a screen settled, makes no garbage frame after frame: the stand turns, the bars ease, the balance is stored, the banner shows.</summary>
public class SteadyStateTests
{
    [Theory]
    [InlineData(State.Main)]
    [InlineData(State.VehicleSelect)]
    [InlineData(State.Settings)]
    public void A_settled_menu_screen_allocates_nothing_per_frame(State screen)
    {
        var rig = new MenuRig(adverts: AdvertRig.Settings(AdFill.Fill, AdFill.Fill));
        if (screen == State.VehicleSelect) rig.Menu.VehicleSelect();
        if (screen == State.Settings) rig.Menu.Settings();
        // The adverts load two seconds in, the analytics sign in at five; the screen's panels and the camera settle.
        rig.World.Frame((int)(6 / 0.02));
        Assert.Equal(0, Allocations.Fewest(() => rig.World.Frame(200)));
    }
}
