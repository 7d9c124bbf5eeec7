using System.Numerics;
using Freewheel.Game.Hud.Records;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Game.Race.Cameras;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Layout;

/// <summary>
/// The race HUD panel, kept to the screen's edges so the road stays clear. Top left: the position card and below it
/// the live standings (a drift race: its points instead). Top right: the minimap's frame and below it the lap and
/// the race type's clocks, each on a row of its own with its name. Top centre: the pause button, the race message
/// line, the start banner and the countdown, above the rider. Centre: the wrong-way warning and the finished word.
/// Bottom centre: the speedometer. The cards wait for the start (<see cref="ShownFromStart"/>).
/// </summary>
internal static class RaceScreen
{
    public static void Build(HudLook look, Transform root, RaceUI ui, int rows)
    {
        var panel = UiBuilder.Element("Race panel", root);
        panel.GetComponent<RectTransform>()!.Stretch();
        ui.racePanel = panel;
        var p = panel.Transform;

        var cards = UiBuilder.Element("Race cards", p);
        cards.GetComponent<RectTransform>()!.Stretch();
        cards.AddComponent<ShownFromStart>().group = cards.AddComponent<CanvasGroup>();
        var c = cards.Transform;

        BuildPositionCard(look, c, ui);
        BuildStandings(look, c, ui, rows);
        BuildDriftPanel(look, c, ui);
        BuildMinimapFrame(look, c, ui);
        BuildClocks(look, c, ui);
        BuildTopCentre(look, p, ui);
        BuildCentre(look, p, ui);
        Speedometer.Build(look, c, ui);
        panel.SetActive(false);
    }

    /// <summary>A chequered strip across the middle of the screen, shown when the player crosses the line for the last time.</summary>
    public static void BuildFinishStrip(HudLook look, Transform root, RaceUI ui)
    {
        var strip = look.Ui.Image(root, "Finish banner", Color.White.WithAlpha(0.85f), Vector2.Zero);
        strip.RectTransform.Place(new AnchorPreset(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f)), new Vector2(0, 40), new Vector2(0, 150));
        strip.Texture = HudArt.Chequer;
        strip.UvRect = new Rect(0, 0, 40, 4.7f);
        strip.RaycastTarget = false;
        var band = look.Ui.Image(strip.Transform, "Band", look.Glass.WithAlpha(0.88f), Vector2.Zero);
        band.RectTransform.Stretch(0, 16, 0, 16);
        band.RaycastTarget = false;
        ui.Finitshgameimage = strip.GameObject;
        strip.GameObject.SetActive(false);
    }

    private static void BuildPositionCard(HudLook look, Transform p, RaceUI ui)
    {
        var card = look.Card(p, "Position card", Anchors.TopLeft, new Vector2(20, -20), new Vector2(CardWidth, 78));
        ui.racingUI.rank = look.Caption(card.Transform, "POSITION", Anchors.TopLeft, new Vector2(16, -8), new Vector2(160, 16));
        var shown = p.GameObject.AddComponent<ShownWhileText>();
        shown.element = card.GameObject;
        shown.text = ui.racingUI.rank;
        var slot = UiBuilder.Element("Position", card.Transform);
        slot.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(14, -24), new Vector2(CardWidth - 28, 50));
        slot.AddComponent<PositionReadoutSlot>();
        ui.keepClear.Add(card.RectTransform);
        var flag = look.Ui.Image(card.Transform, "Flag", Color.White, Vector2.Zero, 4f);
        flag.RectTransform.Place(Anchors.TopRight, new Vector2(-14, -12), new Vector2(27, 18));
        flag.Texture = HudArt.Chequer;
        flag.UvRect = new Rect(0, 0, 1.5f, 1f);
        flag.RaycastTarget = false;
    }

    private static void BuildStandings(HudLook look, Transform p, RaceUI ui, int rows)
    {
        var list = UiBuilder.Element("Standings", p);
        list.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(20, -106), new Vector2(CardWidth, rows * RowPitch));
        for (int i = 0; i < rows; i++) ui.racingUI.inRaceStandings.Add(StandingsRow(look, list.Transform, i, ui));
        var theme = look.Theme;
        ui.racingUI.normalColor = theme.TextColor;
        ui.racingUI.NameBgColor = theme.PanelColor.WithAlpha(0.8f);
        ui.racingUI.NameBgColorHighlter = theme.AccentColor.WithAlpha(0.92f);
    }

    /// <summary>A row: the place in a square, the rider's name and bicycle on a bar, a flat-tyre badge at its end.</summary>
    private static RacerInfoUI StandingsRow(HudLook look, Transform list, int index, RaceUI ui)
    {
        var row = UiBuilder.Element("Row " + (index + 1), list);
        row.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(0, -RowPitch * index), new Vector2(CardWidth, RowPitch - 3));
        var r = row.Transform;
        ui.keepClear.Add(RectTransform.Of(row));
        var info = new RacerInfoUI
        {
            namebg = look.Ui.Image(r, "Name background", look.Glass, Vector2.Zero, 7f),
            posbg = look.Ui.Image(r, "Position background", Color.Black, Vector2.Zero, 7f),
        };
        info.namebg.RectTransform.Place(Anchors.LeftStretch, new Vector2(29, 0), new Vector2(CardWidth - 29, 0));
        info.posbg.RectTransform.Place(Anchors.LeftStretch, Vector2.Zero, new Vector2(26, 0));
        info.namebg.RaycastTarget = info.posbg.RaycastTarget = false;
        info.position = look.Label(r, "", 14f, Anchors.LeftStretch, Vector2.Zero, new Vector2(26, 0), TextAnchor.MiddleCenter, bold: true);
        info.name = look.Label(r, "", 14f, Anchors.LeftStretch, new Vector2(37, 0), new Vector2(104, 0), bold: true);
        info.vehicleName = look.Label(r, "", 11f, Anchors.RightStretch, new Vector2(-7, 0), new Vector2(58, 0), TextAnchor.MiddleRight, color: look.Theme.MutedTextColor);

        var flat = look.Ui.Image(r, "Flat tyre", HudLook.Danger, Vector2.Zero, 7f);
        flat.RectTransform.Place(Anchors.Right, new Vector2(-4, 0), new Vector2(38, 16));
        flat.RaycastTarget = false;
        look.Label(flat.Transform, "FLAT", 10f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true);
        flat.GameObject.SetActive(false);
        info.puncturedimage = flat.GameObject;
        return info;
    }

    private static void BuildDriftPanel(HudLook look, Transform p, RaceUI ui)
    {
        // Only a drift race shows it, and there it takes the corner of the position card, which a drift race empties.
        var card = look.Card(p, "Drift panel", Anchors.TopLeft, new Vector2(20, -20), new Vector2(CardWidth, 212));
        var c = card.Transform;
        var d = ui.driftUI;
        d.driftPanel = card.GameObject;
        ui.keepClear.Add(card.RectTransform);
        look.Caption(c, "DRIFT POINTS", Anchors.TopLeft, new Vector2(18, -10), new Vector2(200, 18));
        d.totalDriftPoints = look.Label(c, "0 Pts", 30f, Anchors.TopLeft, new Vector2(16, -30), new Vector2(204, 40), bold: true);
        d.currentDriftPoints = look.Label(c, "", 20f, Anchors.TopLeft, new Vector2(16, -72), new Vector2(150, 28), bold: true, color: look.Accent);
        d.driftMultiplier = look.Label(c, "", 24f, Anchors.TopRight, new Vector2(-16, -72), new Vector2(60, 28), TextAnchor.MiddleRight, bold: true, color: look.Accent);
        d.driftStatus = look.Label(c, "", 17f, Anchors.TopLeft, new Vector2(16, -104), new Vector2(204, 26), bold: true);
        d.goldPoints = MedalTarget(look, c, "GOLD", HudLook.Gold, 0);
        d.silverPoints = MedalTarget(look, c, "SILVER", HudLook.Silver, 1);
        d.bronzePoints = MedalTarget(look, c, "BRONZE", HudLook.Bronze, 2);
        card.GameObject.SetActive(false);
    }

    private static Text MedalTarget(HudLook look, Transform card, string medal, Color colour, int line)
    {
        float y = -140 - (22 * line);
        var dot = look.Ui.Image(card, medal, colour, Vector2.Zero, 6f);
        dot.RectTransform.Place(Anchors.TopLeft, new Vector2(18, y - 5), new Vector2(12, 12));
        dot.RaycastTarget = false;
        look.Caption(card, medal, Anchors.TopLeft, new Vector2(38, y), new Vector2(80, 22));
        return look.Label(card, "", 15f, Anchors.TopRight, new Vector2(-18, y), new Vector2(110, 22), TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>An outline round the minimap with a caption tab; it follows the minimap camera.</summary>
    private static void BuildMinimapFrame(HudLook look, Transform p, RaceUI ui)
    {
        var frame = UiBuilder.Element("Minimap frame", p);
        frame.AddComponent<MinimapFrame>();
        var outline = look.Ui.Image(frame.Transform, "Outline", Color.Clear, Vector2.Zero, 14f);
        outline.RectTransform.Stretch();
        // The outline, not the frame: it is shown only while the map draws, so without a map nothing is kept clear.
        ui.keepClear.Add(outline.RectTransform);
        outline.OutlineColor = look.Theme.TextColor.WithAlpha(0.55f);
        outline.OutlineWidth = 3f;
        outline.RaycastTarget = false;
        var tab = look.Ui.Image(frame.Transform, "Tab", look.Glass, Vector2.Zero, 8f);
        tab.RectTransform.Place(Anchors.TopLeft, new Vector2(10, 10), new Vector2(56, 20));
        tab.RaycastTarget = false;
        look.Caption(tab.Transform, "MAP", Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Lap and clocks in a card hung under the minimap (at any window shape) that fits the rows the race type uses:
    /// the lap large, then each clock on its own row with its name, the one that counts down first.
    /// </summary>
    private static void BuildClocks(HudLook look, Transform p, RaceUI ui)
    {
        var underMap = new AnchorPreset(new Vector2(1, MinimapBottom), new Vector2(1, MinimapBottom), new Vector2(1, 1));
        var card = look.Card(p, "Clocks", underMap, new Vector2(-24, -10), new Vector2(ClocksWidth, 94));
        var c = card.Transform;
        var r = ui.racingUI;
        // The last lap in a softer white than the captions' grey, which would not read on the card's glass.
        var dim = look.Theme.TextColor.WithAlpha(0.72f);
        const float width = ClocksWidth - 28;
        r.lap = Line(look, c, 24f, 30f, width, look.Theme.TextColor, bold: true);
        r.currentLapTime = Line(look, c, 16f, 21f, width, look.Theme.TextColor, bold: true);
        r.totalTime = Line(look, c, 15f, 20f, width, look.Theme.TextColor, bold: false);
        r.previousLapTime = Line(look, c, 15f, 20f, width, dim, bold: false);
        r.bestLapTime = Line(look, c, 15f, 20f, width, look.Accent, bold: false);
        var stack = card.GameObject.AddComponent<LineStack>();
        stack.lines = [r.lap, r.currentLapTime, r.totalTime, r.previousLapTime, r.bestLapTime];
        ui.keepClear.Add(card.RectTransform);
    }

    /// <summary>Width of the cards down the left edge: position, standings rows, drift points.</summary>
    private const float CardWidth = 210f;

    private const float RowPitch = 27f;

    private const float ClocksWidth = 226f;

    /// <summary>The minimap camera's lower edge, as a share of the screen's height from the bottom.</summary>
    private const float MinimapBottom = TrackCameras.MinimapBottom;

    private static Text Line(HudLook look, Transform card, float size, float height, float width, Color colour, bool bold) =>
        look.Label(card, "", size, Anchors.TopLeft, new Vector2(14, 0), new Vector2(width, height), TextAnchor.MiddleLeft, bold, colour);

    private static void BuildTopCentre(HudLook look, Transform p, RaceUI ui)
    {
        var pause = look.Ui.Button(p, "");
        pause.RectTransform.Place(Anchors.Top, new Vector2(0, -16), new Vector2(54, 54));
        var background = (Image)pause.TargetGraphic!;
        background.CornerRadius = 27f;
        background.Color = look.Glass;
        foreach (float x in new[] { -7f, 7f })
        {
            var bar = look.Ui.Image(pause.Transform, "Bar", look.Theme.TextColor, Vector2.Zero, 2f);
            bar.RectTransform.Place(Anchors.Center, new Vector2(x, 0), new Vector2(7, 22));
            bar.RaycastTarget = false;
        }
        pause.OnClick.AddListener(ui.PauseResume);
        ui.keepClear.Add(pause.RectTransform);

        ui.racingUI.raceInfo = look.Label(p, "", 28f, Anchors.Top, new Vector2(0, -86), new Vector2(900, 40), TextAnchor.MiddleCenter, bold: true, shadow: true);

        var start = look.Ui.Image(p, "Start banner", look.Glass, Vector2.Zero, 20f);
        start.RectTransform.Place(Anchors.Top, new Vector2(0, -130), new Vector2(250, 40));
        start.RaycastTarget = false;
        look.Label(start.Transform, "GET READY", 18f, Anchors.Fill, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter, bold: true, color: look.Accent);
        ui.startimage = start.GameObject;
    }

    private static void BuildCentre(HudLook look, Transform p, RaceUI ui)
    {
        var sign = look.Ui.Image(p, "Wrong way sign", Color.White, Vector2.Zero);
        sign.RectTransform.Place(Anchors.Center, new Vector2(0, 170), new Vector2(92, 92));
        sign.Texture = HudArt.WrongWaySign;
        sign.RaycastTarget = false;
        sign.Enabled = false;
        ui.racingUI.wrongwayImage = sign;
        ui.racingUI.wrongwayText = look.Label(p, "", 40f, Anchors.Center, new Vector2(0, 100), new Vector2(600, 56), TextAnchor.MiddleCenter, bold: true, color: HudLook.Danger, shadow: true);

        // High in the picture, where every intro shot and the chase view have sky or the far track, not the rider.
        ui.racingUI.countdown = look.Label(p, "", 104f, Anchors.Top, new Vector2(0, -74), new Vector2(600, 126), TextAnchor.MiddleCenter, bold: true, shadow: true);
        ui.racingUI.countdown.ShadowColor = new Color(0f, 0f, 0f, 0.75f);
        ui.racingUI.countdown.ShadowOffset = new Vector2(4, -4);
        ui.racingUI.finishedText = look.Label(p, "", 68f, Anchors.Center, new Vector2(0, 40), new Vector2(1100, 110), TextAnchor.MiddleCenter, bold: true, color: look.Accent, shadow: true);
    }
}
