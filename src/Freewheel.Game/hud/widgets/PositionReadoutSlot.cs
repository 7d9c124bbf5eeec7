using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// The place in the HUD's position card where the position readout sits. The readout travels with the player's
/// bicycle and is handed to the race interface when the bicycle is spawned; the slot takes it in and dresses it
/// like the rest of the race screen.
/// </summary>
public sealed class PositionReadoutSlot : Behaviour
{
    public float fontSize = 52f;
    public Color color = Color.White;
    public Color shadow = new(0f, 0f, 0f, 0.6f);

    protected override void OnLateUpdate()
    {
        var readout = RaceUI.instance.Live() ? RaceUI.instance.Positiontextcustom : null;
        if (!readout.Live() || readout.Transform.Parent == Transform) return;
        readout.Transform.SetParent(Transform, worldPositionStays: false);
        if (!readout.GameObject.ActiveSelf) readout.GameObject.SetActive(true);
        readout.RectTransform.Stretch();
        readout.FontSize = fontSize;
        readout.Bold = true;
        readout.Wrap = false;
        readout.Alignment = TextAnchor.MiddleLeft;
        readout.Color = color;
        readout.ShadowColor = shadow;
    }
}
