/*
 * Builds the track list and the details panel, and leaves the widgets that change later in the
 * MenuManager's fields. The cards are made from menu.menuTracks, so that array has to be filled
 * before Build runs, and the cards, padlocks and pictures all keep its order. Presses call back
 * into the menu, which holds the chosen track and the race settings. The card pictures start
 * without a texture and are filled by a TrackPicturesOnShow added to the menu's own object.
 */
using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Race;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// The track list (a card per track with its picture and best lap, the chosen one ringed, a padlock on the ones not
/// open yet and a buy button on the third and fourth) and the chosen track's race: its picture, length and best lap
/// beside the race type, laps, rivals and their level, and RACE.
/// </summary>
internal static class TrackScreens
{
    public static void Build(MenuLook look, Transform root, MenuManager menu)
    {
        BuildList(look, root, menu);
        BuildDetails(look, root, menu);
    }

    private static void BuildList(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Track select panel");
        var p = panel.Transform;
        var pictures = menu.GameObject.AddComponent<TrackPicturesOnShow>();
        pictures.menu = menu;
        // Its OnEnabled returns at once while menu is null, so adding it before setting the menu
        // asks for no portraits. Switched off here, it waits for the list to show.
        pictures.Enabled = false;
        menu.trackPictures = pictures;
        var cards = new GameObject[menu.menuTracks.Length];
        var padlocks = new GameObject[menu.menuTracks.Length];
        Button? first = null;
        const float width = 270, gap = 22;
        // Centres the row on the panel. Four cards take 4 * 270 + 3 * 22 = 1146, so the left edge
        // is -573 and the card centres are -438, -146, 146 and 438.
        float left = -((menu.menuTracks.Length * width) + ((menu.menuTracks.Length - 1) * gap)) * 0.5f;
        for (int i = 0; i < menu.menuTracks.Length; i++)
        {
            // A copy for the click handlers; they would otherwise share i and see its value after
            // the loop.
            int index = i;
            var track = menu.menuTracks[i];
            var card = look.Button(p, "", Anchors.Center, new Vector2(left + (width * 0.5f) + (i * (width + gap)), 20), new Vector2(width, 260), () => menu.SelectTrackIndex(index));
            first ??= card;
            // The card's first child is its selection ring.
            var ring = look.Ui.Image(card.Transform, "Chosen", Color.Clear, Vector2.Zero, 14f);
            // Reaches 5 beyond the card on each side. The fill is clear, so only the outline
            // shows, and the gap of 22 still leaves 12 between neighbouring rings.
            ring.RectTransform.Stretch(-5, -5, -5, -5);
            ring.OutlineColor = look.Theme.AccentColor;
            ring.OutlineWidth = 4f;
            // Ring, map and padlock ignore the pointer, so a press on them reaches the card's
            // button.
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(i == menu.trackIndex);
            // A new child goes in after those the button already has, so the ring has to be moved
            // to the front.
            ring.Transform.SetSiblingIndex(0);
            var back = (Image)card.TargetGraphic!;
            back.Color = look.Theme.PanelColor;
            back.CornerRadius = 14f;
            var map = look.Ui.Image(card.Transform, "Map", Color.White, Vector2.Zero, 10f);
            map.RectTransform.Place(Anchors.Top, new Vector2(0, -12), new Vector2(246, 154));
            map.RaycastTarget = false;
            // TrackPicturesOnShow pairs pictures and tracks by index, so every card must add
            // exactly one, in track order.
            pictures.pictures.Add(map);
            look.Label(card.Transform, track.name.ToUpperInvariant(), 24f, Anchors.Bottom, new Vector2(0, 52), new Vector2(250, 34), TextAnchor.MiddleCenter, bold: true);
            // A track with no stored best lap shows --:--:--.
            var best = Platform.Storage.SettingsStore.GetString(SettingsKeys.BestTime(track.sceneName), "--:--:--");
            look.Caption(card.Transform, "BEST LAP  " + best, Anchors.Bottom, new Vector2(0, 22), new Vector2(250, 20), TextAnchor.MiddleCenter);
            var padlock = look.Ui.Image(card.Transform, "Padlock", Color.White, Vector2.Zero);
            padlock.Texture = IconPictures.Padlock;
            padlock.RectTransform.Place(Anchors.TopRight, new Vector2(-16, -16), new Vector2(40, 40));
            padlock.RaycastTarget = false;
            padlock.GameObject.SetActive(!track.unlocked);
            padlocks[i] = padlock.GameObject;
            if (i is 2 or 3)
            {
                // The third and fourth tracks are for sale: a buy button on their cards.
                var buy = look.Button(card.Transform, "BUY  " + NumberFormat.N0(track.price), Anchors.Top, new Vector2(0, -116), new Vector2(190, 44), () =>
                {
                    // Buy takes no track, so this card's track has to be selected first.
                    menu.SelectTrackIndex(index);
                    menu.Buy();
                }, primary: true);
                // With fewer than three tracks neither field is set here, and with three only the
                // first.
                if (i == 2) menu.Greenfieldbuybtn = buy.GameObject;
                else menu.Silvermapbuybtn = buy.GameObject;
            }
            cards[i] = card.GameObject;
        }
        menu.Trackbtns = cards;
        menu.trackPadlocks = padlocks;
        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        // CHOOSE and BUY share one place and size, so only one should be active at a time; BUY
        // starts hidden.
        menu.raceButton = look.Button(p, "CHOOSE", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(260, 60), menu.SelectTrack, primary: true);
        menu.buyTrackButton = look.Button(p, "BUY", Anchors.BottomRight, new Vector2(-40, 40), new Vector2(260, 60), menu.Buy, primary: true);
        menu.buyTrackButton.GameObject.SetActive(false);
        // With no tracks there is no card to focus.
        if (first is not null) MenuLook.Focus(panel, first);
        menu.trackSelectPanel = panel;
    }

    private static void BuildDetails(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Track details panel");
        var p = panel.Transform;
        var left = look.Card(p, "Track", Anchors.Left, new Vector2(56, -10), new Vector2(520, 470));
        menu.mapimagemine = look.Ui.Image(left.Transform, "Map", Color.White, Vector2.Zero, 12f);
        menu.mapimagemine.RectTransform.Place(Anchors.Top, new Vector2(0, -20), new Vector2(480, 300));
        menu.mapimagemine.RaycastTarget = false;
        // The texts on this card start empty because they depend on the track chosen later.
        menu.trackName = look.Label(left.Transform, "", 36f, Anchors.Bottom, new Vector2(0, 96), new Vector2(480, 48), TextAnchor.MiddleLeft, bold: true);
        menu.trackLength = look.Label(left.Transform, "", 18f, Anchors.Bottom, new Vector2(0, 62), new Vector2(480, 28), color: look.Theme.MutedTextColor);
        look.Caption(left.Transform, "BEST LAP", Anchors.BottomLeft, new Vector2(20, 26), new Vector2(120, 24));
        menu.bestTime = look.Label(left.Transform, "", 22f, Anchors.BottomLeft, new Vector2(130, 24), new Vector2(200, 28), bold: true, color: look.Theme.AccentColor);

        var right = look.Card(p, "Race", Anchors.Right, new Vector2(-56, -10), new Vector2(560, 470));
        var r = right.Transform;
        look.Label(r, "THE RACE", 26f, Anchors.TopLeft, new Vector2(28, -22), new Vector2(400, 40), bold: true);
        // Race types count from 1 and wrap both ways. With three types, back from 1 is (1 + 3 - 2)
        // % 3 + 1 = 3, and on from 3 is 3 % 3 + 1 = 1. The count must not be zero, or the
        // remainder throws.
        menu.raceType = look.Stepper(r, "RACE TYPE", -90, () => menu.AdjustRaceType(((menu.raceTypeIndex + menu.raceTypes - 2) % menu.raceTypes) + 1), () => menu.AdjustRaceType((menu.raceTypeIndex % menu.raceTypes) + 1));
        // These three pass a step of -1 or 1, unlike the race type, which passes the new number
        // itself. No limit is applied here.
        menu.lapCount = look.Stepper(r, "LAPS", -150, () => menu.AdjustLaps(-1), () => menu.AdjustLaps(1), "-", "+");
        menu.aiCount = look.Stepper(r, "RIVALS", -210, () => menu.AdjustAiCount(-1), () => menu.AdjustAiCount(1), "-", "+");
        menu.aiDifficulty = look.Stepper(r, "THEIR LEVEL", -270, () => menu.AdjustAiDifficulty(-1), () => menu.AdjustAiDifficulty(1), "-", "+");
        var race = look.Button(r, "RACE", Anchors.Bottom, new Vector2(0, 28), new Vector2(300, 66), menu.Play, primary: true);
        look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 40), new Vector2(200, 56), menu.Back);
        MenuLook.Focus(panel, race);
        menu.TrackdetailsPannel = panel;
    }
}
