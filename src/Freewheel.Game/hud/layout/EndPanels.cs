using System.Numerics;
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

namespace Freewheel.Game.Hud.Layout;

/// <summary>The panels over the race: paused, knocked out, race complete with the results, the replay bar and the winner's banner.</summary>
internal static class EndPanels
{
    public static void BuildPause(HudLook look, Transform root, RaceUI ui)
    {
        var (shade, dialog) = Dialog(look, root, "Pause panel", new Vector2(420, 336));
        var d = dialog.Transform;
        look.Label(d, "PAUSED", 36f, Anchors.Top, new Vector2(0, -26), new Vector2(360, 46), TextAnchor.MiddleCenter, bold: true);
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

    public static void BuildKnockedOut(HudLook look, Transform root, RaceUI ui)
    {
        var (shade, dialog) = Dialog(look, root, "Knocked out panel", new Vector2(560, 300));
        var d = dialog.Transform;
        // Race control fills these when it knocks the player out; a player who finishes outside first place keeps them.
        ui.failTitle = look.Label(d, "RACE OVER", 40f, Anchors.Top, new Vector2(0, -30), new Vector2(500, 52), TextAnchor.MiddleCenter, bold: true, color: HudLook.Danger);
        ui.failReason = look.Label(d, "Only a win completes the race.", 20f, Anchors.Top, new Vector2(0, -90), new Vector2(500, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        var outcome = look.Label(d, "", 24f, Anchors.Top, new Vector2(0, -140), new Vector2(520, 34), TextAnchor.MiddleCenter, bold: true);
        dialog.GameObject.AddComponent<OutcomeLine>().line = outcome;

        // The game manager shows the buttons a few seconds later, when it stops the game.
        var buttons = UiBuilder.Element("Fail buttons", d);
        buttons.GetComponent<RectTransform>()!.Place(Anchors.BottomStretch, new Vector2(0, 28), new Vector2(-48, 56));
        var restart = look.Button(buttons.Transform, "RESTART", Anchors.Left, Vector2.Zero, new Vector2(236, 56), primary: true);
        var exit = look.Button(buttons.Transform, "EXIT TO MENU", Anchors.Right, Vector2.Zero, new Vector2(236, 56));
        restart.OnClick.AddListener(ui.Restart);
        exit.OnClick.AddListener(ui.Exit);
        buttons.AddComponent<PanelFocus>().firstSelected = restart;
        buttons.SetActive(false);
        ui.FailPannel = buttons;
        ui.failRacePanel = shade;
        shade.SetActive(false);
    }

    public static void BuildComplete(HudLook look, Transform root, RaceUI ui, int rows)
    {
        float height = 250 + (rows * 28);
        var (shade, dialog) = Dialog(look, root, "Race complete panel", new Vector2(860, height), new Vector2(0, -36));
        var d = dialog.Transform;

        ui.Positiontext = look.Label(d, "", 84f, Anchors.TopLeft, new Vector2(24, -10), new Vector2(110, 100), TextAnchor.MiddleRight, bold: true, color: look.Accent);
        ui.postfixe_text = look.Label(d, "", 32f, Anchors.TopLeft, new Vector2(134, -26), new Vector2(70, 44), bold: true, color: look.Accent);
        look.Caption(d, "YOUR PLACE", Anchors.TopLeft, new Vector2(138, -70), new Vector2(120, 18));
        ui.wintext = Badge(look, d, "WINNER!", HudLook.Gold, look.Theme.AccentText);
        ui.loosetext = Badge(look, d, "TRY AGAIN", look.Theme.SurfaceColor, look.Theme.TextColor);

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

        ui.raceResultsPanel = ResultsTable(look, d, ui, rows);
        ui.driftResultsPanel = DriftResults(look, d, ui);
        var fit = dialog.GameObject.AddComponent<ResultsFit>();
        fit.table = ui.raceResultsPanel;
        fit.baseHeight = 250;
        fit.rowHeight = 28;
        foreach (var row in ui.raceResults)
        {
            fit.rows.Add(row.name!.Transform.Parent!.GameObject);
            fit.names.Add(row.name);
        }

        var restart = look.Button(d, "RESTART", Anchors.BottomLeft, new Vector2(24, 24), new Vector2(240, 54), primary: true);
        var again = look.Button(d, "NEW RACE", Anchors.Bottom, new Vector2(0, 24), new Vector2(240, 54));
        var exit = look.Button(d, "EXIT TO MENU", Anchors.BottomRight, new Vector2(-24, 24), new Vector2(240, 54));
        restart.OnClick.AddListener(ui.Restart);
        // Back to the menu's track list, to set up another race.
        again.OnClick.AddListener(() =>
        {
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
            row.GetComponent<RectTransform>()!.Place(Anchors.TopStretch, new Vector2(0, -26 - (28 * i)), new Vector2(0, 26));
            var stripe = look.Ui.Image(row.Transform, "Stripe", i % 2 == 0 ? Color.White.WithAlpha(0.045f) : Color.Clear, Vector2.Zero, 6f);
            stripe.RectTransform.Stretch();
            stripe.RaycastTarget = false;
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

    private static void Column(HudLook look, Transform table, string caption, float x, float width, TextAnchor alignment) =>
        look.Caption(table, caption, Anchors.TopLeft, new Vector2(x, 0), new Vector2(width, 22), alignment);

    private static Text Cell(HudLook look, Transform row, float x, float width, TextAnchor alignment, bool bold = false) =>
        look.Label(row, "", 16f, Anchors.LeftStretch, new Vector2(x, 0), new Vector2(width, 0), alignment, bold);

    /// <summary>A drift race's results: its medal on the left, the points, time and best drifts beside it.</summary>
    private static GameObject DriftResults(HudLook look, Transform dialog, RaceUI ui)
    {
        var area = UiBuilder.Element("Drift results", dialog);
        area.GetComponent<RectTransform>()!.Place(Anchors.TopStretch, new Vector2(0, -128), new Vector2(-48, 230));
        var a = area.Transform;
        var r = ui.driftResults;
        r.gold = Medal(look, a, "GOLD", HudLook.Gold);
        r.silver = Medal(look, a, "SILVER", HudLook.Silver);
        r.bronze = Medal(look, a, "BRONZE", HudLook.Bronze);
        r.totalPoints = look.Label(a, "", 30f, Anchors.TopLeft, new Vector2(250, -20), new Vector2(500, 40), bold: true);
        r.driftRaceTime = look.Label(a, "", 20f, Anchors.TopLeft, new Vector2(250, -74), new Vector2(500, 28));
        r.bestDrift = look.Label(a, "", 20f, Anchors.TopLeft, new Vector2(250, -112), new Vector2(500, 28));
        r.longestDrift = look.Label(a, "", 20f, Anchors.TopLeft, new Vector2(250, -150), new Vector2(500, 28));
        area.SetActive(false);
        return area;
    }

    /// <summary>A medal: a ribbon and a disc with its name, shown alone in the drift results.</summary>
    private static Image Medal(HudLook look, Transform area, string name, Color colour)
    {
        var medal = look.Ui.Image(area, name + " medal", colour, Vector2.Zero, 70f);
        medal.RectTransform.Place(Anchors.TopLeft, new Vector2(60, -56), new Vector2(140, 140));
        medal.OutlineColor = colour * new Color(0.7f, 0.7f, 0.7f, 1f);
        medal.OutlineWidth = 8f;
        medal.ShadowColor = look.Theme.ShadowColor;
        medal.RaycastTarget = false;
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

    private static GameObject Badge(HudLook look, Transform dialog, string text, Color fill, Color ink)
    {
        var badge = look.Ui.Image(dialog, text, fill, Vector2.Zero, 22f);
        badge.RectTransform.Place(Anchors.Top, new Vector2(-20, -36), new Vector2(220, 44));
        badge.RaycastTarget = false;
        look.Label(badge.Transform, text, 22f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: ink);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    public static void BuildReplay(HudLook look, Transform root, RaceUI ui)
    {
        var bar = look.Card(root, "Replay panel", Anchors.Bottom, new Vector2(0, 20), new Vector2(760, 76), 20f);
        bar.RaycastTarget = true;
        var b = bar.Transform;
        look.Label(b, "REPLAY", 22f, Anchors.Left, new Vector2(24, 0), new Vector2(110, 30), bold: true, color: look.Accent);
        var progress = look.Ui.Bar(b, "Replay progress", 0f);
        progress.Transform.Parent!.GetComponent<RectTransform>()!.Place(Anchors.Left, new Vector2(140, 0), new Vector2(330, 12));
        ui.progressBar = progress;
        var restart = look.Button(b, "RESTART", Anchors.Right, new Vector2(-144, 0), new Vector2(120, 46));
        var exit = look.Button(b, "EXIT", Anchors.Right, new Vector2(-16, 0), new Vector2(120, 46), primary: true);
        restart.OnClick.AddListener(ui.Restart);
        exit.OnClick.AddListener(ui.Exit);
        bar.GameObject.AddComponent<PanelFocus>().firstSelected = exit;
        ui.replayPanel = bar.GameObject;
        bar.GameObject.SetActive(false);
    }

    /// <summary>The banner over the finish: its first child says who won.</summary>
    public static void BuildWinBanner(HudLook look, Transform root, RaceUI ui)
    {
        var banner = look.Card(root, "You win banner", Anchors.Top, new Vector2(0, -20), new Vector2(520, 76), 38f);
        banner.OutlineColor = look.Accent;
        banner.OutlineWidth = 3f;
        look.Label(banner.Transform, "", 44f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: look.Accent);
        ui.YouWinRace = banner.GameObject;
        banner.GameObject.SetActive(false);
    }

    /// <summary>A dimmed screen with a dialog that pops up in its middle.</summary>
    private static (GameObject Shade, Panel Dialog) Dialog(HudLook look, Transform root, string name, Vector2 size, Vector2? offset = null)
    {
        var (shade, dialog) = look.Dialog(root, name, size, offset);
        var pop = dialog.GameObject.AddComponent<UiAnimation>();
        pop.In = PanelMotion.Pop(0.3f);
        pop.PlayInOnEnable = true;
        return (shade, dialog);
    }
}
