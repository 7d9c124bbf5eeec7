/*
 * Runs a screen of moving, animated and pressed widgets and requires that its frames allocate no
 * managed memory. The local function Step feeds input to the fixture's device, changes the label,
 * bar and ring, makes the queries a game would make, and then runs one frame. Step is first run
 * unmeasured, so that one-time costs such as filling caches are paid, and is then measured over
 * another 200 frames.
 */
using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.UI;

public class SteadyStateAllocationTests
{
    [Fact]
    public void A_frame_of_a_busy_interface_makes_no_garbage()
    {
        using var ui = new UiFixture(1920, 1080);
        var panel = ui.Build.Panel(ui.Canvas.Transform, "panel", new Vector2(420, 640));
        panel.RectTransform.Place(Anchors.Left, new Vector2(40, 0), new Vector2(420, 640));
        var stack = panel.GameObject.AddComponent<StackLayout>();
        stack.Padding = 16;
        ui.Build.Title(panel.Transform, "Settings");
        var speed = ui.Build.Label(panel.Transform, "0 km/h");
        ui.Build.Button(panel.Transform, "Play", primary: true);
        var hold = ui.Build.HoldButton(panel.Transform, "Hold");
        hold.RectTransform.SizeDelta = new Vector2(0, 60);
        var slider = ui.Build.Slider(panel.Transform, 0, 1, 0.5f);
        slider.OnValueChanged.AddListener(_ => { });
        ui.Build.Toggle(panel.Transform, "Tilt steering", isOn: true);
        ui.Build.Dropdown(panel.Transform, ["Low", "Medium", "High"], 1);
        ui.Build.InputField(panel.Transform, "Your name");
        var bar = ui.Build.Bar(panel.Transform, "nitro", 0.5f);
        var ring = ui.Build.Ring(ui.Canvas.Transform, "timer", 0.3f, "30");
        var nitro = ui.Build.TouchButton(ui.Canvas.Transform, "NITRO", KeyCode.N, "Nitro", "Horizontal");
        nitro.RectTransform.Place(Anchors.BottomRight, new Vector2(-40, 40), new Vector2(120, 120));
        var popup = ui.Build.Panel(ui.Canvas.Transform, "popup", new Vector2(300, 200));
        var pulse = popup.GameObject.AddComponent<UiAnimation>();
        // The popup has to stay active after playing out, because the two listeners below restart
        // each animation from the end of the other and so keep it running throughout the
        // measurement.
        pulse.DeactivateAfterPlayOut = false;
        pulse.OnPlayInFinished.AddListener(pulse.PlayOut);
        pulse.OnPlayOutFinished.AddListener(pulse.PlayIn);
        pulse.PlayIn();

        // Allocated once outside Step and reused, so that formatting the number adds nothing to
        // the measured frames.
        var digits = new char[16];
        int frame = 0;
        void Step()
        {
            // The pointer sweeps over the panel's widgets, dragging the slider and holding the touch button now and then.
            float t = frame % 50 / 50f;
            ui.Device.MoveMouse(new Vector2(80 + (t * 500), 200 + (t * 700)));
            // The button is down for frames 28 to 30 of each 50. At frame 28 the pointer is at x =
            // 80 + 0.56 * 500 = 360 and y = 200 + 0.56 * 700 = 592.
            if (frame % 50 == 28) ui.Device.PressMouse();
            if (frame % 50 == 31) ui.Device.ReleaseMouse();
            if (frame % 50 == 35) ui.Device.TouchDown(1, nitro.RectTransform.ScreenRect.Center);
            if (frame % 50 == 45) ui.Device.TouchUp(1);
            if (frame % 20 == 0) ui.Device.Press(KeyCode.D);
            if (frame % 20 == 10) ui.Device.Release(KeyCode.D);
            frame++;
            NumberFormat.TryFormatN0(frame % 200, digits, out int written);
            // The number differs from the previous frame's, so the label gets new characters each
            // time, passed as a span to avoid making a string.
            speed.SetContent(digits.AsSpan(0, written));
            bar.FillAmount = t;
            ring.FillAmount = 1f - t;
            _ = TouchInput.GetAxis("Horizontal") + Freewheel.Platform.Input.Input.GetAxis("Vertical");
            _ = ui.Events.IsPointerOverGameObject();
            ui.Frame();
        }

        // The input patterns repeat every 50 and 20 frames, so 200 frames hold whole cycles of
        // both, and the measured run starts at the same phase as this one.
        for (int i = 0; i < 200; i++) Step();
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 200; i++) Step();
        });
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 200 frames");
        // Guards against an empty pass: if the input never reached the widgets, zero bytes would
        // prove little.
        Assert.True(slider.Value != 0.5f, "the sweep should have moved the slider");
    }
}
