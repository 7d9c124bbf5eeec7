/*
 * Builds the menu's dialogs, each through MenuLook.Dialog, which returns a hidden modal canvas and
 * the box to fill. The canvas is what gets stored and later shown or hidden; texts and buttons
 * that change are stored beside it. BuildPopup differs in creating and returning its own
 * PopUpManager, which MainScreen.Build then needs. Buttons made with look.Button work at once,
 * while those made with look.Hud.Button have no listener yet. The daily-reward dialog also carries
 * its calendar and the DailyRewardPanel that keeps its slots up to date.
 */
using System.Numerics;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Menu.Popups;
using Freewheel.Platform.Calendar;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// The dialogs over the menu, each on its own modal canvas: the exit question, the shared popup, the connectivity
/// gate, the purchase prompt and the visit-shop panel, and the daily-reward calendar.
/// </summary>
internal static class MenuDialogs
{
    public static void BuildExitQuestion(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Exit panel", new Vector2(520, 260));
        look.Label(d, "EXIT GAME", 34f, Anchors.Top, new Vector2(0, -28), new Vector2(460, 44), TextAnchor.MiddleCenter, bold: true);
        look.Label(d, "DO YOU WANT TO QUIT THE GAME?", 20f, Anchors.Top, new Vector2(0, -88), new Vector2(460, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        look.Button(d, "YES", Anchors.BottomLeft, new Vector2(32, 30), new Vector2(210, 56), menu.Yes);
        // NO is both the highlighted button and the first selection, so a confirm key pressed as
        // soon as the dialog opens does not quit the game.
        var no = look.Button(d, "NO", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(210, 56), menu.No, primary: true);
        MenuLook.Focus(canvas, no);
        menu.ExitPanel = canvas;
    }

    /// <summary>The popup of the rating, more-games, privacy and exit buttons: the popup manager's first child.</summary>
    public static PopUpManager BuildPopup(MenuLook look)
    {
        var owner = new GameObject("PopUpManager");
        var popups = owner.AddComponent<PopUpManager>();
        // The canvas goes under the owner, so hiding it leaves the object that carries
        // PopUpManager active.
        var (canvas, d) = look.Dialog("Popup", new Vector2(560, 260), owner.Transform);
        popups.heading = look.Label(d, "", 32f, Anchors.Top, new Vector2(0, -28), new Vector2(500, 44), TextAnchor.MiddleCenter, bold: true);
        popups.description = look.Label(d, "", 19f, Anchors.Top, new Vector2(0, -88), new Vector2(520, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        // Neither answer has a listener here: one popup serves several questions, so heading,
        // description and the meaning of YES are filled in for each use.
        popups.yes = look.Hud.Button(d, "YES", Anchors.BottomLeft, new Vector2(32, 30), new Vector2(220, 56));
        popups.no = look.Hud.Button(d, "NO", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(220, 56), primary: true);
        _ = canvas;
        return popups;
    }

    /// <summary>The gate: "SORRY NO CONNECTION FOUND!", a nine-second count with its bar, then a way to check again; playing offline at any time.</summary>
    public static void BuildGate(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Internet panel", new Vector2(600, 330));
        // Sits on the canvas itself, which is still inactive, so the fields below are set before
        // the gate is first shown. It also has to exist before the buttons, which take its methods
        // as handlers.
        var gate = canvas.AddComponent<TurnOnInternet>();
        gate.titletext = look.Label(d, "", 30f, Anchors.Top, new Vector2(0, -28), new Vector2(560, 44), TextAnchor.MiddleCenter, bold: true);
        look.Label(d, "The game plays offline too; adverts and outside pages need a connection.", 17f, Anchors.Top, new Vector2(0, -76), new Vector2(560, 26), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        gate.CountDowntxt = look.Label(d, "", 26f, Anchors.Top, new Vector2(0, -118), new Vector2(560, 36), TextAnchor.MiddleCenter, bold: true, color: look.Theme.AccentColor);
        // The field keeps the fill, which starts at 0, while the next line places the fill's
        // parent, the track.
        gate.FillImage = look.Ui.Bar(d, "Countdown", 0f);
        RectTransform.Of(gate.FillImage.Transform.Parent!.GameObject).Place(Anchors.Top, new Vector2(0, -168), new Vector2(480, 12));

        // The continue button's first child is the "checking" line the gate hides while it counts.
        var retry = UiBuilder.Element("Continue button", d);
        // A bare element, not a button: it holds the checking line and the real CHECK AGAIN
        // button, so hiding it removes both. The line has to be created first to remain child 0.
        RectTransform.Of(retry).Place(Anchors.BottomLeft, new Vector2(32, 30), new Vector2(250, 56));
        var checking = look.Caption(retry.Transform, "CHECKING...", Anchors.Top, new Vector2(0, 22), new Vector2(250, 18), TextAnchor.MiddleCenter);
        checking.GameObject.SetActive(false);
        look.Button(retry.Transform, "CHECK AGAIN", Anchors.Center, Vector2.Zero, new Vector2(250, 56), gate.InternetCheck, primary: true);
        gate.continueButton = retry;
        // The gate receives this button's GameObject, not the Button, so it can show or hide it
        // but does not get the widget directly.
        var skip = look.Button(d, "PLAY OFFLINE", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(250, 56), gate.Skip);
        gate.skipbutton = skip.GameObject;
        // The first selection is PLAY OFFLINE, because CHECK AGAIN lies inside an element that the
        // gate can hide.
        MenuLook.Focus(canvas, skip);
        menu.internetpanel = canvas;
    }

    /// <summary>The purchase prompt: "CONFIRM ACTION", the question, what it costs of the balance, YES and NO (the buy button wires them).</summary>
    public static void BuildPrompt(MenuLook look, MenuManager menu)
    {
        // One prompt serves different purchases, so its title, question and cost start empty and
        // must be written before the canvas is shown.
        var (canvas, d) = look.Dialog("Prompt panel", new Vector2(560, 290));
        menu.promptTitle = look.Label(d, "", 34f, Anchors.Top, new Vector2(0, -28), new Vector2(500, 44), TextAnchor.MiddleCenter, bold: true);
        menu.promptText = look.Label(d, "", 20f, Anchors.Top, new Vector2(0, -86), new Vector2(500, 30), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        menu.promptCost = look.Label(d, "", 20f, Anchors.Top, new Vector2(0, -128), new Vector2(500, 30), TextAnchor.MiddleCenter, bold: true, color: HudLook.Gold);
        menu.accept = look.Hud.Button(d, "YES", Anchors.BottomLeft, new Vector2(32, 30), new Vector2(230, 56), primary: true);
        menu.cancel = look.Hud.Button(d, "NO", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(230, 56));
        // Here YES takes the first selection, the reverse of the exit question, so a confirm key
        // pressed at once accepts the purchase.
        MenuLook.Focus(canvas, menu.accept);
        menu.promptPanel = canvas;
    }

    /// <summary>When the coins do not cover a price: how many are missing, and the way to the shop or just OK.</summary>
    public static void BuildVisitShop(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Visit shop panel", new Vector2(600, 290));
        look.Label(d, "NOT ENOUGH COINS", 34f, Anchors.Top, new Vector2(0, -28), new Vector2(540, 44), TextAnchor.MiddleCenter, bold: true);
        // The box is 80 high and wraps, unlike the single-line texts of the other dialogs, because
        // the message varies in length.
        menu.visitShopText = look.Label(d, "", 20f, Anchors.Top, new Vector2(0, -90), new Vector2(540, 80), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        menu.visitShopText.Wrap = true;
        // Has no listener yet, whereas NOT NOW already closes through menu.ClosePromptPanel.
        menu.visitShopAccept = look.Hud.Button(d, "VISIT SHOP", Anchors.BottomRight, new Vector2(-32, 30), new Vector2(250, 56), primary: true);
        menu.visitShopCancel = look.Button(d, "NOT NOW", Anchors.BottomLeft, new Vector2(32, 30), new Vector2(250, 56), menu.ClosePromptPanel);
        MenuLook.Focus(canvas, menu.visitShopAccept);
        menu.VisitShopPanel = canvas;
    }

    /// <summary>
    /// The daily-reward calendar: seven days in a row with their coins (each slot: its day, its coins, the ring of the
    /// day that can be claimed, the tick of a claimed one), CLAIM, when the next day opens, and CLOSE.
    /// </summary>
    public static void BuildDailyReward(MenuLook look, MenuManager menu)
    {
        var (canvas, d) = look.Dialog("Daily reward panel", new Vector2(860, 430));
        menu.dailyRewardText = look.Label(d, "", 22f, Anchors.Top, new Vector2(0, -78), new Vector2(780, 30), TextAnchor.MiddleCenter, bold: true, color: HudLook.Gold);
        look.Label(d, "DAILY REWARD", 34f, Anchors.Top, new Vector2(0, -26), new Vector2(780, 44), TextAnchor.MiddleCenter, bold: true);
        var rewards = GameEconomy.Table.DailyRewards;
        // One slot per reward in the economy table, so the row's length follows the table and slot
        // i stands for day i + 1.
        var slots = new GameObject[rewards.Count];
        const float width = 100, gap = 12;
        // Left edge of a row centred on the dialog. Seven days take 7 * 100 + 6 * 12 = 772, so
        // left is -386, the first centre is -336 and the last is 336. Eight days would take 884,
        // more than the dialog's width of 860.
        float left = -((rewards.Count * width) + ((rewards.Count - 1) * gap)) * 0.5f;
        for (int i = 0; i < slots.Length; i++)
        {
            // DailyRewardPanel finds a slot's marks by child index, so the order of creation below
            // is fixed: caption 0, coins 1, ring 2, tick 3. Anything new in the slot belongs after
            // the tick.
            var slot = look.Card(d, "Day " + (i + 1), Anchors.Center, new Vector2(left + (width * 0.5f) + (i * (width + gap)), 14), new Vector2(width, 140), 12f);
            var t = slot.Transform;
            look.Caption(t, "DAY " + (i + 1), Anchors.Top, new Vector2(0, -10), new Vector2(90, 22), TextAnchor.MiddleCenter);
            look.Label(t, NumberFormat.N0(rewards[i]), 22f, Anchors.Center, new Vector2(0, 4), new Vector2(96, 32), TextAnchor.MiddleCenter, bold: true, color: HudLook.Gold);
            // A clear fill with an outline, stretched 4 beyond the card on each side, so the ring
            // frames the slot without covering its text.
            var ring = look.Ui.Image(t, "Claimable", Color.Clear, Vector2.Zero, 14f);
            ring.RectTransform.Stretch(-4, -4, -4, -4);
            ring.OutlineColor = look.Theme.AccentColor;
            ring.OutlineWidth = 4f;
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(false);
            var tick = look.Ui.Image(t, "Claimed", HudLook.Go, Vector2.Zero);
            tick.Texture = IconPictures.Tick;
            tick.RectTransform.Place(Anchors.Bottom, new Vector2(0, 8), new Vector2(40, 40));
            tick.RaycastTarget = false;
            tick.GameObject.SetActive(false);
            // Plays again whenever the slot is enabled, which includes each opening of the dialog.
            // The second argument grows by 0.04 per slot, reaching 0.24 on the seventh.
            var pop = slot.GameObject.AddComponent<UiAnimation>();
            pop.In = PanelMotion.Pop(0.3f, 0.04f * i);
            pop.PlayInOnEnable = true;
            slots[i] = slot.GameObject;
        }
        var status = look.Label(d, "", 19f, Anchors.Bottom, new Vector2(0, 100), new Vector2(780, 28), TextAnchor.MiddleCenter, color: look.Theme.MutedTextColor);
        var calendar = canvas.AddComponent<DailyRewardCalendar>();
        // The calendar's run is as long as the reward table, which keeps its day numbers in step
        // with the slots.
        calendar.days = rewards.Count;
        // Runs the calendar's Claim directly; the slots, the button and the status then change
        // when DailyRewardPanel next sees a different state in its update.
        var claim = look.Button(d, "CLAIM", Anchors.BottomRight, new Vector2(-32, 28), new Vector2(250, 58), () => calendar.Claim(), primary: true);
        // Hides the canvas itself without going through the menu manager.
        var close = look.Button(d, "CLOSE", Anchors.BottomLeft, new Vector2(32, 28), new Vector2(250, 58), () => canvas.SetActive(false));
        var panel = canvas.AddComponent<DailyRewardPanel>();
        panel.calendar = calendar;
        panel.slots = slots;
        panel.claimButton = claim;
        panel.status = status;
        // The menu and the panel share this Text, and the panel clears it whenever it is enabled,
        // so a message written before the dialog opens is lost.
        panel.message = menu.dailyRewardText;
        MenuLook.Focus(canvas, claim);
        _ = close;
        menu.dailyCalendar = calendar;
        menu.dailySlots = slots;
        menu.DailyRewardPannel = canvas;
    }
}
