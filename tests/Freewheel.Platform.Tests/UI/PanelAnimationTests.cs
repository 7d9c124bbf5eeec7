/*
 * Checks that a panel's animation starts, turns round and ends at the right place, scale and
 * opacity. Make gives a panel with a known rest position and a UiAnimation; a test then sets a
 * motion or keeps the default one, calls PlayIn or PlayOut and steps frames of 0.02 s, so
 * Frame(20) covers 0.4 s. PlayIn on a resting panel applies the starting pose at once, before any
 * frame. Later frames move it until State becomes Shown or Hidden.
 */
using System.Numerics;
using Freewheel.Platform.Display;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.UI;

public class PanelAnimationTests
{
    private static (Panel Panel, UiAnimation Animation) Make(UiFixture ui)
    {
        var panel = ui.Build.Panel(ui.Canvas.Transform, "shop", new Vector2(400, 300));
        // Off centre by (50, 20), so a motion that ended at the anchor and lost the panel's own
        // offset would be noticed.
        panel.RectTransform.Place(Anchors.Center, new Vector2(50, 20), new Vector2(400, 300));
        return (panel, panel.GameObject.AddComponent<UiAnimation>());
    }

    public static TheoryData<int, int, SlideEdge> Edges => new()
    {
        { 1280, 720, SlideEdge.Left },
        { 1280, 720, SlideEdge.Right },
        { 1280, 720, SlideEdge.Top },
        { 1280, 720, SlideEdge.Bottom },
        { 1920, 1080, SlideEdge.Left },
        { 1920, 1080, SlideEdge.Top },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_slide_in_starts_wholly_beyond_its_edge_and_ends_where_the_panel_was_laid_out(int width, int height, SlideEdge edge)
    {
        using var ui = new UiFixture(width, height);
        var (panel, animation) = Make(ui);
        var rest = panel.RectTransform.ScreenRect;
        int finished = 0;
        animation.OnPlayInFinished.AddListener(() => finished++);
        animation.In = PanelMotion.SlideFrom(edge, duration: 0.3f);

        animation.PlayIn();
        var start = panel.RectTransform.ScreenRect;
        // y runs upwards: above the screen means that the bottom edge has reached Screen.Height,
        // and below it that the top edge is at or under 0.
        bool outside = edge switch
        {
            SlideEdge.Left => start.XMax <= 0,
            SlideEdge.Right => start.X >= Screen.Width,
            SlideEdge.Top => start.Y >= Screen.Height,
            _ => start.YMax <= 0,
        };
        Assert.True(outside, $"{edge}: {start} should be off a {width}x{height} screen");
        Assert.Equal(PanelState.PlayingIn, animation.State);

        // 0.4 s is past the 0.3 s the slide takes, so the event must have fired by then, and not
        // again in the spare frames.
        ui.Frame(20);
        RectAssert.Near(rest, panel.ScreenRect);
        Assert.Equal(PanelState.Shown, animation.State);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_pause_stops_game_time_animations_but_not_real_time_ones(bool realTime, bool finishes)
    {
        using var ui = new UiFixture();
        var (_, animation) = Make(ui);
        animation.UseRealTime = realTime;
        // Game time stands still at scale 0, so 30 frames add nothing to it, while an animation on
        // real time still moves on and finishes.
        Time.TimeScale = 0f;
        animation.PlayIn();
        ui.Frame(30);
        Assert.Equal(finishes, animation.State == PanelState.Shown);
    }

    [Fact]
    public void A_play_out_hides_the_panel_at_rest_so_showing_it_again_shows_it_whole()
    {
        using var ui = new UiFixture();
        var (panel, animation) = Make(ui);
        var rest = panel.RectTransform.AnchoredPosition;
        int finished = 0;
        animation.OnPlayOutFinished.AddListener(() => finished++);
        ui.Frame();
        animation.PlayOut();
        // After 0.1 s the panel is on its way out; 15 more frames bring the total to 0.4 s, by
        // which time it is hidden.
        ui.Frame(5);
        Assert.NotEqual(rest, panel.RectTransform.AnchoredPosition);
        ui.Frame(15);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(PanelState.Hidden, animation.State);
        Assert.Equal(1, finished);
        // Position and opacity are back at their rest values while the object is inactive, so
        // activating it without PlayIn would not show it displaced or faded.
        Assert.Equal(rest, panel.RectTransform.AnchoredPosition);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);

        animation.PlayIn();
        Assert.True(panel.GameObject.ActiveSelf);
        ui.Frame(20);
        Assert.Equal(rest, panel.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_play_in_during_a_play_out_turns_back_from_where_the_panel_is()
    {
        using var ui = new UiFixture();
        var (panel, animation) = Make(ui);
        ui.Frame();
        animation.PlayOut();
        ui.Frame(6);
        var before = panel.RectTransform.AnchoredPosition;
        animation.PlayIn();
        // Checked before a frame runs, because PlayIn must take over from the present position;
        // jumping to its usual start would be a visible leap.
        Assert.Equal(before, panel.RectTransform.AnchoredPosition);
        ui.Frame(20);
        Assert.Equal(new Vector2(50, 20), panel.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_pop_grows_past_full_size_then_settles_and_fades_in_what_is_on_the_panel()
    {
        using var ui = new UiFixture();
        var (panel, animation) = Make(ui);
        var label = ui.Build.Label(panel.Transform, "SHOP");
        animation.In = PanelMotion.Pop(duration: 0.4f);
        animation.PlayIn();
        Assert.Equal(new Vector2(0.8f), panel.RectTransform.Scale);
        ui.Frame();
        // The label has no animation of its own. Its alpha comes from the panel's fade, which is
        // 0.02 s into a 0.4 s motion here.
        Assert.True(label.DrawColor.A < 0.3f, $"alpha {label.DrawColor.A} after one frame");
        float largest = 0f;
        // The overshoot lies between start and end, so the scale is sampled after each frame. With
        // the frame before the loop this makes 26 frames or 0.52 s, enough for the pop to settle
        // at exactly 1.
        for (int i = 0; i < 25; i++)
        {
            ui.Frame();
            largest = Math.Max(largest, panel.RectTransform.Scale.X);
        }
        Assert.True(largest > 1.01f, $"largest scale {largest}");
        Assert.Equal(Vector2.One, panel.RectTransform.Scale);
        Assert.Equal(1f, label.DrawColor.A);
    }

    [Fact]
    public void Playing_in_a_panel_plays_every_animation_under_it_each_after_its_own_delay()
    {
        using var ui = new UiFixture();
        var (panel, own) = Make(ui);
        own.In = PanelMotion.FadeOnly(duration: 0.2f);
        // With the panel inactive, PlayInAll has to activate it and also reach the button below
        // it.
        panel.GameObject.SetActive(false);
        var late = ui.Build.Button(panel.Transform, "buy").GameObject.AddComponent<UiAnimation>();
        late.In = PanelMotion.SlideFrom(SlideEdge.Right, duration: 0.2f, delay: 0.3f);
        UiAnimation.PlayInAll(panel.GameObject);
        Assert.True(panel.GameObject.ActiveSelf);
        // At 0.3 s the panel's own 0.2 s fade is over while the button has only waited out its
        // delay, and waiting counts as PlayingIn. The button needs 0.3 + 0.2 = 0.5 s, which the
        // next 15 frames pass.
        ui.Frame(15);
        Assert.Equal(PanelState.PlayingIn, late.State);
        Assert.Equal(PanelState.Shown, own.State);
        ui.Frame(15);
        Assert.Equal(PanelState.Shown, late.State);
    }
}
