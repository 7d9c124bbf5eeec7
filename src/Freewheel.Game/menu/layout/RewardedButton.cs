/*
 * Each update sums up the advert service, the network and the loaded adverts as one number from 0
 * to 3, and touches the button and the line only when that number changes.
 */
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Services;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>The shop's advert button can be pressed only while a rewarded advert is ready; the line below says why not otherwise.</summary>
public sealed class RewardedButton : Behaviour
{
    public Button? button;
    public Text? status;

    /// <summary>
    /// No state is -1, so the first update writes both.
    /// </summary>
    [NonSerialized]
    private int _shown = -1;

    protected override void OnUpdate()
    {
        var facade = AdsManagerCustom.instance;
        // The order matters: offline gives 1 even with an advert loaded, and only 3 enables the
        // button.
        int why = !facade.Live() ? 0
            : Application.InternetReachability == NetworkReachability.NotReachable ? 1
            : facade.IsFirstNetworkRewardedReady() || facade.secondNetworkRewardedReady ? 3 : 2;
        if (why == _shown) return;
        _shown = why;
        if (button.Live()) button.Interactable = why == 3;
        if (!status.Live()) return;
        status.Content = why switch
        {
            0 => "Adverts are off in this game.",
            1 => "Adverts need a network connection.",
            2 => "No advert is ready yet; one is on its way.",
            _ => "",
        };
    }
}
