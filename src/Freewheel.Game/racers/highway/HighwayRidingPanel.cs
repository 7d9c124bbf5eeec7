using System.Numerics;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The highway's riding buttons, placed for thumbs as in a track race: steering under the left thumb; pedal under
/// the right thumb with the brake beside it, the sprint above the brake and the rear brake above the pedal. They show
/// by the same rules as a track race's (<see cref="RidingButtonsVisibility"/>).
/// </summary>
internal static class HighwayRidingPanel
{
    /// <summary>The buttons on their own full-screen layer under <paramref name="parent"/>, the in-run interface, which hides them with it.</summary>
    public static HighwayRidingButtons Build(UiBuilder ui, Transform parent)
    {
        var root = UiBuilder.Element("Riding controls", parent);
        RectTransform.Of(root).Stretch();
        var buttons = root.AddComponent<HighwayRidingButtons>();
        buttons.left = RidingControlsPanel.Button(root, "Steer left", Anchors.BottomLeft, new Vector2(40f, 40f), 150f, -1, ImageShape.TriangleLeft, ui);
        buttons.right = RidingControlsPanel.Button(root, "Steer right", Anchors.BottomLeft, new Vector2(210f, 40f), 150f, 1, ImageShape.TriangleRight, ui);
        buttons.pedal = RidingControlsPanel.Button(root, "PEDAL", Anchors.BottomRight, new Vector2(-40f, 40f), 160f, 1, ImageShape.TriangleUp, ui);
        buttons.brake = RidingControlsPanel.Button(root, "BRAKE", Anchors.BottomRight, new Vector2(-226f, 40f), 120f, -1, null, ui);
        buttons.sprint = RidingControlsPanel.Button(root, "SPRINT", Anchors.BottomRight, new Vector2(-226f, 190f), 110f, 1, null, ui);
        buttons.rearBrake = RidingControlsPanel.Button(root, "REAR\nBRAKE", Anchors.BottomRight, new Vector2(-65f, 226f), 110f, 1, null, ui);
        root.AddComponent<RidingKeys>();
        // As in a track race: on the screen once a finger or the mouse rides, away for keys and the pad.
        root.AddComponent<RidingButtonsVisibility>().group = root.AddComponent<CanvasGroup>();
        return buttons;
    }
}
