/*
 * Plays through the no-connection panel that can cover the garage. The tests set the simulated
 * reachability first and then open the garage, since that is when the check is made. From there
 * they let game time run for the countdown, skip the panel, or restore the network and check
 * again. The panel depends on the advert setup, so most tests use the Offline helper.
 */
using Freewheel.Game.Menu.Popups;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Tests.Menu.Popups;

/// <summary>The connectivity gate: shown once a run when the garage first opens without a network, its countdown, and the way on offline.</summary>
public class GateTests
{
    /// <summary>
    /// Advert settings are passed even though both networks fail to fill: a rig without them makes
    /// no connectivity check, as the last test shows.
    /// </summary>
    private static MenuRig Offline() => new(beforeLoad: () => { }, adverts: AdvertRig.Settings(AdFill.Fail, AdFill.Fail));

    [Fact]
    public void The_countdown_fills_its_bar_for_nine_seconds_and_offers_a_recheck_at_ten()
    {
        var rig = Offline();
        rig.World.App.Reachability = NetworkReachability.NotReachable;
        rig.Menu.VehicleSelect();
        var gate = rig.Menu.internetpanel!.GetComponent<TurnOnInternet>()!;
        Assert.Equal("SORRY NO CONNECTION FOUND!", gate.titletext!.Content);
        Assert.True(gate.skipbutton!.ActiveSelf);
        var seen = new List<(string Text, float Fill, bool Retry)>();
        // Looked at half-way through each second, clear of the ticks.
        rig.World.RunGameSeconds(0.5);
        for (int second = 0; second <= 10; second++)
        {
            seen.Add((gate.CountDowntxt!.Content, gate.FillImage!.FillAmount, gate.continueButton!.ActiveSelf));
            rig.World.RunGameSeconds(1.0);
        }
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "0", "RECHECK CONNECTION"], seen.Select(s => s.Text));
        Assert.Equal(0f, seen[0].Fill);
        // The fill is the share of the nine seconds gone: 0 when "9" shows, 1/9 at "8" and 1 at
        // "0". The eleventh sample, index 10, is the first to offer the retry button.
        Assert.Equal(1f / 9f, seen[1].Fill, 4);
        Assert.Equal(1f, seen[9].Fill, 4);
        Assert.All(seen.Take(10), s => Assert.False(s.Retry));
        Assert.True(seen[10].Retry);
        Assert.False(gate.continueButton!.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gate_shows_only_the_first_time_the_garage_opens_and_the_player_can_go_on_offline()
    {
        var rig = Offline();
        rig.World.App.Reachability = NetworkReachability.NotReachable;
        rig.Menu.VehicleSelect();
        Assert.True(rig.Menu.internetpanel!.ActiveSelf);
        rig.Menu.internetpanel.GetComponent<TurnOnInternet>()!.Skip();
        Assert.False(rig.Menu.internetpanel.ActiveSelf);
        rig.Menu.Back();
        // The network is still unreachable here, so the gate stays away because it has already
        // been shown and not because a check passed.
        rig.Menu.VehicleSelect();
        Assert.False(rig.Menu.internetpanel.ActiveSelf);
        Assert.Equal(Freewheel.Game.Menu.State.VehicleSelect, rig.Menu.state);
    }

    [Fact]
    public void With_a_network_a_check_removes_the_gate_at_once()
    {
        var rig = Offline();
        rig.World.App.Reachability = NetworkReachability.NotReachable;
        rig.Menu.VehicleSelect();
        var gate = rig.Menu.internetpanel!.GetComponent<TurnOnInternet>()!;
        rig.World.RunGameSeconds(3.0);
        rig.World.App.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Three seconds into the countdown the check hides the panel at once, without waiting for
        // the count to end.
        gate.InternetCheck();
        Assert.False(rig.Menu.internetpanel.ActiveSelf);
    }

    [Fact]
    public void Without_the_advert_facade_there_is_no_check()
    {
        // No advert settings are given, so the garage opens without the gate although the network
        // is unreachable.
        var rig = new MenuRig();
        rig.World.App.Reachability = NetworkReachability.NotReachable;
        rig.Menu.VehicleSelect();
        Assert.False(rig.Menu.internetpanel!.ActiveSelf);
    }
}
