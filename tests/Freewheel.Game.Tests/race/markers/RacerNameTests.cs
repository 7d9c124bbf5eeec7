/*
 * Checks when the tag above a computer racer is visible, what it says and how opaque it is. Load
 * gives the race a tag template and a display mode, and spawning puts a copy on each computer
 * racer. The tests then change rider speeds or route distances to move racers ahead, behind or out
 * of reach, and run frames so that the tags can react. TagOf finds a racer's tag and Shown reads
 * its visibility.
 */
using System.Numerics;
using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Markers;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Tests.Race.Markers;

public class RacerNameTests
{
    private readonly RaceTestScene _scene = new();

    /// <summary>A name tag template with its three texts on children, under an inactive holder.</summary>
    private static GameObject TagTemplate(DisplayMode mode)
    {
        var holder = new GameObject("Templates");
        // The holder is switched off before the tag is added, so the template is not active in the
        // scene. The tag's own flag stays on, so a copy placed under an active racer is live.
        holder.SetActive(false);
        var tag = new GameObject("Name tag", holder.Transform);
        var racerName = tag.AddComponent<RacerName>();
        racerName.displayMode = mode;
        racerName.racerPosition = new GameObject("Position", tag.Transform).AddComponent<TextMesh>();
        racerName.racerName = new GameObject("Name", tag.Transform).AddComponent<TextMesh>();
        racerName.racerDistance = new GameObject("Distance", tag.Transform).AddComponent<TextMesh>();
        return tag;
    }

    private RaceTestScene Load(DisplayMode mode, bool startingGrid = false)
    {
        // The template is created inside the callback, so it comes into being as part of Load and
        // not before it.
        _scene.Authoring = race =>
        {
            race.racerName = TagTemplate(mode);
            race.showStartingGrid = startingGrid;
        };
        var scene = _scene.Load();
        // The player starts last; each computer racer rides a little faster than the one behind it.
        scene.Rider(scene.Player).speed = 20f;
        return scene;
    }

    /// <summary>
    /// Inactive objects are included so that a hidden tag is still found.
    /// </summary>
    private static RacerName TagOf(Statistics racer) => racer.GetComponentInChildren<RacerName>(includeInactive: true)!;

    /// <summary>
    /// Visibility is read from the first child, the position text, because hiding a tag switches
    /// off its texts and not necessarily the tag object.
    /// </summary>
    private static bool Shown(RacerName tag) => tag.Transform.GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void Every_computer_racer_gets_a_tag_riding_above_it()
    {
        var scene = Load(DisplayMode.OnlyRankAhead);
        var racer = scene.ComputerRacers[0];
        var tag = TagOf(racer);

        Assert.Same(racer.Transform, tag.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(0, 1.5f, 0.5f), tag.Transform.Position - racer.Transform.Position);
        Assert.Equal(3, scene.ComputerRacers.Count(r => r.GetComponentInChildren<RacerName>(includeInactive: true) is not null));
        Assert.Null(scene.Player.GetComponentInChildren<RacerName>(includeInactive: true));
    }

    [Fact]
    public void By_default_only_the_racer_directly_ahead_within_30_metres_shows_its_tag_while_racing()
    {
        // The starting grid holds the race back, so the tags can be checked before any racing; the
        // countdown is then started by hand.
        var scene = Load(DisplayMode.OnlyRankAhead, startingGrid: true);
        scene.World.Frame(40);
        Assert.All(scene.ComputerRacers, r => Assert.False(Shown(TagOf(r))));

        scene.Race.StartSequence(scene.Race.Countdown(0f));
        scene.RunToStart();
        scene.World.Frame(40);
        // The player starts last, so the racer one rank better is the one directly in front.
        var ahead = scene.ComputerRacers.Single(r => r.rank == scene.Player.rank - 1);
        Assert.True(Shown(TagOf(ahead)));
        Assert.All(scene.ComputerRacers.Where(r => r != ahead), r => Assert.False(Shown(TagOf(r))));
        Assert.Equal(ahead.rank.ToString(System.Globalization.CultureInfo.InvariantCulture), TagOf(ahead).racerPosition!.Text);
        Assert.Equal(ahead.racerDetails.racerName, TagOf(ahead).racerName!.Text);
        // The cast cuts the fraction off, so 12.9 metres must read 12M, not 13M.
        int metres = (int)System.Numerics.Vector3.Distance(ahead.Transform.Position, scene.Player.Transform.Position);
        Assert.Equal(metres + "M", TagOf(ahead).racerDistance!.Text);

        // At 60 against the player's 20 the gap soon passes 30 metres. One more frame then lets
        // the tag see the new distance.
        scene.Rider(ahead).speed = 60f;
        scene.World.Host.RunUntil(() => System.Numerics.Vector3.Distance(ahead.Transform.Position, scene.Player.Transform.Position) > 31f, 10);
        scene.World.Frame();
        Assert.False(Shown(TagOf(ahead)));
    }

    [Fact]
    public void Always_shown_tags_show_for_every_racer_in_front_and_near_but_not_behind_the_player()
    {
        var scene = Load(DisplayMode.AlwaysDisplay);
        scene.RunToStart();
        scene.World.Frame(10);
        Assert.All(scene.ComputerRacers, r => Assert.True(Shown(TagOf(r))));

        var passed = scene.ComputerRacers[0];
        scene.Rider(passed).speed = 0f;
        // In the player's own space a negative Z lies behind. Stopping as soon as the racer is two
        // metres back keeps it well within reach, so its place behind the player is what hides the
        // tag.
        scene.World.Host.RunUntil(() => scene.Player.Transform.InverseTransformPoint(passed.Transform.Position).Z < -2f, 10);
        scene.World.Frame();
        Assert.False(Shown(TagOf(passed)));
    }

    [Fact]
    public void In_a_race_nobody_watches_no_tag_shows()
    {
        var scene = Load(DisplayMode.AlwaysDisplay);
        // The rest of the setup matches the case above in which all tags show, so this flag alone
        // accounts for the difference.
        UiSystem.Of(scene.World.Engine).IsSeen = false;
        scene.RunToStart();
        scene.World.Frame(10);
        Assert.All(scene.ComputerRacers, r => Assert.False(Shown(TagOf(r))));
    }

    [Fact]
    public void Tags_are_see_through_fade_with_distance_and_give_way_to_the_huds_cards()
    {
        var scene = Load(DisplayMode.AlwaysDisplay);
        scene.RunToStart();
        scene.World.Frame(10);
        // Everyone stops, so only the card decides.
        foreach (var rider in scene.Racers) scene.Rider(rider).speed = 0f;
        // Takes the nearest racer in front of the player, the one least likely to lose its tag
        // through distance or position.
        var racer = scene.ComputerRacers.Where(r => scene.Player.Transform.InverseTransformPoint(r.Transform.Position).Z > 0f).OrderBy(r => Vector3.Distance(r.Transform.Position, scene.Player.Transform.Position)).First();
        var tag = TagOf(racer);
        Assert.True(Shown(tag));
        float near = tag.racerName!.Color.A;
        Assert.InRange(near, 0.05f, tag.nearOpacity);

        // Seen through the race camera, a card moved over the tag sends it away; moved off again, it comes back.
        var cameras = new GameObject("Cameras").AddComponent<CameraManager>();
        var view = new GameObject("PlayerCamera").AddComponent<Camera>();
        cameras.playerCamera = view;
        var player = scene.Player.Transform;
        // The camera sits five metres behind and two above the player and looks straight at the
        // tag, which puts the tag near the middle of the view.
        view.Transform.Position = player.Position - (player.Forward * 5f) + (Vector3.UnitY * 2f);
        view.Transform.LookAt(tag.Transform.Position);
        scene.World.Frame(5);
        Assert.True(Shown(tag));
        var screen = view.WorldToViewportPoint(tag.Transform.Position);
        var card = scene.UI.keepClear[0];
        // Viewport coordinates and anchors both run from 0 to 1 across the screen, so the tag's
        // point can serve as the anchor. With a central pivot and no offset the card's centre
        // lands on the tag.
        card.AnchorMin = card.AnchorMax = new Vector2(screen.X, screen.Y);
        card.Pivot = new Vector2(0.5f, 0.5f);
        card.AnchoredPosition = Vector2.Zero;
        scene.World.Frame(12);
        Assert.False(Shown(tag));
        // Near a corner the card no longer covers the tag, which must return without anything else
        // having moved.
        card.AnchorMin = card.AnchorMax = new Vector2(0.05f, 0.95f);
        scene.World.Frame(12);
        Assert.True(Shown(tag));
    }

    /// <summary>
    /// The reach is 30 metres and fading starts at 15. At 22.5 the share is (30 - 22.5) / 15 = 0.5,
    /// and at 29 it is 1 / 15, about 0.07.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(14f, 1f)]
    [InlineData(22.5f, 0.5f)]
    [InlineData(29f, 0.07f)]
    public void A_tag_is_full_over_the_near_half_of_its_reach_and_fades_out_over_the_far_half(float metres, float share)
    {
        var scene = Load(DisplayMode.AlwaysDisplay);
        scene.RunToStart();
        var racer = scene.ComputerRacers[0];
        var tag = TagOf(racer);
        foreach (var rider in scene.Racers) scene.Rider(rider).speed = 0f;
        scene.World.Frame();
        // Put the racer on the route the given distance in a straight line ahead of the player.
        float arc = 2f * RaceTestScene.Radius * MathF.Asin(metres / (2f * RaceTestScene.Radius));
        scene.Rider(racer).distance = scene.Rider(scene.Player).distance + arc;
        scene.World.Frame(30);
        // Confirms the placing before the opacity is judged. An error of 0.3 metres shifts the
        // share by 0.3 / 15 = 0.02, inside the 0.04 allowed below.
        Assert.Equal(metres, Vector3.Distance(racer.Transform.Position, scene.Player.Transform.Position), 0.3f);
        Assert.Equal(tag.nearOpacity * share, tag.racerName!.Color.A, 0.04f);
    }
}
