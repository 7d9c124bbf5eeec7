/*
 * Drives a dropdown through scripted mouse and key input and checks its value, its caption and the
 * list it opens. Each test makes a UiFixture, places one dropdown with Make and lets the fixture
 * run frames between inputs. The fixture is disposed at the end, which restores the reference
 * screen size for later tests.
 */
using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Tests.UI;

public class DropdownTests
{
    private static readonly string[] Qualities = ["Low", "Medium", "High"];

    private static Dropdown Make(UiFixture ui, float y = 400)
    {
        // Starts on index 1, \"Medium\", so a test can tell an untouched value from one that was
        // clamped to 0 or picked as 2.
        var dropdown = ui.Build.Dropdown(ui.Canvas.Transform, Qualities, 1);
        dropdown.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, y), new Vector2(260, 46));
        return dropdown;
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 2)]
    public void An_index_outside_the_options_is_logged_and_clamped(int given, int shown)
    {
        using var ui = new UiFixture();
        var dropdown = Make(ui);
        // With three options the valid range is 0 to 2: 3 becomes 2 and -1 becomes 0, and the
        // warning must quote the number given, not the clamped one.
        dropdown.Value = given;
        Assert.Equal(shown, dropdown.Value);
        Assert.Equal(Qualities[shown], dropdown.CaptionText!.Content);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"no option {given}", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_options_the_value_is_0_and_the_caption_empty()
    {
        using var ui = new UiFixture();
        var dropdown = Make(ui);
        dropdown.ClearOptions();
        dropdown.Value = 2;
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("", dropdown.CaptionText!.Content);
        // With nothing to choose from, a click must leave the list closed.
        ui.Click(dropdown);
        Assert.False(dropdown.IsExpanded);
    }

    [Theory]
    [InlineData(1280, 720, 400f, true)]
    [InlineData(1920, 1080, 400f, true)]
    [InlineData(1280, 720, 20f, false)]
    public void A_click_opens_the_list_where_there_is_room_and_a_click_on_a_row_picks_it(int width, int height, float y, bool opensBelow)
    {
        using var ui = new UiFixture(width, height);
        var dropdown = Make(ui, y);
        var picks = new List<int>();
        dropdown.OnValueChanged.AddListener(picks.Add);
        ui.Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        // ScreenRect is read directly below, so the newly opened list gets one more frame before
        // its rows are measured.
        ui.Frame();

        var rows = ui.Canvas.Transform.Find("Dropdown List")!;
        var high = rows.Find("Item 2")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var own = dropdown.RectTransform.ScreenRect;
        // Screen y grows upwards, so the list lies below when the top of its last row is under the
        // dropdown's bottom edge. At y = 20 there is no room beneath and the list must open
        // elsewhere.
        Assert.Equal(opensBelow, high.YMax < own.Y);
        ui.Click(high.Center);

        Assert.False(dropdown.IsExpanded);
        // Exactly one notification is expected, carrying the index of the picked row.
        Assert.Equal([2], picks);
        Assert.Equal("High", dropdown.CaptionText!.Content);
        // The list closes at once, but its object is only required to be gone from the canvas
        // after another frame.
        ui.Frame();
        Assert.Null(ui.Canvas.Transform.Find("Dropdown List"));
    }

    [Fact]
    public void A_click_beside_the_open_list_closes_it_and_reaches_nothing_behind()
    {
        using var ui = new UiFixture();
        var dropdown = Make(ui);
        var behind = ui.Build.Button(ui.Canvas.Transform, "behind");
        behind.RectTransform.Place(Anchors.BottomLeft, new Vector2(800, 100), new Vector2(200, 60));
        int clicks = 0;
        behind.OnClick.AddListener(() => clicks++);
        ui.Click(dropdown);
        // This click lands on the button while the list is open; it must close the list without
        // counting as a button click or changing the value.
        ui.Click(behind);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void Keys_open_the_list_walk_it_and_pick_and_cancel_leaves_the_value()
    {
        using var ui = new UiFixture();
        var dropdown = Make(ui);
        ui.Frame();
        // Keys act on the selected widget, so the dropdown is selected before Return is pressed.
        dropdown.Select();
        ui.Tap(KeyCode.Return);
        Assert.True(dropdown.IsExpanded);
        ui.Tap(KeyCode.DownArrow);
        ui.Tap(KeyCode.DownArrow);
        // The value starts at 1 and the last row is 2, so two presses down must end on that last
        // row.
        Assert.Equal(2, dropdown.HighlightedIndex);
        ui.Tap(KeyCode.Return);
        Assert.Equal(2, dropdown.Value);

        ui.Tap(KeyCode.Return);
        ui.Tap(KeyCode.UpArrow);
        // Moving the highlight alone changes nothing: Escape closes the list and the value picked
        // earlier, 2, stays.
        ui.Tap(KeyCode.Escape);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }
}
