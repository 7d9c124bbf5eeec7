/*
 * Runs small scenes in a GameTestWorld to check the delayed analytics sign-in and the choice of
 * picture and link on the promotion icon. SceneWith builds the scene, and the tests then advance
 * game time or toggle objects and inspect what the world recorded. Analytics.Use swaps the shared
 * event log, so a test that replaces it puts the world's own back.
 */
using Freewheel.Game.Services;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Services;

/// <summary>The analytics start-up five seconds in, and the cross-promotion icon.</summary>
public class AnalyticsStarterTests
{
    /// <summary>
    /// The build action runs when the scene loads, not when it is registered; two frames then let
    /// the load finish and the new components start.
    /// </summary>
    private static GameTestWorld SceneWith(Action build)
    {
        var world = new GameTestWorld();
        world.Engine.Scenes.Register("Start-up", build);
        SceneManager.LoadScene("Start-up");
        world.Frame(2);
        return world;
    }

    [Fact]
    public void Five_seconds_in_the_event_log_signs_in_and_says_so()
    {
        var world = SceneWith(() => new GameObject("Analytics").AddComponent<AnalyticsStarter>());
        // 4.8 seconds is just short of the five-second delay; the further 0.3 carries the clock to
        // 5.1.
        world.RunGameSeconds(4.8);
        Assert.DoesNotContain(world.Analytics.Events, e => e.Text.Contains("SignIn", StringComparison.Ordinal));
        world.RunGameSeconds(0.3);
        Assert.Contains(world.Analytics.Events, e => e.IsProgression && e.Status == ProgressionStatus.Start && e.Text == "EventLog SignInSuccessfull");
        Assert.Same(world.Analytics, EngineObject.FindObjectOfType<AnalyticsStarter>()!.analyticsApp);
    }

    [Fact]
    public void An_event_log_that_cannot_keep_its_file_fails_to_sign_in()
    {
        var world = SceneWith(() => new GameObject("Analytics").AddComponent<AnalyticsStarter>());
        string folder = Directory.CreateTempSubdirectory("freewheel-analytics-").FullName;
        // Creating and then deleting the folder yields a unique path that does not exist, so the
        // log file cannot be opened there.
        Directory.Delete(folder);
        using var broken = new RecordingAnalytics(Path.Combine(folder, "analytics.log"));
        // Swapped in after the scene has started but before the five seconds are up: the starter
        // looks for the event log at sign-in time.
        Analytics.Use(broken);
        world.RunGameSeconds(5.2);
        Assert.Contains(broken.Events, e => e.Text == "EventLog SignInFailed");
        Assert.Null(EngineObject.FindObjectOfType<AnalyticsStarter>()!.analyticsApp);
        Analytics.Use(world.Analytics);
    }

    [Fact]
    public void An_icon_with_one_picture_always_shows_it_and_opens_the_first_link()
    {
        IconAdScrpt? icon = null;
        var world = SceneWith(() =>
        {
            var go = new GameObject("Icon");
            icon = go.AddComponent<IconAdScrpt>();
            icon.image = go.AddComponent<Platform.UI.Graphics.Image>();
            icon.button = go.AddComponent<Platform.UI.Widgets.Button>();
            // One picture but two links: the index must be drawn from the pictures, or the second
            // link could be picked with nothing to show.
            icon.IconAdSprites.Add(new Platform.Rendering.Materials.Texture2D(2, 2, "only"));
            icon.links.Add("https://example.org/only");
            icon.links.Add("https://example.org/no-picture");
        });
        for (int i = 0; i < 5; i++)
        {
            // Switching the object off and on makes the icon pick again; repeating it gives an
            // out-of-range pick several chances to appear.
            icon!.GameObject.SetActive(false);
            icon.GameObject.SetActive(true);
            Assert.Equal(0, icon.randomNo);
            Assert.Equal("only", icon.image!.Texture!.Name);
        }
        icon!.button!.OnClick.Invoke();
        Assert.Equal(["https://example.org/only"], world.App.OpenedAddresses.Select(u => u.AbsoluteUri));
    }
}
