using System.Numerics;
using Freewheel.Game.Menu.Popups;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Menu.Layout;

/// <summary>The dialogs over the menu, each on its own modal canvas: the exit question, the shared popup, the connectivity gate and the daily reward.</summary>
internal static class MenuDialogs
{
    public static void BuildExitQuestion(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Exit panel", new Vector2(520, 260));
        look.Label(d, "EXIT GAME", 34f, Anchors.Top, new Vector2(0, -28), new Vector2(460, 44), TextAnchor.MiddleCenter, bold: true);
        look.Label(d, "DO YOU WANT TO QUIT THE GAME?", 20f, Anchors.Top, new Vector2(0, -88), new Vector2(460, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        look.Button(d, "YES", Anchors.BottomLeft, new Vector2(32, 30), new Vector2(210, 56), menu.Yes);
        var no = look.Button(d, "NO", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(210, 56), menu.No, primary: true);
        MenuLook.Focus(canvas, no);
        menu.ExitPanel = canvas;
    }

    /// <summary>The popup of the rating, more-games, privacy and exit buttons: the popup manager's first child.</summary>
    public static PopUpManager BuildPopup(MenuLook look)
    {
        var owner = new GameObject("PopUpManager");
        var popups = owner.AddComponent<PopUpManager>();
        var (canvas, d) = look.Dialog("Popup", new Vector2(560, 260), owner.Transform);
        popups.heading = look.Label(d, "", 32f, Anchors.Top, new Vector2(0, -28), new Vector2(500, 44), TextAnchor.MiddleCenter, bold: true);
        popups.description = look.Label(d, "", 19f, Anchors.Top, new Vector2(0, -88), new Vector2(520, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        popups.yes = look.Hud.Button(d, "YES", Anchors.BottomLeft, new Vector2(32, 30), new Vector2(220, 56));
        popups.no = look.Hud.Button(d, "NO", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(220, 56), primary: true);
        _ = canvas;
        return popups;
    }

    /// <summary>The gate: "SORRY NO CONNECTION FOUND!", a nine-second count with its bar, then a way to check again; playing offline at any time.</summary>
    public static void BuildGate(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Internet panel", new Vector2(600, 330));
        var gate = canvas.AddComponent<TurnOnInternet>();
        gate.titletext = look.Label(d, "", 30f, Anchors.Top, new Vector2(0, -28), new Vector2(560, 44), TextAnchor.MiddleCenter, bold: true);
        look.Label(d, "The game plays offline too; adverts and outside pages need a connection.", 17f, Anchors.Top, new Vector2(0, -76), new Vector2(560, 26), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        gate.CountDowntxt = look.Label(d, "", 26f, Anchors.Top, new Vector2(0, -118), new Vector2(560, 36), TextAnchor.MiddleCenter, bold: true, color: look.Theme.AccentColor);
        gate.FillImage = look.Ui.Bar(d, "Countdown", 0f);
        RectTransform.Of(gate.FillImage.Transform.Parent!.GameObject).Place(Anchors.Top, new Vector2(0, -168), new Vector2(480, 12));

        // The continue button's first child is the "checking" line the gate hides while it counts.
        var retry = UiBuilder.Element("Continue button", d);
        RectTransform.Of(retry).Place(Anchors.BottomLeft, new Vector2(32, 30), new Vector2(250, 56));
        var checking = look.Caption(retry.Transform, "CHECKING...", Anchors.Top, new Vector2(0, 22), new Vector2(250, 18), TextAnchor.MiddleCenter);
        checking.GameObject.SetActive(false);
        look.Button(retry.Transform, "CHECK AGAIN", Anchors.Center, Vector2.Zero, new Vector2(250, 56), gate.InternetCheck, primary: true);
        gate.continueButton = retry;
        var skip = look.Button(d, "PLAY OFFLINE", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(250, 56), gate.Skip);
        gate.skipbutton = skip.GameObject;
        MenuLook.Focus(canvas, skip);
        menu.internetpanel = canvas;
    }

    /// <summary>Where the daily-reward calendar goes: the panel opens and closes; its days come with the garage.</summary>
    public static void BuildDailyReward(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Daily reward panel", new Vector2(600, 280));
        look.Label(d, "DAILY REWARD", 34f, Anchors.Top, new Vector2(0, -28), new Vector2(540, 44), TextAnchor.MiddleCenter, bold: true);
        var text = look.Label(d, "Come back every day for coins: seven days, from 500 to 10,000. The calendar opens in a coming version.", 19f, Anchors.Top, new Vector2(0, -86), new Vector2(520, 70), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        text.Wrap = true;
        var close = look.Button(d, "CLOSE", Anchors.Bottom, new Vector2(0, 28), new Vector2(220, 56), () => canvas.SetActive(false), primary: true);
        MenuLook.Focus(canvas, close);
        menu.DailyRewardPannel = canvas;
    }
}
