/*
 * Builds the widgets for adverts once and hands them to an AdvertScreen, which it adds to the
 * owner. Three canvases hang under the owner, each with its own sort order: the full-screen
 * advert, the note and the banner strip. All three start inactive with most of their texts empty;
 * the AdvertScreen later fills them and switches the canvases on and off through the fields set
 * here. The banner strip gets its place only when a banner is shown, from BannerLayout.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Services.Adverts.Screen;

/// <summary>
/// Builds what the advert screen shows, in the game's look: the full-screen house advert (badge and countdown
/// along the top, the picture and its words in a card, the bar and the state along the bottom), the note that
/// follows it, and the banner strip.
/// </summary>
internal static class AdvertScreenLayout
{
    /// <summary>Above everything the game draws, the fade over a leaving race included.</summary>
    public const int AdvertSortOrder = 1000;

    /// <summary>
    /// Just below the advert's 1000, so an advert that opens while a note is up covers it.
    /// </summary>
    public const int NoteSortOrder = 990;

    /// <summary>Under the race's and the menu's own interface, so a banner never hides a control.</summary>
    public const int BannerSortOrder = 4;

    /// <summary>
    /// Adds a new AdvertScreen and a new set of canvases on every call, so call it once per owner.
    /// </summary>
    public static AdvertScreen Build(GameObject owner)
    {
        var ui = new UiBuilder();
        var screen = owner.AddComponent<AdvertScreen>();
        var theme = ui.Theme;

        var canvas = UiBuilder.Element("Advert", owner.Transform).AddComponent<Canvas>();
        canvas.SortOrder = AdvertSortOrder;
        canvas.Modal = true;
        RectTransform.Of(canvas.GameObject).Stretch();
        var back = ui.Image(canvas.Transform, "Backdrop", Color.White, Vector2.Zero);
        back.RectTransform.Stretch();
        back.Texture = TextureFactory.Gradient(4, 128, new Color(0.05f, 0.07f, 0.13f), new Color(0.13f, 0.07f, 0.05f), "Advert backdrop");
        var c = canvas.Transform;

        screen.badge = Label(ui, c, "", 16f, Anchors.TopLeft, new Vector2(32, -22), new Vector2(700, 30), TextAnchor.MiddleLeft, true, theme.MutedTextColor);
        // The chip's right edge lies 250 in from the right. The close button covers 28 to 228 of
        // that same edge, which leaves a gap of 22 between them.
        var chip = ui.Image(c, "Countdown chip", theme.PanelColor, Vector2.Zero, 18f);
        chip.RectTransform.Place(Anchors.TopRight, new Vector2(-250, -18), new Vector2(330, 38));
        chip.RaycastTarget = false;
        screen.countdown = Label(ui, chip.Transform, "", 18f, Anchors.Center, Vector2.Zero, new Vector2(310, 34), TextAnchor.MiddleCenter, true, theme.TextColor);

        var card = ui.Panel(c, "House advert", new Vector2(1040, 470));
        card.RectTransform.Place(Anchors.Center, new Vector2(0, 6), new Vector2(1040, 470));
        card.RaycastTarget = false;
        screen.picture = ui.Image(card.Transform, "Picture", Color.White, Vector2.Zero, 14f);
        // In the 1040 wide card the picture takes 28 to 588 and the words 602 to 1012, so only 14
        // units part them.
        screen.picture.RectTransform.Place(Anchors.Left, new Vector2(28, 0), new Vector2(560, 350));
        screen.picture.RaycastTarget = false;
        // The column is 400 high and stacks from its top: brand 10 to 34, headline 44 to 108,
        // tagline 122 to 272. The call box stands on the bottom edge and takes 324 to 382.
        var words = UiBuilder.Element("Words", card.Transform);
        RectTransform.Of(words).Place(Anchors.Right, new Vector2(-28, 0), new Vector2(410, 400));
        var brand = Label(ui, words.Transform, "FREEWHEEL", 16f, Anchors.Top, new Vector2(0, -10), new Vector2(410, 24), TextAnchor.MiddleLeft, true, theme.AccentColor);
        brand.Wrap = false;
        screen.headline = Label(ui, words.Transform, "", 46f, Anchors.Top, new Vector2(0, -44), new Vector2(410, 64), TextAnchor.MiddleLeft, true, theme.TextColor);
        // Headlines come from track and bicycle names of differing length and do not wrap, so a
        // long one shrinks to the box, with 46 as the upper limit.
        screen.headline.BestFit = true;
        screen.headline.MaxSize = 46f;
        screen.tagline = Label(ui, words.Transform, "", 22f, Anchors.Top, new Vector2(0, -122), new Vector2(410, 150), TextAnchor.UpperLeft, false, theme.MutedTextColor);
        // Must follow Label, which turns wrapping off; the tagline is a whole sentence and needs
        // several lines.
        screen.tagline.Wrap = true;
        var callBox = ui.Image(words.Transform, "Call", theme.AccentColor, Vector2.Zero, theme.ControlCornerRadius);
        callBox.RectTransform.Place(Anchors.Bottom, new Vector2(0, 18), new Vector2(410, 58));
        callBox.RaycastTarget = false;
        screen.call = Label(ui, callBox.Transform, "", 22f, Anchors.Center, Vector2.Zero, new Vector2(390, 50), TextAnchor.MiddleCenter, true, theme.AccentText);

        var bar = ui.Bar(c, "Advert progress", 0f);
        // The builder hands back the moving fill, whose FillAmount the screen drives, so its
        // parent is what gets placed. The width of -64 is relative to the stretched width: 32
        // short on each side.
        RectTransform.Of(bar.Transform.Parent!.GameObject).Place(Anchors.BottomStretch, new Vector2(0, 62), new Vector2(-64, 10));
        screen.progress = bar;
        screen.status = Label(ui, c, "", 18f, Anchors.Bottom, new Vector2(0, 22), new Vector2(900, 30), TextAnchor.MiddleCenter, true, theme.TextColor);

        screen.close = ui.Button(c, "CLOSE", primary: true);
        screen.close.RectTransform.Place(Anchors.TopRight, new Vector2(-28, -14), new Vector2(200, 46));
        // Explicit with no neighbours given, so arrow keys and pads cannot move the selection off
        // this button.
        screen.close.Navigation = new Navigation(NavigationMode.Explicit);
        // Close checks CanClose itself, so a press that comes too early does nothing.
        screen.close.OnClick.AddListener(screen.Close);
        screen.closeLabel = screen.close.GetComponentInChildren<Platform.UI.Typography.Text>(includeInactive: true);
        // Starts hidden because Refresh acts on the change: when the advert becomes closable it
        // shows the button and moves the selection to it from the focus holder.
        screen.close.GameObject.SetActive(false);
        // Over the countdown: while nothing can be pressed, the ring of keys and pads rests on the time left.
        screen.focus = UiBuilder.Element("Advert focus", c).AddComponent<Button>();
        // Same offset and size as the countdown chip; move the two together. It has no click
        // listener, so pressing it does nothing.
        screen.focus.RectTransform.Place(Anchors.TopRight, new Vector2(-250, -18), new Vector2(330, 38));
        screen.focus.Navigation = new Navigation(NavigationMode.Explicit);
        screen.panel = canvas.GameObject;
        // Only the canvas is switched off. The AdvertScreen sits on the owner and must keep
        // updating to time the note after the advert has gone.
        canvas.GameObject.SetActive(false);

        BuildNote(ui, owner, screen);
        BuildBanner(ui, owner, screen);
        return screen;
    }

    /// <summary>
    /// The note needs its own canvas because the advert's is switched off just before the note
    /// appears. It is not modal and its chip ignores the pointer, so the resumed game stays usable
    /// beneath it.
    /// </summary>
    private static void BuildNote(UiBuilder ui, GameObject owner, AdvertScreen screen)
    {
        var canvas = UiBuilder.Element("Advert note", owner.Transform).AddComponent<Canvas>();
        canvas.SortOrder = NoteSortOrder;
        RectTransform.Of(canvas.GameObject).Stretch();
        var chip = ui.Image(canvas.Transform, "Note", ui.Theme.PanelColor, Vector2.Zero, 20f);
        chip.RectTransform.Place(Anchors.Bottom, new Vector2(0, 96), new Vector2(560, 46));
        chip.OutlineColor = ui.Theme.AccentColor.WithAlpha(0.7f);
        chip.OutlineWidth = 1.5f;
        chip.RaycastTarget = false;
        screen.noteText = Label(ui, chip.Transform, "", 20f, Anchors.Center, Vector2.Zero, new Vector2(540, 40), TextAnchor.MiddleCenter, true, ui.Theme.TextColor);
        screen.note = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }

    private static void BuildBanner(UiBuilder ui, GameObject owner, AdvertScreen screen)
    {
        var canvas = UiBuilder.Element("Advert banner", owner.Transform).AddComponent<Canvas>();
        canvas.SortOrder = BannerSortOrder;
        RectTransform.Of(canvas.GameObject).Stretch();
        // Must stay the canvas's first child: BannerLayout finds the strip by that index and gives
        // it its position and size.
        var strip = ui.Image(canvas.Transform, "Banner", new Color(0.98f, 0.96f, 0.92f, 0.96f), Vector2.Zero);
        strip.RaycastTarget = false;
        var tag = ui.Image(strip.Transform, "Ad tag", ui.Theme.AccentColor, Vector2.Zero, 6f);
        tag.RectTransform.Place(Anchors.Left, new Vector2(10, 0), new Vector2(40, 24));
        tag.RaycastTarget = false;
        Label(ui, tag.Transform, "AD", 14f, Anchors.Center, Vector2.Zero, new Vector2(40, 24), TextAnchor.MiddleCenter, true, ui.Theme.AccentText);
        // The tag ends at 50, so the text starts 12 further on.
        screen.bannerText = Label(ui, strip.Transform, "", 17f, Anchors.Left, new Vector2(62, 0), new Vector2(1100, 34), TextAnchor.MiddleLeft, true, new Color(0.12f, 0.14f, 0.2f));
        screen.banner = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }

    /// <summary>
    /// Places a label in its box, with offsets measured from the anchor and y pointing up, so items
    /// hung from the top use negative values. Wrapping is off unless the caller turns it on
    /// afterwards.
    /// </summary>
    private static Platform.UI.Typography.Text Label(UiBuilder ui, Transform parent, string content, float size, AnchorPreset anchor, Vector2 at, Vector2 box, TextAnchor alignment, bool bold, Color color)
    {
        var text = ui.Label(parent, content, size, alignment, bold, color);
        text.RectTransform.Place(anchor, at, box);
        text.Wrap = false;
        return text;
    }
}
