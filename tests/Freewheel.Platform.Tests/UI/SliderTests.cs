/*
 * Drives a slider with a simulated mouse, arrow keys and direct assignments, and checks its value,
 * its change reports and where its fill and handle end up. The pointer and arrow tests get their
 * slider from MakeSlider, whose fixed rectangle lets a pointer position be worked out from the
 * wanted value. Those tests run a frame before the first input, so that the placement is in effect
 * when the input arrives.
 */
using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Tests.UI;

public class SliderTests
{
    public static TheoryData<int, int, float, float, bool, float> Presses => new()
    {
        // The handle slides over 100..400 units across (the slider is 100..412 with 6 units of margin each side).
        { 1280, 720, 0.25f, 100f, false, 25f },
        { 1920, 1080, 0.25f, 100f, false, 25f },
        { 1280, 720, 0.62f, 10f, true, 6f },
        { 1920, 1080, 0.62f, 10f, true, 6f },
        // Inside the slider's margins, beyond the ends of the slide: the ends.
        { 1280, 720, -4f / 300, 10f, true, 0f },
        { 1920, 1080, 1f + (4f / 300), 10f, true, 10f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Pressing_along_the_slider_sets_the_value_under_the_pointer(int width, int height, float along, float max, bool whole, float expected)
    {
        using var ui = new UiFixture(width, height);
        var slider = MakeSlider(ui, max, whole);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        ui.Frame();
        // Px turns canvas units into window pixels, so one position serves both window sizes. For
        // 0.62 the pointer is at 106 + 186 = 292, which gives 6.2 out of 10 and rounds to 6.
        ui.Click(ui.Px(106 + (300 * along), 118));
        Assert.Equal(expected, slider.Value, 3);
        // The slider starts at 0, so a press that lands on 0 changes nothing and must report
        // nothing.
        Assert.Equal(expected == 0f ? [] : [expected], changes);
    }

    [Fact]
    public void Dragging_follows_the_pointer_and_the_fill_and_handle_follow_the_value()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui, 1f, false);
        ui.Frame();
        ui.MouseDown(ui.Px(106, 118));
        ui.MouseDown(ui.Px(106 + 225, 118));
        // With the button still held, the pointer leaves the slider upwards. Only its position
        // across counts, so the value stays at 225 / 300 = 0.75.
        ui.MouseDown(ui.Px(106 + 225, 300));
        Assert.Equal(0.75f, slider.Value, 3);
        ui.MouseUp(ui.Px(106 + 225, 300));

        Assert.Equal(new Vector2(0.75f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 3);
        Assert.Equal(106 + 225, slider.HandleRect.ScreenRect.Center.X, 1);
    }

    [Fact]
    public void Values_are_clamped_rounded_and_reported_only_when_they_change()
    {
        using var ui = new UiFixture();
        var slider = ui.Build.Slider(ui.Canvas.Transform, min: 1, max: 5, value: 2, wholeNumbers: true);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        // 3.4 rounds to 3 and is reported. 3.2 also rounds to 3, so it is no change, and 99 is
        // clamped to 5.
        slider.Value = 3.4f;
        slider.Value = 3.2f;
        slider.Value = 99f;
        slider.SetValueWithoutNotify(1f);
        slider.Value = float.NaN;
        Assert.Equal([3f, 5f], changes);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Arrows_along_a_selected_slider_step_its_value_and_arrows_across_it_navigate()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui, 10f, true);
        var below = ui.Build.Button(ui.Canvas.Transform, "below");
        // The button spans 20 to 70 upwards, below the slider's 100 to 136, which makes it the
        // target of the down arrow.
        below.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 20), new Vector2(200, 50));
        slider.Value = 5;
        ui.Frame();
        slider.Select();
        ui.Tap(KeyCode.RightArrow);
        ui.Tap(KeyCode.RightArrow);
        ui.Tap(KeyCode.LeftArrow);
        // From 5, two steps right and one left of 1 each give 6.
        Assert.Equal(6f, slider.Value);
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(below, ui.Events.Selected);
    }

    private static Slider MakeSlider(UiFixture ui, float max, bool whole)
    {
        var slider = ui.Build.Slider(ui.Canvas.Transform, 0, max, 0, whole);
        slider.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(312, 36));
        return slider;
    }
}
