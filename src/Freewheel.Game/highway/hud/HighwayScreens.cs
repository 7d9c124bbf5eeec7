using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Highway.Hud;

/// <summary>
/// The screens over a highway run: the results (what the run scored and paid, row by row, the total coins, and
/// buttons to ride again or leave), and the stand-in pause panel.
/// </summary>
internal static class HighwayScreens
{
    public const int ScreensOrder = 30;

    private static readonly string[] _rows = ["SCORE", "DISTANCE (KM)", "NEAR MISSES", "FAST RIDING (S)", "ONCOMING (S)"];

    public static GameObject BuildResults(HudLook look, Vrel_GamePlayHandler handler)
    {
        var canvas = UiBuilder.Canvas("Highway results", sortOrder: ScreensOrder);
        var panel = canvas.GameObject.AddComponent<Vrel_GameOverPanel>();
        var (shade, dialog) = look.Dialog(canvas.Transform, "Results", new Vector2(620, 500));
        panel.content = shade;
        var d = dialog.Transform;
        panel.title = look.Label(d, "RUN OVER", 34f, Anchors.Top, new Vector2(0, -26), new Vector2(560, 44), TextAnchor.MiddleCenter, bold: true);
        look.Caption(d, "COINS", Anchors.TopRight, new Vector2(-40, -84), new Vector2(120, 18), TextAnchor.MiddleRight);
        var values = new Text[_rows.Length];
        var coins = new Text?[_rows.Length];
        for (int i = 0; i < _rows.Length; i++)
        {
            float y = -112 - (i * 44);
            look.Label(d, _rows[i], 18f, Anchors.TopLeft, new Vector2(40, y), new Vector2(250, 30), color: look.Theme.MutedTextColor, bold: true);
            values[i] = look.Label(d, "", 22f, Anchors.TopLeft, new Vector2(300, y), new Vector2(130, 30), TextAnchor.MiddleRight, bold: true);
            if (i > 0) coins[i] = look.Label(d, "", 22f, Anchors.TopRight, new Vector2(-40, y), new Vector2(120, 30), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
        }
        panel.totalScore = values[0];
        panel.totalDistance = values[1];
        panel.totalNearMiss = values[2];
        panel.totalOverspeed = values[3];
        panel.totalOppositeDirection = values[4];
        panel.totalDistanceMoney = coins[1];
        panel.totalNearMissMoney = coins[2];
        panel.totalOverspeedMoney = coins[3];
        panel.totalOppositeDirectionMoney = coins[4];
        var line = look.Ui.Image(d, "Rule", look.Theme.TextColor.WithAlpha(0.15f), Vector2.Zero);
        line.RectTransform.Place(Anchors.Top, new Vector2(0, -336), new Vector2(540, 2));
        look.Label(d, "COINS EARNED", 22f, Anchors.TopLeft, new Vector2(40, -352), new Vector2(300, 36), bold: true);
        panel.totalMoney = look.Label(d, "", 32f, Anchors.TopRight, new Vector2(-40, -348), new Vector2(200, 40), TextAnchor.MiddleRight, bold: true, color: HudLook.Gold);
        var again = look.Button(d, "RIDE AGAIN", Anchors.Bottom, new Vector2(-130, 28), new Vector2(220, 56), primary: true);
        again.OnClick.AddListener(handler.RestartGame);
        var menu = look.Button(d, "MENU", Anchors.Bottom, new Vector2(130, 28), new Vector2(220, 56));
        menu.OnClick.AddListener(handler.MainMenu);
        dialog.GameObject.AddComponent<PanelFocus>().firstSelected = again;
        shade.SetActive(false);
        return canvas.GameObject;
    }

    public static void BuildPause(HudLook look, Vrel_GamePlayHandler handler)
    {
        var canvas = UiBuilder.Canvas("Highway pause", sortOrder: ScreensOrder);
        var standIn = canvas.GameObject.AddComponent<HighwayPauseStandIn>();
        var (shade, dialog) = look.Dialog(canvas.Transform, "Paused", new Vector2(420, 340));
        var d = dialog.Transform;
        look.Label(d, "PAUSED", 34f, Anchors.Top, new Vector2(0, -28), new Vector2(360, 44), TextAnchor.MiddleCenter, bold: true);
        var resume = look.Button(d, "RESUME", Anchors.Top, new Vector2(0, -100), new Vector2(260, 56), primary: true);
        resume.OnClick.AddListener(handler.Paused);
        look.Button(d, "RESTART", Anchors.Top, new Vector2(0, -170), new Vector2(260, 56)).OnClick.AddListener(handler.RestartGame);
        look.Button(d, "MENU", Anchors.Top, new Vector2(0, -240), new Vector2(260, 56)).OnClick.AddListener(handler.MainMenu);
        dialog.GameObject.AddComponent<PanelFocus>().firstSelected = resume;
        standIn.pausePanel = shade;
        shade.SetActive(false);
    }
}
