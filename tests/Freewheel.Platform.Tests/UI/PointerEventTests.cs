/*
 * Checks which object hears which pointer event, and in what order, as the mouse and fingers
 * press, move and release. PointerLog components write "name.event" entries to one journal, and
 * counters hang on the buttons' own events. The fixture's MouseDown, MouseUp and Click need no
 * Frame call after them, while raw device calls do. A press belongs to the object it began on
 * until the release, and a click follows only when the release is on that object and it can still
 * take it.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.UI;

public class PointerEventTests
{
    private readonly List<string> _journal = [];

    /// <summary>A logging target: a red square of 100 units at (x, y), with a logging child icon in its middle.</summary>
    private PointerLog Target(UiFixture ui, string name, float x, float y)
    {
        var image = ui.Build.Image(ui.Canvas.Transform, name, Color.Red, Vector2.Zero);
        image.RectTransform.Place(Anchors.BottomLeft, new Vector2(x, y), new Vector2(100, 100));
        var log = image.GameObject.AddComponent<PointerLog>();
        // Targets of one test share the list, so entries from different objects stand in the order
        // they happened. xUnit makes a new instance, and so an empty list, for each test.
        log.Journal = _journal;
        return log;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_press_and_release_on_one_element_gives_down_up_then_click(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        Target(ui, "a", 100, 100);
        ui.Frame();
        ui.Device.MoveMouse(ui.Px(150, 150));
        ui.Frame();
        ui.MouseDown(ui.Px(150, 150));
        // The mouse button is already down, so this second call only moves the pointer by 10
        // units: it gives a drag and no second down.
        ui.MouseDown(ui.Px(160, 150));
        ui.MouseUp(ui.Px(160, 150));
        ui.Device.MoveMouse(ui.Px(600, 600));
        ui.Frame();
        Assert.Equal(["a.enter", "a.down", "a.drag", "a.up", "a.click", "a.exit"], _journal);
    }

    [Fact]
    public void Releasing_over_another_element_ends_the_press_without_a_click_on_either()
    {
        using var ui = new UiFixture();
        Target(ui, "a", 100, 100);
        Target(ui, "b", 300, 100);
        ui.Frame();
        ui.MouseDown(ui.Px(150, 150));
        ui.MouseUp(ui.Px(350, 150));
        // Hover is brought up to date first, so a.exit and b.enter come before a.drag. The release
        // still goes to a, where the press began, and b hears neither up nor click.
        Assert.Equal(["a.enter", "a.down", "a.exit", "b.enter", "a.drag", "a.up"], _journal);
    }

    [Fact]
    public void Fingers_press_separate_elements_at_once_and_each_click_lands_on_its_own()
    {
        using var ui = new UiFixture();
        var left = ui.Build.Button(ui.Canvas.Transform, "left");
        left.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(200, 100));
        var right = ui.Build.Button(ui.Canvas.Transform, "right");
        right.RectTransform.Place(Anchors.BottomLeft, new Vector2(600, 100), new Vector2(200, 100));
        int leftClicks = 0, rightClicks = 0;
        left.OnClick.AddListener(() => leftClicks++);
        right.OnClick.AddListener(() => rightClicks++);
        ui.Frame();

        ui.Device.TouchDown(0, ui.Px(200, 150));
        ui.Device.TouchDown(1, ui.Px(700, 150));
        ui.Frame();
        Assert.True(left.IsPressed && right.IsPressed);
        // The finger that came down last is lifted first, and its click must leave the other
        // finger's press alone.
        ui.Device.TouchUp(1);
        ui.Frame();
        Assert.Equal((0, 1), (leftClicks, rightClicks));
        Assert.True(left.IsPressed);
        ui.Device.TouchUp(0);
        ui.Frame();
        Assert.Equal((1, 1), (leftClicks, rightClicks));
        // A lifted finger is over nothing, so the button loses its hover together with its press.
        Assert.False(left.IsPressed || left.IsPointerInside);
    }

    public static TheoryData<string> WaysToLoseAButton => ["hidden", "parent hidden", "not interactable", "component disabled"];

    [Theory]
    [MemberData(nameof(WaysToLoseAButton))]
    public void A_held_button_that_is_taken_away_stays_held_until_the_pointer_lets_go_and_never_clicks(string how)
    {
        using var ui = new UiFixture();
        // The holder fills the canvas and gives the button a parent that can be hidden, which
        // takes the button away without touching its own active flag.
        var holder = UiBuilder.Element("holder", ui.Canvas.Transform);
        holder.GetComponent<RectTransform>()!.Stretch();
        var button = ui.Build.HoldButton(holder.Transform, "pedal");
        button.RectTransform.Place(Anchors.BottomLeft, new Vector2(100, 100), new Vector2(140, 140));
        int downs = 0, ups = 0, clicks = 0;
        button.OnPointerDown.AddListener(() => downs++);
        button.OnPointerUp.AddListener(() => ups++);
        button.OnClick.AddListener(() => clicks++);
        ui.Frame();

        var at = ui.Px(170, 170);
        ui.MouseDown(at);
        switch (how)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "parent hidden": holder.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            default: button.Enabled = false; break;
        }
        // The pointer is still down while these frames run, so losing the button must not send an
        // early up.
        ui.Frame(5);
        Assert.True(button.IsHeld);
        Assert.Equal((1, 0), (downs, ups));

        // The release reaches the button although it is hidden or disabled, so whatever began on
        // down gets its one matching up. The click alone is withheld.
        ui.MouseUp(at);
        Assert.False(button.IsHeld);
        Assert.Equal((1, 1, 0), (downs, ups, clicks));
    }

    [Fact]
    public void A_disabled_button_ignores_presses_entirely()
    {
        using var ui = new UiFixture();
        var button = ui.Build.Button(ui.Canvas.Transform, "play");
        // Disabled before the press and not during it, so the press never starts and there is no
        // up to deliver either.
        button.Interactable = false;
        int events = 0;
        button.OnPointerDown.AddListener(() => events++);
        button.OnPointerUp.AddListener(() => events++);
        button.OnClick.AddListener(() => events++);
        ui.Click(button);
        Assert.Equal(0, events);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_listener_may_remove_every_listener_while_the_click_is_being_handed_out()
    {
        using var ui = new UiFixture();
        var yes = ui.Build.Button(ui.Canvas.Transform, "yes");
        var heard = new List<string>();
        yes.OnClick.AddListener(() =>
        {
            heard.Add("first");
            // The click in progress goes on with the listeners it started with, so "second" is
            // still heard once. The next click finds none, which keeps the list at two entries.
            yes.OnClick.RemoveAllListeners();
        });
        yes.OnClick.AddListener(() => heard.Add("second"));
        ui.Click(yes);
        ui.Click(yes);
        Assert.Equal(["first", "second"], heard);
        Assert.Equal(0, yes.OnClick.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_game_goes_on()
    {
        using var ui = new UiFixture();
        // With rethrowing on, the listener's exception would come out of the frame and end the
        // test before the log could be checked.
        ui.World.Engine.RethrowErrors = false;
        var button = ui.Build.Button(ui.Canvas.Transform, "broken");
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        // Sits on the same object as the failing button, so its click entry shows that the
        // exception does not keep the event from the object's other component.
        var other = button.GameObject.AddComponent<PointerLog>();
        other.Journal = _journal;
        ui.Click(button);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("listener failed", StringComparison.Ordinal));
        Assert.Contains("broken.click", _journal);
    }

    [Fact]
    public void A_press_bubbles_from_an_unhandled_child_to_the_parent_that_handles_it()
    {
        using var ui = new UiFixture();
        var parent = Target(ui, "parent", 100, 100);
        // The icon covers 130 to 170 in both directions, so the point (150, 150) is on it. It has
        // no handler, so the press and also the enter go to the parent that holds the log.
        var icon = ui.Build.Image(parent.Transform, "icon", Color.White, Vector2.Zero);
        icon.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(40, 40));
        ui.Frame();
        ui.Click(ui.Px(150, 150));
        Assert.Equal(["parent.enter", "parent.down", "parent.up", "parent.click"], _journal);
    }

    [Fact]
    public void Destroying_the_pressed_object_drops_the_release_quietly()
    {
        using var ui = new UiFixture();
        var a = Target(ui, "a", 100, 100);
        ui.Frame();
        ui.MouseDown(ui.Px(150, 150));
        // The next frame runs with the object destroyed and the mouse still down. The release then
        // has no receiver, so the journal ends at a.down, without an up, a click or an exit.
        EngineObject.Destroy(a.GameObject);
        ui.Frame();
        ui.MouseUp(ui.Px(150, 150));
        Assert.Equal(["a.enter", "a.down"], _journal);
        Assert.False(ui.Events.IsPointerOverGameObject());
    }
}
