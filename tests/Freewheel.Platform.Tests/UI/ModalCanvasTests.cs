using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.UI;

/// <summary>A dialog on a modal canvas keeps the pointer, keys and pads to itself while it is shown.</summary>
public class ModalCanvasTests
{
    [Fact]
    public void Keys_and_the_pointer_reach_only_the_modal_canvas_and_what_is_drawn_above_it()
    {
        using var ui = new UiFixture();
        var below = ui.Build.Button(ui.Canvas.Transform, "Below");
        below.RectTransform.Place(Anchors.Center, new Vector2(0, -150), new Vector2(220, 52));
        int belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        var dialog = UiBuilder.Canvas("Dialog", sortOrder: 50);
        dialog.Modal = true;
        var yes = ui.Build.Button(dialog.Transform, "Yes");
        yes.RectTransform.Place(Anchors.Center, new Vector2(0, 100), new Vector2(220, 52));
        ui.Frame();

        // The selection below the dialog is taken away, and the first step selects in the dialog.
        below.Select();
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(yes, ui.Events.Selected);
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(yes, ui.Events.Selected);
        ui.Click(below.RectTransform.ScreenRect.Center);
        Assert.Equal(0, belowClicks);

        // Without the dialog, the widget below works again.
        dialog.GameObject.SetActive(false);
        ui.Frame();
        ui.Click(below.RectTransform.ScreenRect.Center);
        Assert.Equal(1, belowClicks);
    }
}
