/*
 * Checks how keys, a game pad and the mouse move, show and clear the selection. Tests place
 * buttons at known positions, run a frame, send input through the fixture and read the result from
 * ui.Events. Tap handles a key with no further Frame call, while pad and mouse input takes effect
 * when the next frame runs. The positions in Menu decide both the nearest widget in a direction
 * and the reading order, so moving a button there can change what several tests expect.
 */
using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Tests.UI;

public class NavigationTests
{
    /// <summary>A menu of two columns: Play and Garage on the left, Shop to the right of Play, Quit far below.</summary>
    private sealed class Menu
    {
        /// <summary>
        /// The y given is a button's bottom edge and grows upwards. Shop is 10 units higher than
        /// Play, so the reading order is Shop, Play, Garage, Quit, with Shop first although it
        /// stands on the right.
        /// </summary>
        public Menu(UiFixture ui)
        {
            Play = At(ui, "Play", 100, 500);
            Garage = At(ui, "Garage", 100, 420);
            Shop = At(ui, "Shop", 400, 510);
            Quit = At(ui, "Quit", 120, 100);
        }

        public Button Play { get; }

        public Button Garage { get; }

        public Button Shop { get; }

        public Button Quit { get; }

        private static Button At(UiFixture ui, string name, float x, float y)
        {
            var b = ui.Build.Button(ui.Canvas.Transform, name);
            b.RectTransform.Place(Anchors.BottomLeft, new Vector2(x, y), new Vector2(220, 52));
            return b;
        }
    }

    [Fact]
    public void The_first_key_press_only_shows_where_the_selection_starts()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);
        ui.Frame();
        Assert.Null(ui.Events.Selected);
        // With nothing selected there is no place to step from, so the key selects the first
        // widget in reading order, whatever lies below it.
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(menu.Shop, ui.Events.Selected);
        Assert.True(ui.Events.ShowsSelection);
        Assert.Equal(SelectionState.Selected, menu.Shop.CurrentState);
    }

    /// <summary>
    /// Garage to Quit crosses a gap of 268 units, so a far widget still counts when it is the
    /// nearest that way. Nothing lies to the left of Play, so there the selection stays.
    /// </summary>
    [Theory]
    [InlineData("Play", KeyCode.DownArrow, "Garage")]
    [InlineData("Garage", KeyCode.DownArrow, "Quit")]
    [InlineData("Play", KeyCode.RightArrow, "Shop")]
    [InlineData("Shop", KeyCode.LeftArrow, "Play")]
    [InlineData("Quit", KeyCode.UpArrow, "Garage")]
    [InlineData("Play", KeyCode.LeftArrow, "Play")]
    public void Arrows_move_the_selection_to_the_nearest_widget_that_way(string from, KeyCode key, string to)
    {
        using var ui = new UiFixture();
        _ = new Menu(ui);
        ui.Frame();
        ui.Canvas.Transform.Find(from)!.GameObject.GetComponent<Button>()!.Select();
        ui.Tap(key);
        Assert.Equal(to, ui.Events.SelectedGameObject?.Name);
    }

    /// <summary>
    /// Null starts without a selection, and Tab then picks the first widget. The order wraps at
    /// both ends: Tab on Quit leads to Shop, and Shift+Tab on Shop leads to Quit.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Shop")]
    [InlineData("Shop", false, "Play")]
    [InlineData("Play", false, "Garage")]
    [InlineData("Quit", false, "Shop")]
    [InlineData("Garage", true, "Play")]
    [InlineData("Shop", true, "Quit")]
    public void Tab_steps_through_the_widgets_in_reading_order_and_shift_tab_back(string? from, bool shift, string to)
    {
        using var ui = new UiFixture();
        _ = new Menu(ui);
        ui.Frame();
        if (from is not null) ui.Canvas.Transform.Find(from)!.GameObject.GetComponent<Button>()!.Select();
        if (shift) ui.Device.Press(KeyCode.LeftShift);
        ui.Tap(KeyCode.Tab);
        Assert.Equal(to, ui.Events.SelectedGameObject?.Name);
        Assert.True(ui.Events.ShowsSelection);
    }

    [Fact]
    public void The_pad_navigates_and_submits_and_widgets_without_navigation_are_skipped()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);
        menu.Garage.Navigation = Navigation.None;
        int quits = 0;
        menu.Quit.OnClick.AddListener(() => quits++);
        ui.Device.ConnectPad(0);
        ui.Frame();
        menu.Play.Select();

        // Garage is the nearest widget below Play but has navigation off, so a single step lands
        // on Quit.
        ui.Device.PressPadButton(0, GamePadButton.DPadDown);
        ui.Frame();
        ui.Device.ReleasePadButton(0, GamePadButton.DPadDown);
        ui.Frame();
        Assert.Same(menu.Quit, ui.Events.Selected);

        ui.Device.PressPadButton(0, GamePadButton.South);
        ui.Frame();
        Assert.Equal(1, quits);
        // The click comes with the press of the South button, which is still held here, so the
        // state is Pressed and not Selected.
        Assert.Equal(SelectionState.Pressed, menu.Quit.CurrentState);
    }

    [Fact]
    public void A_held_stick_repeats_after_a_delay_and_the_mouse_hides_the_selection()
    {
        using var ui = new UiFixture();
        var column = Enumerable.Range(0, 6).Select(i =>
        {
            var b = ui.Build.Button(ui.Canvas.Transform, $"row {i}");
            b.RectTransform.Place(Anchors.TopLeft, new Vector2(100, -40 - (i * 60)), new Vector2(220, 52));
            return b;
        }).ToArray();
        ui.Device.ConnectPad(0);
        ui.Frame();
        column[0].Select();
        // -1 is fully down, and the first step follows in the next frame without any delay.
        ui.Device.SetPadAxis(0, GamePadAxis.LeftStickY, -1f);
        ui.Frame();
        Assert.Same(column[1], ui.Events.Selected);
        // 0.02 s frames: nothing more until the repeat delay has passed, then one step per interval.
        ui.Frame((int)(EventSystem.RepeatDelay / 0.02f) - 1);
        Assert.Same(column[1], ui.Events.Selected);
        // These frames hold two steps, one as the repeat delay runs out and one an interval later,
        // which takes the selection from row 1 to row 3.
        ui.Frame(2 + (int)(EventSystem.RepeatInterval / 0.02f));
        Assert.Same(column[3], ui.Events.Selected);

        ui.Device.SetPadAxis(0, GamePadAxis.LeftStickY, 0f);
        // Both mouse positions are left of the rows, which start at x 100, so the mouse highlights
        // none of them and row 3 falls back to Normal once the selection is hidden.
        ui.Device.MoveMouse(new Vector2(5, 5));
        ui.Frame();
        ui.Device.MoveMouse(new Vector2(9, 5));
        ui.Frame();
        Assert.False(ui.Events.ShowsSelection);
        Assert.Equal(SelectionState.Normal, column[3].CurrentState);
    }

    [Fact]
    public void Explicit_neighbours_win_and_navigation_can_be_switched_off()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);
        // Quit takes the place of Garage, the nearer widget, as the target of Down.
        menu.Play.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: menu.Quit);
        ui.Frame();
        menu.Play.Select();
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(menu.Quit, ui.Events.Selected);

        ui.Events.SendNavigationEvents = false;
        // Up would otherwise lead from Quit to Garage, so an unchanged selection shows that the
        // key was ignored.
        ui.Tap(KeyCode.UpArrow);
        Assert.Same(menu.Quit, ui.Events.Selected);
    }

    [Fact]
    public void A_selected_widget_that_is_hidden_or_disabled_loses_the_selection()
    {
        using var ui = new UiFixture();
        var menu = new Menu(ui);
        ui.Frame();
        menu.Play.Select();
        menu.Play.Interactable = false;
        // No frame runs between the change and the check, so the selection has to go at the moment
        // the widget is disabled or hidden.
        Assert.Null(ui.Events.Selected);
        menu.Garage.Select();
        menu.Garage.GameObject.SetActive(false);
        Assert.Null(ui.Events.Selected);
    }
}
