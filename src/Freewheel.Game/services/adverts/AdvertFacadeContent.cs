using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Game.Services.Adverts.Screen;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Services.Adverts;

/// <summary>
/// Adds the advert facade to a scene being built: the menu and every track scene carry one, so a game started on
/// either has it; the first keeps itself across scene loads and later copies remove themselves. With the adverts
/// off (<see cref="StandInAdverts.Enabled"/>) no facade is made and every caller goes without.
/// </summary>
public static class AdvertFacadeContent
{
    public static AdsManagerCustom? AddTo()
    {
        if (!StandInAdverts.Current.Enabled) return null;
        var go = new GameObject("AdsManagerCustom");
        var facade = go.AddComponent<AdsManagerCustom>();
        facade.screen = AdvertScreenLayout.Build(go);
        facade.adloadingImage = LoadingOverlay(go);
        return facade;
    }

    private static GameObject LoadingOverlay(GameObject owner)
    {
        var ui = new UiBuilder();
        var canvas = UiBuilder.Element("adloadingImage", owner.Transform).AddComponent<Canvas>();
        canvas.SortOrder = AdvertScreenLayout.AdvertSortOrder - 1;
        RectTransform.Of(canvas.GameObject).Stretch();
        var shade = ui.Image(canvas.Transform, "Shade", new Color(0.02f, 0.03f, 0.06f, 0.8f), System.Numerics.Vector2.Zero);
        shade.RectTransform.Stretch();
        var text = ui.Label(shade.Transform, "Loading advert...", 28f, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.Place(Anchors.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600, 50));
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
