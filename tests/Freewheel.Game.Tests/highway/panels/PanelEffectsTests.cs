/*
 * Exercises the slide-in and count-up effects of a panel by building a small canvas in a fresh
 * test world and stepping it in fixed frames. Panel registers and loads a scene around a build
 * callback, in which Row and Number put the effect components on the elements. Most tests then
 * start the effects with the broadcast messages "Animate" and "GetNumber". FramesUntil turns the
 * length of an effect into a frame count, which is compared with distance over Speed and value
 * over Rate. Final positions are compared exactly, so a slide has to land on its target and not
 * merely near it.
 */
using System.Numerics;
using Freewheel.Game.Highway.Panels;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Slide = Freewheel.Game.Highway.Panels.Vrel_ButtonSlideAnimation.SlideFrom;

namespace Freewheel.Game.Tests.Highway.Panels;

public class PanelEffectsTests
{
    /// <summary>
    /// Seconds per frame, handed to the test world as its step, so that a frame count times this
    /// value gives the elapsed time.
    /// </summary>
    private const double Frame = 0.02;

    /// <summary>
    /// The last argument is the distance travelled, which also fixes the start: for Left, a target
    /// of 40 and a way of 1040 mean a start at x = -1000, and at 4000 a second that takes 0.26 s,
    /// or 13 frames.
    /// </summary>
    [Theory]
    [InlineData(Slide.Left, 40f, 0f, 1040f)]
    [InlineData(Slide.Right, -60f, 0f, 1060f)]
    [InlineData(Slide.Top, 0f, -100f, 600f)]
    [InlineData(Slide.Buttom, 0f, 120f, 620f)]
    public void A_label_slides_in_from_beyond_its_edge_at_4000_a_second_of_real_time_while_the_world_stands_still(Slide from, float x, float y, float way)
    {
        var (world, panel) = Panel(parent => Row(parent, "Row", new Vector2(x, y), from));
        var slide = panel.GetComponentInChildren<Vrel_ButtonSlideAnimation>()!;
        var rect = slide.GetComponent<RectTransform>()!;
        // The label must already stand away from its target before "Animate" is sent; otherwise
        // the later position check would also pass for a label that never moved.
        Assert.NotEqual(new Vector2(x, y), rect.AnchoredPosition);
        // With game time stopped, the slide can finish only by counting real time.
        Time.TimeScale = 0f;

        int frames = FramesUntil(world, () => slide.endedAnimation, () => panel.BroadcastMessage("Animate"));
        Assert.Equal(way / Vrel_ButtonSlideAnimation.Speed, frames * Frame, 1);
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
        Assert.False(slide.Enabled);
    }

    [Fact]
    public void A_number_of_1234_counts_up_in_about_three_and_a_half_seconds_of_real_time_after_its_label_has_slid_in()
    {
        Text? number = null;
        var (world, panel) = Panel(parent =>
        {
            var row = Row(parent, "Row", new Vector2(40, 0), Slide.Left);
            // The number hangs under the sliding row, so one broadcast to the row reaches both the
            // slide and the count.
            number = Number(row.Transform, "1234");
            return row;
        });
        var slide = panel.GetComponentInChildren<Vrel_ButtonSlideAnimation>()!;
        Time.TimeScale = 0f;
        var shown = new List<string>();
        // The start callback records the text before the first frame runs, which makes shown[0]
        // the value right after "GetNumber".
        int frames = FramesUntil(world, () => slide.endedAnimation, () =>
        {
            panel.BroadcastMessage("Animate");
            panel.BroadcastMessage("GetNumber");
            shown.Add(number!.Content);
        }, () => shown.Add(number!.Content));

        Assert.Equal("0", shown[0]);
        Assert.Equal("1234", number!.Content);
        // The slide reports its end only after the count below it is done, so both times add up:
        // 1040 / 4000 = 0.26 s plus 1234 / 350, about 3.53 s.
        Assert.Equal((1040f / Vrel_ButtonSlideAnimation.Speed) + (1234f / Vrel_CountAnimation.Rate), frames * Frame, 1);
        // Whole numbers going up on the way.
        var values = shown.Select(int.Parse).ToList();
        // Sorting must change nothing, which allows repeated values but no step back; the next
        // check rules out a jump straight from 0 to 1234.
        Assert.Equal(values.Order(), values);
        Assert.Contains(values, v => v is > 500 and < 800);
    }

    [Fact]
    public void A_label_that_waits_for_another_starts_only_once_that_one_and_its_count_have_ended()
    {
        var (world, panel) = Panel(parent =>
        {
            var first = Row(parent, "First", new Vector2(40, 0), Slide.Left);
            Number(first.Transform, "350");
            var second = Row(parent, "Second", new Vector2(40, -50), Slide.Right);
            // The canvas is returned as the panel here, so the broadcasts reach both rows and this
            // link alone holds the second one back.
            second.GetComponent<Vrel_ButtonSlideAnimation>()!.playWhenThisEnds = first.GetComponent<Vrel_ButtonSlideAnimation>();
            return parent.GameObject;
        });
        var slides = panel.GetComponentsInChildren<Vrel_ButtonSlideAnimation>();
        var secondRect = slides[1].GetComponent<RectTransform>()!;
        var start = secondRect.AnchoredPosition;
        panel.BroadcastMessage("Animate");
        panel.BroadcastMessage("GetNumber");
        // The first slides (0.26 s) and counts (1 s); the second has not moved.
        world.Frame(60);
        // 60 frames are 1.2 s, just short of the 1.26 s that the first row needs; the next 10
        // frames take it past that.
        Assert.False(slides[0].endedAnimation);
        Assert.Equal(start, secondRect.AnchoredPosition);
        world.Frame(10);
        Assert.True(slides[0].endedAnimation);
        world.Frame(20);
        Assert.True(slides[1].endedAnimation);
        Assert.Equal(new Vector2(40, -50), secondRect.AnchoredPosition);
    }

    [Fact]
    public void A_button_that_slides_when_shown_comes_in_again_each_time_it_is_shown()
    {
        var (world, panel) = Panel(parent =>
        {
            var row = Row(parent, "Button", new Vector2(0, 0), Slide.Left);
            row.GetComponent<Vrel_ButtonSlideAnimation>()!.actWhenEnabled = true;
            return row;
        });
        var slide = panel.GetComponentInChildren<Vrel_ButtonSlideAnimation>()!;
        var rect = slide.GetComponent<RectTransform>()!;
        world.Frame(20);
        Assert.True(slide.endedAnimation);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        panel.SetActive(false);
        panel.SetActive(true);
        // Read before any frame has run: showing the panel again must itself put the button back
        // at its start, or it would flash at its old place.
        Assert.Equal(-1000f, rect.AnchoredPosition.X);
        world.Frame(20);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    /// <summary>A canvas holding what <paramref name="build"/> makes under it, in a world of its own; the panel is what it returns.</summary>
    private static (GameTestWorld World, GameObject Panel) Panel(Func<Transform, GameObject> build)
    {
        var world = new GameTestWorld(Frame);
        GameObject? made = null;
        // The callback fills the captured variable when the scene is built, which has to happen
        // before this method returns it.
        world.Engine.Scenes.Register("Panel", () =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            made = build(canvas.Transform);
        });
        world.Engine.Scenes.Load("Panel");
        world.Frame();
        return (world, made!);
    }

    private static GameObject Row(Transform parent, string name, Vector2 at, Slide from)
    {
        var row = UiBuilder.Element(name, parent);
        RectTransform.Of(row).Place(Anchors.Top, at, new Vector2(300, 40));
        row.AddComponent<Vrel_ButtonSlideAnimation>().slideFrom = from;
        return row;
    }

    private static Text Number(Transform row, string value)
    {
        var text = new UiBuilder().Label(row, value);
        text.GameObject.AddComponent<Vrel_CountAnimation>();
        return text;
    }

    /// <summary>Runs <paramref name="start"/>, then frames until <paramref name="done"/>, calling <paramref name="each"/> after every frame; the frames it took.</summary>
    private static int FramesUntil(GameTestWorld world, Func<bool> done, Action start, Action? each = null)
    {
        start();
        int frames = 0;
        // The cap of 10,000 frames, 200 s at this step, keeps an effect that never ends from
        // hanging the test run; the caller's own checks then fail.
        while (!done() && frames < 10_000)
        {
            world.Frame();
            each?.Invoke();
            frames++;
        }
        return frames;
    }
}
