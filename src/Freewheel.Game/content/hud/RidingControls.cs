using Freewheel.Game.Hud;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Content.Hud;

/// <summary>The panel of on-screen riding controls, over the whole screen so its buttons sit under the thumbs; hidden until the start.</summary>
internal static class RidingControls
{
    public static GameObject Build(Transform root, RaceUI ui)
    {
        var panel = UiBuilder.Element("Riding controls", root);
        panel.GetComponent<RectTransform>()!.Stretch();
        ui.GamePadUi = panel;
        panel.SetActive(false);
        return panel;
    }
}
