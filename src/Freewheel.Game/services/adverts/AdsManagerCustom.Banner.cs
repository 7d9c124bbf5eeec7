using Freewheel.Game.Services.Adverts.Networks;

namespace Freewheel.Game.Services.Adverts;

public partial class AdsManagerCustom
{
    /// <summary>A new full-width banner at <see cref="adPosition"/> in place of the old one; it appears once loaded.</summary>
    public void RequestBanner()
    {
        if (_first is null) return;
        bannerView?.Destroy();
        bannerView = _first.CreateBanner(Unit(bannerId, FirstAdNetwork.TestUnits.Banner), adPosition);
        bannerView.Load();
    }

    public void ShowBanner() => RequestBanner();

    public void HideBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }
}
