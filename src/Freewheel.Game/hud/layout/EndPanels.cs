/*
 * Builds the overlay panels of the race screen from code and hides them until something else
 * activates them. Each Build method creates its widgets under the given root, stores the parts
 * that change during play in fields and lists of the RaceUI, and ends by deactivating what it
 * built. Buttons call the RaceUI directly, or look up the current replay at the moment of the
 * click. The methods need no order among themselves, but each should run once per RaceUI:
 * raceResults and replayButtons are appended to, so a second run would leave duplicate entries.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Hazards;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud.Records;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Hud.Layout;

/// <summary>The panels over the race: paused, knocked out, race complete with the results, the replay bar and the winner's banner.</summary>
internal static class EndPanels
{
    /// <summary>
    /// Stores the shade, not the dialog, as the pause panel, so that switching one object shows or
    /// hides the dimming and the dialog together. PanelFocus is given RESUME as its first
    /// selection.
    /// </summary>
    public static void BuildPause(HudLook look, Transform root, RaceUI ui)
    {
        var (shade, dialog) = Dialog(look, root, "Pause panel", new Vector2(420, 336));
        var d = dialog.Transform;
        look.Label(d, "PAUSED", 36f, Anchors.Top, new Vector2(0, -26), new Vector2(360, 46), TextAnchor.MiddleCenter, bold: true);
        // The three buttons are 56 high and start 70 apart, which leaves gaps of 14; the last ends
        // 292 below the top of the 336 high dialog. A fourth button needs a taller dialog.
        var resume = look.Button(d, "RESUME", Anchors.Top, new Vector2(0, -96), new Vector2(300, 56), primary: true);
        var restart = look.Button(d, "RESTART", Anchors.Top, new Vector2(0, -166), new Vector2(300, 56));
        var exit = look.Button(d, "EXIT TO MENU", Anchors.Top, new Vector2(0, -236), new Vector2(300, 56));
        resume.OnClick.AddListener(ui.PauseResume);
        restart.OnClick.AddListener(ui.Restart);
        exit.OnClick.AddListener(ui.Exit);
        shade.AddComponent<PanelFocus>().firstSelected = resume;
        ui.pausePanel = shade;
        shade.SetActive(false);
    }

    /// <summary>
    /// Builds two parts that are shown at different times: the shade with its texts, stored as
    /// failRacePanel, and the row of buttons inside it, stored as FailPannel. The row has its own
    /// active flag, so activating the shade alone shows the texts without buttons.
    /// </summary>
    public static void BuildKnockedOut(HudLook look, Transform root, RaceUI ui)
    {
        var (shade, dialog) = Dialog(look, root, "Knocked out panel", new Vector2(560, 300));
        var d = dialog.Transform;
        // Race control fills these when it knocks the player out; a player who finishes outside first place keeps them.
        ui.failTitle = look.Label(d, "RACE OVER", 40f, Anchors.Top, new Vector2(0, -30), new Vector2(500, 52), TextAnchor.MiddleCenter, bold: true, color: HudLook.Danger);
        ui.failReason = look.Label(d, "Only a win completes the race.", 20f, Anchors.Top, new Vector2(0, -90), new Vector2(500, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        // This line is not stored on the RaceUI, unlike the title and reason above it; the
        // OutcomeLine component holds the only reference kept here.
        var outcome = look.Label(d, "", 24f, Anchors.Top, new Vector2(0, -140), new Vector2(520, 34), TextAnchor.MiddleCenter, bold: true);
        dialog.GameObject.AddComponent<OutcomeLine>().line = outcome;

        // The game manager shows the buttons a few seconds later, when it stops the game.
        var buttons = UiBuilder.Element("Fail buttons", d);
        // The row is the dialog's width less 48, so 512. RESTART takes 160 at the left, EXIT TO
        // MENU 160 at the right and the replay button 180 in the centre, which leaves only 6
        // between neighbours; wider buttons would overlap.
        buttons.GetComponent<RectTransform>()!.Place(Anchors.BottomStretch, new Vector2(0, 28), new Vector2(-48, 56));
        var restart = look.Button(buttons.Transform, "RESTART", Anchors.Left, Vector2.Zero, new Vector2(160, 56), primary: true);
        ReplayButton(look, buttons.Transform, ui, Anchors.Center, Vector2.Zero, new Vector2(180, 56));
        var exit = look.Button(buttons.Transform, "EXIT TO MENU", Anchors.Right, Vector2.Zero, new Vector2(160, 56));
        restart.OnClick.AddListener(ui.Restart);
        exit.OnClick.AddListener(ui.Exit);
        // The focus component sits on the button row and not on the shade as in the other dialogs,
        // because RESTART cannot be used until the row itself is activated.
        buttons.AddComponent<PanelFocus>().firstSelected = restart;
        buttons.SetActive(false);
        ui.FailPannel = buttons;
        ui.failRacePanel = shade;
        shade.SetActive(false);
    }

    /// <summary>
    /// Puts the race table and the drift results in the same place under the heading, with the
    /// table active and the drift area hidden. The caller's row count fixes how many racers the
    /// table can list, since rows are made only here.
    /// </summary>
    public static void BuildComplete(HudLook look, Transform root, RaceUI ui, int rows)
    {
        // With 6 rows the dialog is 250 + 168 = 418 high. The table starts at 128 and is 30 + 168
        // high, so it ends at 326; the buttons reach 78 up from the bottom, to 340. That gap of 14
        // is the same for any row count, because dialog and table both grow by 28 a row.
        float height = 250 + (rows * 28);
        var (shade, dialog) = Dialog(look, root, "Race complete panel", new Vector2(860, height), new Vector2(0, -36));
        var d = dialog.Transform;

        // The place is right-aligned in a box that runs from 24 to 134, and the postfix starts at
        // 134, so the two stay side by side whether the place has one digit or two. Move or resize
        // them together.
        ui.Positiontext = look.Label(d, "", 84f, Anchors.TopLeft, new Vector2(24, -10), new Vector2(110, 100), TextAnchor.MiddleRight, bold: true, color: look.Accent);
        ui.postfixe_text = look.Label(d, "", 32f, Anchors.TopLeft, new Vector2(134, -26), new Vector2(70, 44), bold: true, color: look.Accent);
        look.Caption(d, "YOUR PLACE", Anchors.TopLeft, new Vector2(138, -70), new Vector2(120, 18));
        ui.wintext = Badge(look, d, "WINNER!", HudLook.Gold, look.Theme.AccentText);
        ui.loosetext = Badge(look, d, "TRY AGAIN", look.Theme.SurfaceColor, look.Theme.TextColor);

        // A square of 30 with a corner radius of 15 comes out as a disc. Its right edge is 208
        // from the dialog's right side and the amount's box begins at 200, so the left-aligned
        // amount starts 8 after the coin however long it is.
        var coin = look.Ui.Image(d, "Coin", HudLook.Gold, Vector2.Zero, 15f);
        coin.RectTransform.Place(Anchors.TopRight, new Vector2(-208, -30), new Vector2(30, 30));
        coin.OutlineColor = new Color(0.75f, 0.52f, 0.1f);
        coin.OutlineWidth = 4f;
        coin.RaycastTarget = false;
        ui.rewardTexts.rewardCurrency = look.Label(d, "", 30f, Anchors.TopRight, new Vector2(-24, -24), new Vector2(176, 40), TextAnchor.MiddleLeft, bold: true, color: HudLook.Gold);
        look.Caption(d, "PRIZE", Anchors.TopRight, new Vector2(-136, -66), new Vector2(64, 18));
        ui.winrewardtext = look.Label(d, "", 16f, Anchors.TopRight, new Vector2(-24, -66), new Vector2(110, 18), TextAnchor.MiddleLeft, bold: true);
        ui.rewardTexts.rewardVehicle = look.Label(d, "", 15f, Anchors.TopRight, new Vector2(-24, -88), new Vector2(300, 18), TextAnchor.MiddleRight, color: look.Accent);
        ui.rewardTexts.rewardTrack = look.Label(d, "", 15f, Anchors.TopRight, new Vector2(-24, -106), new Vector2(300, 18), TextAnchor.MiddleRight, color: look.Accent);

        // The table has to be built before the loop below, since this call is what adds the rows
        // to ui.raceResults.
        ui.raceResultsPanel = ResultsTable(look, d, ui, rows);
        ui.driftResultsPanel = DriftResults(look, d, ui);
        // ResultsFit gets the table, its rows and their name texts. The 250 and 28 repeat the
        // numbers in the height formula at the top of this method and must change along with them.
        var fit = dialog.GameObject.AddComponent<ResultsFit>();
        fit.table = ui.raceResultsPanel;
        fit.baseHeight = 250;
        fit.rowHeight = 28;
        foreach (var row in ui.raceResults)
        {
            // The RacerInfoUI keeps only the texts, so the row object is reached as the parent of
            // its name cell. Wrapping the cell in another element would put the wrapper in this
            // list instead of the whole row.
            fit.rows.Add(row.name!.Transform.Parent!.GameObject);
            fit.names.Add(row.name);
        }

        // Four across: restart, the replay (when there is one), a new race, the menu.
        var restart = look.Button(d, "RESTART", Anchors.BottomLeft, new Vector2(24, 24), new Vector2(190, 54), primary: true);
        // The middle pair is set 103 to each side of the centre: 206 between centres less a width
        // of 190 leaves a gap of 16. Each button has its own anchor, so a hidden replay button
        // leaves a space and the others do not move.
        ReplayButton(look, d, ui, Anchors.Bottom, new Vector2(-103, 24), new Vector2(190, 54));
        var again = look.Button(d, "NEW RACE", Anchors.Bottom, new Vector2(103, 24), new Vector2(190, 54));
        var exit = look.Button(d, "EXIT TO MENU", Anchors.BottomRight, new Vector2(-24, 24), new Vector2(190, 54));
        restart.OnClick.AddListener(ui.Restart);
        // Back to the menu's track list, to set up another race.
        again.OnClick.AddListener(() =>
        {
            // The manager is looked up on the click, not while building, so the panel can be built
            // before one exists; with no live manager the click does nothing.
            if (GameManager.instance.Live()) GameManager.instance.RaceAgain();
        });
        exit.OnClick.AddListener(ui.Exit);
        shade.AddComponent<PanelFocus>().firstSelected = restart;
        ui.raceCompletePanel = shade;
        shade.SetActive(false);
    }

    /// <summary>The results: a header and one row per finishing place.</summary>
    private static GameObject ResultsTable(HudLook look, Transform dialog, RaceUI ui, int rows)
    {
        var table = UiBuilder.Element("Results", dialog);
        // The stretch anchor takes the width as a difference from the parent: 860 - 48 = 812. That
        // is where the last column ends, at 660 + 152. The x positions and widths of the headings
        // are repeated in the cells below and must stay equal, or the captions no longer stand
        // over their values.
        table.GetComponent<RectTransform>()!.Place(Anchors.TopStretch, new Vector2(0, -128), new Vector2(-48, 30 + (rows * 28)));
        var t = table.Transform;
        Column(look, t, "POS", 0, 50, TextAnchor.MiddleCenter);
        Column(look, t, "RIDER", 70, 250, TextAnchor.MiddleLeft);
        Column(look, t, "BICYCLE", 330, 170, TextAnchor.MiddleLeft);
        Column(look, t, "BEST LAP", 510, 140, TextAnchor.MiddleRight);
        Column(look, t, "TIME", 660, 152, TextAnchor.MiddleRight);
        for (int i = 0; i < rows; i++)
        {
            var row = UiBuilder.Element("Result " + (i + 1), t);
            // Rows are 26 high and 28 apart, the first one 26 down, below the header. For the
            // third row i is 2, so it starts at 26 + 56 = 82.
            row.GetComponent<RectTransform>()!.Place(Anchors.TopStretch, new Vector2(0, -26 - (28 * i)), new Vector2(0, 26));
            // Rows at even indexes get a faint white stripe and the others a clear one, so every
            // row has the same children. The stripe is made before the cells and does not take the
            // pointer.
            var stripe = look.Ui.Image(row.Transform, "Stripe", i % 2 == 0 ? Color.White.WithAlpha(0.045f) : Color.Clear, Vector2.Zero, 6f);
            stripe.RectTransform.Stretch();
            stripe.RaycastTarget = false;
            // Rows are added from the top down, so an index in ui.raceResults is also the row's
            // index on screen.
            ui.raceResults.Add(new RacerInfoUI
            {
                position = Cell(look, row.Transform, 0, 50, TextAnchor.MiddleCenter, bold: true),
                name = Cell(look, row.Transform, 70, 250, TextAnchor.MiddleLeft, bold: true),
                vehicleName = Cell(look, row.Transform, 330, 170, TextAnchor.MiddleLeft),
                bestLapTime = Cell(look, row.Transform, 510, 140, TextAnchor.MiddleRight),
                totalTime = Cell(look, row.Transform, 660, 152, TextAnchor.MiddleRight, bold: true),
            });
        }
        return table;
    }

    /// <summary>
    /// A heading is 22 high at the top of the table, which ends it above the first row at 26.
    /// </summary>
    private static void Column(HudLook look, Transform table, string caption, float x, float width, TextAnchor alignment) =>
        look.Caption(table, caption, Anchors.TopLeft, new Vector2(x, 0), new Vector2(width, 22), alignment);

    /// <summary>
    /// The zero height is a difference from the row's height, so a cell fills its row and the text
    /// is centred vertically. It starts empty.
    /// </summary>
    private static Text Cell(HudLook look, Transform row, float x, float width, TextAnchor alignment, bool bold = false) =>
        look.Label(row, "", 16f, Anchors.LeftStretch, new Vector2(x, 0), new Vector2(width, 0), alignment, bold);

    /// <summary>A drift race's results: its medal on the left, the points, time and best drifts beside it.</summary>
    private static GameObject DriftResults(HudLook look, Transform dialog, RaceUI ui)
    {
        var area = UiBuilder.Element("Drift results", dialog);
        area.GetComponent<RectTransform>()!.Place(Anchors.TopStretch, new Vector2(0, -128), new Vector2(-48, 230));
        var a = area.Transform;
        // The driftResults object must already exist on the RaceUI: this method fills in its
        // fields and does not create it.
        var r = ui.driftResults;
        // The three medals are placed on the same spot, so whoever shows one must keep the other
        // two hidden. The texts start at 250, clear of the medal, which spans 60 to 200.
        r.gold = Medal(look, a, "GOLD", HudLook.Gold);
        r.silver = Medal(look, a, "SILVER", HudLook.Silver);
        r.bronze = Medal(look, a, "BRONZE", HudLook.Bronze);
        r.totalPoints = look.Label(a, "", 30f, Anchors.TopLeft, new Vector2(250, -20), new Vector2(500, 40), bold: true);
        r.driftRaceTime = look.Label(a, "", 20f, Anchors.TopLeft, new Vector2(250, -74), new Vector2(500, 28));
        r.bestDrift = look.Label(a, "", 20f, Anchors.TopLeft, new Vector2(250, -112), new Vector2(500, 28));
        r.longestDrift = look.Label(a, "", 20f, Anchors.TopLeft, new Vector2(250, -150), new Vector2(500, 28));
        // Hidden here while the race table stays active; a drift race has to switch both, because
        // they share the same area of the dialog.
        area.SetActive(false);
        return area;
    }

    /// <summary>A medal: a ribbon and a disc with its name, shown alone in the drift results.</summary>
    private static Image Medal(HudLook look, Transform area, string name, Color colour)
    {
        // The radius of 70 is half the side of 140, which makes the image a disc; change both
        // together.
        var medal = look.Ui.Image(area, name + " medal", colour, Vector2.Zero, 70f);
        medal.RectTransform.Place(Anchors.TopLeft, new Vector2(60, -56), new Vector2(140, 140));
        // The rim is the medal's own colour at 70 per cent brightness; the fourth factor of 1
        // leaves the opacity as it was.
        medal.OutlineColor = colour * new Color(0.7f, 0.7f, 0.7f, 1f);
        medal.OutlineWidth = 8f;
        medal.ShadowColor = look.Theme.ShadowColor;
        medal.RaycastTarget = false;
        // Two ribbon tails of 34 wide, centred 22 to each side, leave 10 between them. They start
        // 44 above the disc and are 56 long, so their last 12 overlap it.
        foreach (float x in new[] { -22f, 22f })
        {
            var ribbon = look.Ui.Image(medal.Transform, "Ribbon", look.Accent, Vector2.Zero);
            ribbon.RectTransform.Place(Anchors.Top, new Vector2(x, 44), new Vector2(34, 56));
            ribbon.Shape = ImageShape.TriangleDown;
            ribbon.RaycastTarget = false;
        }
        look.Label(medal.Transform, name, 20f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: look.Theme.AccentText);
        medal.GameObject.SetActive(false);
        return medal;
    }

    /// <summary>
    /// Both badges get the same place and start hidden, so only one of them should be shown at a
    /// time. The text also serves as the object's name.
    /// </summary>
    private static GameObject Badge(HudLook look, Transform dialog, string text, Color fill, Color ink)
    {
        var badge = look.Ui.Image(dialog, text, fill, Vector2.Zero, 22f);
        badge.RectTransform.Place(Anchors.Top, new Vector2(-20, -36), new Vector2(220, 44));
        badge.RaycastTarget = false;
        look.Label(badge.Transform, text, 22f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: ink);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>
    /// The replay bar along the bottom: the progress bar (press or drag it to jump), the clock, skips, pause, speed
    /// and rewind, the racer the camera follows with the buttons to change it, restart and exit.
    /// </summary>
    public static void BuildReplay(HudLook look, Transform root, RaceUI ui)
    {
        var bar = look.Card(root, "Replay panel", Anchors.Bottom, new Vector2(0, 16), new Vector2(1120, 118), 20f);
        // The card itself takes the pointer, so a press between its buttons lands on the bar and
        // not on whatever lies behind it.
        bar.RaycastTarget = true;
        var b = bar.Transform;
        look.Label(b, "REPLAY", 22f, Anchors.TopLeft, new Vector2(24, -12), new Vector2(110, 30), bold: true, color: look.Accent);
        var progress = look.Ui.Bar(b, "Replay progress", 0f);
        // Bar returns the fill, and its parent is the track. The track is what gets placed and
        // scrubbed, while the fill is what ui.progressBar keeps for showing progress.
        var track = progress.Transform.Parent!.GetComponent<RectTransform>()!;
        track.Place(Anchors.TopLeft, new Vector2(136, -20), new Vector2(660, 16));
        // The bar is the scrubber: it takes the pointer, its fill does not.
        track.GetComponent<Image>()!.RaycastTarget = true;
        track.GameObject.AddComponent<ReplayScrubber>();
        ui.progressBar = progress;
        ui.replayTime = look.Label(b, "", 18f, Anchors.TopRight, new Vector2(-24, -12), new Vector2(280, 30), TextAnchor.MiddleRight, bold: true, shadow: true);

        var buttons = UiBuilder.Element("Replay buttons", b);
        buttons.GetComponent<RectTransform>()!.Place(Anchors.BottomStretch, new Vector2(0, 14), new Vector2(-32, 48));
        var row = buttons.Transform;
        float x = 0f;
        // Lays the buttons out from left to right: each call places one at the shared x, then
        // moves x on by its width and a gap of 8. "-10 S" takes 0 to 84, so PAUSE starts at 92 and
        // "+10 S" at 92 + 96 + 8 = 196. The order of the calls is the order on screen.
        Button Next(string label, float width, Action click, bool primary = false)
        {
            var button = look.Button(row, label, Anchors.Left, new Vector2(x, 0), new Vector2(width, 46), primary);
            button.OnClick.AddListener(click);
            x += width + 8f;
            return button;
        }
        // The replay is looked up on each click, and with none the click does nothing. The skip
        // length and the speeds 2 and -2 match the defaults in ReplayKeys but are separate values,
        // so change them in both places to keep keys and buttons alike.
        Next("-10 S", 84, () => RaceUI.Replay?.Skip(-SkipSeconds));
        var pause = Next("PAUSE", 96, () => RaceUI.Replay?.PauseReplay());
        // The caption is found inside the button, inactive objects included, and kept so that it
        // can be changed while the replay runs.
        ui.replayPauseLabel = pause.GetComponentInChildren<Text>(includeInactive: true);
        Next("+10 S", 84, () => RaceUI.Replay?.Skip(SkipSeconds));
        Next("FAST", 84, () => RaceUI.Replay?.AdjustPlaybackSpeed(2));
        Next("REWIND", 100, () => RaceUI.Replay?.AdjustPlaybackSpeed(-2));
        x += 12f;
        Next("<", 46, () => RaceUI.Replay?.WatchNext(-1));
        ui.replayWatched = look.Label(row, "", 18f, Anchors.Left, new Vector2(x, 0), new Vector2(170, 46), TextAnchor.MiddleCenter, bold: true);
        // The label is not placed by Next, so x is moved on by hand: its width of 170 and the
        // usual gap of 8. ">" then runs from 732 to 778, short of RESTART, which starts at 842 in
        // this 1088 wide row.
        x += 178f;
        Next(">", 46, () => RaceUI.Replay?.WatchNext(1));
        var restart = look.Button(row, "RESTART", Anchors.Right, new Vector2(-128, 0), new Vector2(118, 46));
        var exit = look.Button(row, "EXIT", Anchors.Right, Vector2.Zero, new Vector2(118, 46), primary: true);
        restart.OnClick.AddListener(() => RaceUI.Replay?.RestartReplay());
        exit.OnClick.AddListener(() => RaceUI.Replay?.ExitReplay());
        bar.GameObject.AddComponent<PanelFocus>().firstSelected = pause;
        ui.replayPanel = bar.GameObject;
        bar.GameObject.SetActive(false);
    }

    /// <summary>How far the skip buttons jump, seconds of race.</summary>
    private const float SkipSeconds = 10f;

    /// <summary>A results panel's button that plays the recorded race; shown only when there is one.</summary>
    private static Button ReplayButton(HudLook look, Transform parent, RaceUI ui, AnchorPreset anchor, Vector2 position, Vector2 size)
    {
        // Used by both the knocked out and the race complete panels, so ui.replayButtons holds a
        // button from each, and code that reveals the replay has to go through the whole list.
        // Each starts inactive.
        var button = look.Button(parent, "WATCH REPLAY", anchor, position, size);
        button.OnClick.AddListener(ui.ViewReplay);
        ui.replayButtons.Add(button.GameObject);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// After a puncture: a "FLAT TYRE!" banner that slides away after two seconds, and the repair card with the
    /// countdown and its gauge. The game manager shows it; its countdown hides it and readies the bicycle.
    /// </summary>
    public static void BuildPuncture(HudLook look, Transform root, RaceUI ui)
    {
        // A bare element that fills the screen and only groups the banner and the card, so the
        // race stays undimmed and one switch shows or hides both.
        var panel = UiBuilder.Element("Puncture panel", root);
        panel.GetComponent<RectTransform>()!.Stretch();
        var p = panel.Transform;

        var banner = look.Card(p, "Flat tyre banner", Anchors.Top, new Vector2(0, -96), new Vector2(440, 70), 30f);
        banner.OutlineColor = HudLook.Danger;
        banner.OutlineWidth = 3f;
        look.Label(banner.Transform, "FLAT TYRE!", 38f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: HudLook.Danger);
        var slide = banner.GameObject.AddComponent<UiAnimation>();
        slide.In = PanelMotion.Pop(0.25f);
        slide.Out = PanelMotion.SlideTo(SlideEdge.Top);
        slide.PlayInOnEnable = true;
        // The two seconds belong to the banner's own object, so the repair card stays up when the
        // banner goes.
        banner.GameObject.AddComponent<Disable_me>().time = 2f;

        // Beside the rider, under the lap card, where the riding buttons were: they are hidden while the tyre is flat.
        var card = look.Card(p, "Repair", Anchors.TopRight, new Vector2(-24, -336), new Vector2(400, 150), 22f);
        var c = card.Transform;
        look.Caption(c, "PUMPING UP THE TYRE", Anchors.TopLeft, new Vector2(22, -16), new Vector2(240, 18));
        look.Label(c, "Back in the race in", 20f, Anchors.Left, new Vector2(22, -8), new Vector2(220, 30));
        var pie = look.Ui.Ring(c, "Air gauge", 0f, "5");
        // Ring returns the filling part, whose parent holds the whole gauge. The parent is what
        // gets placed, and the search for the number starts there; the fill goes to the refilling
        // script separately, so it can turn the countdown into both a number and an arc.
        var gauge = pie.Transform.Parent!;
        gauge.GetComponent<RectTransform>()!.Place(Anchors.Right, new Vector2(-24, 0), new Vector2(110, 110));
        var count = gauge.GetComponentInChildren<Text>(includeInactive: true)!;
        count.FontSize = 44f;
        count.Color = look.Accent;
        var refill = panel.AddComponent<BicycleAirRefillingScript>();
        refill.countertext = count;
        refill.fillimage = pie;
        ui.puncturePanel = panel;
        panel.SetActive(false);
    }

    /// <summary>The banner over the finish: its first child says who won.</summary>
    public static void BuildWinBanner(HudLook look, Transform root, RaceUI ui)
    {
        var banner = look.Card(root, "You win banner", Anchors.Top, new Vector2(0, -20), new Vector2(520, 76), 38f);
        banner.OutlineColor = look.Accent;
        banner.OutlineWidth = 3f;
        // The text is not stored anywhere; it is found as the banner's first child. Keep it first
        // when adding anything else to the banner.
        look.Label(banner.Transform, "", 44f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: look.Accent);
        ui.YouWinRace = banner.GameObject;
        banner.GameObject.SetActive(false);
    }

    /// <summary>A dimmed screen with a dialog that pops up in its middle.</summary>
    private static (GameObject Shade, Panel Dialog) Dialog(HudLook look, Transform root, string name, Vector2 size, Vector2? offset = null)
    {
        // The shared look builds the shade and the dialog; only the pop is added here, on the
        // dialog, so the dimming does not scale with it. Callers add content to the dialog but
        // activate the shade.
        var (shade, dialog) = look.Dialog(root, name, size, offset);
        var pop = dialog.GameObject.AddComponent<UiAnimation>();
        pop.In = PanelMotion.Pop(0.3f);
        pop.PlayInOnEnable = true;
        return (shade, dialog);
    }
}
