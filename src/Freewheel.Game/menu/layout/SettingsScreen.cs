/*
 * Builds the settings panel and hands its controls to the MenuManager through that object's
 * fields; the class keeps no state of its own. Build makes one card with two pages laid over each
 * other, one active at a time, and two tabs that swap them. The game page has to be built before
 * its navigation is wired, because GamePageSteps reads the widgets back from the menu's fields.
 * The keys page is filled from RidingKeyBindings, and its slot buttons call a KeyRebinder placed
 * on the panel.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Menu.Options;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Layout;

/// <summary>
/// The settings in two pages. GAME: the player's name and rider, steering and pedalling, and the window, quality and
/// volumes. RIDING KEYS: every riding button with two keys and two pad controls, and restore defaults.
/// </summary>
internal static class SettingsScreen
{
    public static void Build(MenuLook look, Transform root, MenuManager menu)
    {
        var panel = look.Screen(root, "Settings panel");
        var p = panel.Transform;
        var card = look.Card(p, "Settings", Anchors.Center, new Vector2(0, -4), new Vector2(1140, 520));
        card.RaycastTarget = true;
        var c = card.Transform;
        var game = Page(c, "Game page");
        var keys = Page(c, "Keys page");
        // The tabs belong to the card and not to a page, so they stay when a page is hidden. GAME
        // is the primary one because its page shows first and Tabs takes the accent colour from
        // it.
        var gameTab = look.Button(c, "GAME", Anchors.TopLeft, new Vector2(24, -16), new Vector2(180, 44), () => Page(game, keys), primary: true);
        var keysTab = look.Button(c, "RIDING KEYS", Anchors.TopLeft, new Vector2(216, -16), new Vector2(220, 44), () => Page(keys, game));
        Tabs(gameTab, keysTab);
        var (man, woman) = BuildGamePage(look, game.Transform, menu);
        menu.keyRebinder = BuildKeysPage(look, keys.Transform, panel);
        // Both pages are built active; hiding this one leaves GAME showing, to match the accented
        // tab.
        keys.SetActive(false);
        // BACK hangs from the panel, outside the card, so it serves both pages.
        var back = look.Button(p, "BACK", Anchors.BottomLeft, new Vector2(40, 28), new Vector2(200, 52), menu.Back);
        GamePageSteps(menu, gameTab, keysTab, man, woman, back);
        MenuLook.Focus(panel, gameTab);
        menu.settingsPanel = panel;
    }

    private static GameObject Page(Transform card, string name)
    {
        var page = Platform.UI.Building.UiBuilder.Element(name, card);
        // The tabs end 60 below the card's top (16 + 44), so the inset of 70 leaves 10 between
        // them and the page.
        RectTransform.Of(page).Stretch(0, 0, 0, 70);
        return page;
    }

    /// <summary>
    /// Shares its name with the page builder above; the argument types decide which one runs. One
    /// page goes off before the other comes on, so the two are not active together during the swap.
    /// </summary>
    private static void Page(GameObject shown, GameObject hidden)
    {
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    /// <summary>The chosen page's tab wears the accent.</summary>
    private static void Tabs(Button gameTab, Button keysTab)
    {
        // The two colours are read before any click, while GAME is still the accented tab. The
        // listeners keep these copies; reading the images inside a click would give whatever the
        // last click left there.
        var accent = ((Image)gameTab.TargetGraphic!).Color;
        var plain = ((Image)keysTab.TargetGraphic!).Color;
        gameTab.OnClick.AddListener(() => Colour(gameTab, keysTab, accent, plain));
        keysTab.OnClick.AddListener(() => Colour(keysTab, gameTab, accent, plain));
    }

    private static void Colour(Button on, Button off, Color accent, Color plain)
    {
        ((Image)on.TargetGraphic!).Color = accent;
        ((Image)off.TargetGraphic!).Color = plain;
        // The label changes with its tab so that the text suits the new background. A button
        // without a Text child would throw here.
        on.GetComponentInChildren<Platform.UI.Typography.Text>(includeInactive: true)!.Color = Platform.UI.Building.UiTheme.Default.AccentText;
        off.GetComponentInChildren<Platform.UI.Typography.Text>(includeInactive: true)!.Color = Platform.UI.Building.UiTheme.Default.TextColor;
    }

    /// <summary>The page's two columns as keys and pads walk them: up and down a column, across a row, the tabs above and back below.</summary>
    private static void GamePageSteps(MenuManager m, Button gameTab, Button keysTab, Button man, Button woman, Button back)
    {
        // BuildGamePage fills these fields. Run before it, they would be null and setting their
        // Navigation would throw.
        var name = m.playerName!;
        var touch = m.mobileTouchSteer!;
        var tilt = m.mobileTiltSteer!;
        var auto = m.mobileAutoAcceleration!;
        var buttons = m.ridingButtons!;
        var quality = m.graphicLevel!;
        var window = m.windowSize!;
        var full = m.fullScreen!;
        var master = m.masterVolume!;
        var music = m.musicVolume!;
        var effects = m.effectsVolume!;
        // Read each call as widget, up, down, left, right. Some rows hold two widgets in one
        // column, so the way down is not always the way back up: Tilt goes down to the pedalling
        // toggle, but that goes up to "Riding buttons".
        Step(gameTab, null, name, null, keysTab);
        Step(keysTab, null, quality, gameTab, null);
        Step(name, gameTab, man, null, quality);
        Step(man, name, touch, null, woman);
        Step(woman, name, tilt, man, window);
        Step(touch, man, auto, null, tilt);
        Step(tilt, woman, auto, touch, full);
        Step(auto, touch, buttons, null, master);
        Step(buttons, auto, back, null, music);
        Step(quality, keysTab, window, name, null);
        Step(window, quality, full, woman, null);
        Step(full, window, master, tilt, null);
        // A slider takes left and right for its value.
        Step(master, full, music, null, null);
        // Rows on the left lead right into the sliders, but no slider steps back left. The way
        // back is up to the full screen toggle and left to Tilt, or down to BACK and up to the
        // touch buttons list.
        Step(music, master, effects, null, null);
        Step(effects, music, back, null, null);
        Step(back, buttons, null, null, null);
    }

    /// <summary>
    /// Replaces the widget's whole navigation, so all four directions must be given in one call; a
    /// null leaves that direction without a neighbour.
    /// </summary>
    private static void Step(Selectable from, Selectable? up, Selectable? down, Selectable? left, Selectable? right) =>
        from.Navigation = new Navigation(NavigationMode.Explicit, up, down, left, right);

    /// <summary>
    /// Returns the two rider buttons because the menu's Man and Women fields hold the portraits,
    /// and GamePageSteps needs the buttons.
    /// </summary>
    private static (Button Man, Button Woman) BuildGamePage(MenuLook look, Transform page, MenuManager menu)
    {
        var ui = look.Ui;
        // Left: the player.
        Row(look, page, "PLAYER NAME", 28, 0);
        menu.playerName = ui.InputField(page, "Your name", characterLimit: 14);
        menu.playerName.RectTransform.Place(Anchors.TopLeft, new Vector2(220, -18), new Vector2(320, 46));

        Row(look, page, "RIDER", 28, 1);
        var man = look.Button(page, "MAN", Anchors.TopLeft, new Vector2(220, -80), new Vector2(110, 44), () => menu.Avatar(0));
        var woman = look.Button(page, "WOMAN", Anchors.TopLeft, new Vector2(340, -80), new Vector2(120, 44), () => menu.Avatar(1));
        menu.Man = Portrait(look, page, "Man", RiderPictures.Man);
        menu.Women = Portrait(look, page, "Women", RiderPictures.Woman);
        // 0 is the man and any other value the woman, in line with the 0 and 1 the buttons pass to
        // Avatar. The portraits share one spot, so only one of them may be active.
        bool isWoman = Platform.Storage.SettingsStore.GetInt(Race.SettingsKeys.Avatar) != 0;
        menu.Man.SetActive(!isWoman);
        menu.Women.SetActive(isWoman);

        Row(look, page, "STEERING", 28, 2);
        menu.mobileTouchSteer = ui.Toggle(page, "Riding buttons", isOn: true);
        menu.mobileTouchSteer.RectTransform.Place(Anchors.TopLeft, new Vector2(220, -142), new Vector2(190, 44));
        menu.mobileTiltSteer = ui.Toggle(page, "Tilt");
        menu.mobileTiltSteer.RectTransform.Place(Anchors.TopLeft, new Vector2(420, -142), new Vector2(120, 44));
        Row(look, page, "PEDALLING", 28, 3);
        menu.mobileAutoAcceleration = ui.Toggle(page, "Pedal by itself");
        menu.mobileAutoAcceleration.RectTransform.Place(Anchors.TopLeft, new Vector2(220, -204), new Vector2(260, 44));
        Row(look, page, "TOUCH BUTTONS", 28, 4);
        menu.ridingButtons = ui.Dropdown(page, Bicycle.Controls.RidingButtonsSetting.Names);
        menu.ridingButtons.RectTransform.Place(Anchors.TopLeft, new Vector2(220, -266), new Vector2(320, 46));
        look.Caption(page, "The touch and tilt settings steer the on-screen riding buttons and a tilt sensor; the keys and the pad always ride. Auto shows the buttons while you ride on the screen.", Anchors.TopLeft, new Vector2(28, -324), new Vector2(520, 60)).Wrap = true;

        // Right: the window and the sound.
        const float x = 600;
        Row(look, page, "QUALITY", x, 0);
        menu.graphicLevel = ui.Dropdown(page, Platform.Rendering.QualitySettings.Names);
        // Controls in this column start 190 after their captions, at 790, and end at 1090, inside
        // the card's width of 1140.
        menu.graphicLevel.RectTransform.Place(Anchors.TopLeft, new Vector2(x + 190, -18), new Vector2(300, 46));
        Row(look, page, "WINDOW", x, 1);
        // Only the shown text changes: 1280x720 would read 1280 × 720. The order stays that of
        // SizeNames, so a chosen index still means the same size.
        menu.windowSize = ui.Dropdown(page, DisplaySettings.SizeNames.Select(n => n.Replace("x", " × ", StringComparison.Ordinal)));
        menu.windowSize.RectTransform.Place(Anchors.TopLeft, new Vector2(x + 190, -80), new Vector2(300, 46));
        Row(look, page, "FULL SCREEN", x, 2);
        menu.fullScreen = ui.Toggle(page, "F11 switches too");
        menu.fullScreen.RectTransform.Place(Anchors.TopLeft, new Vector2(x + 190, -142), new Vector2(300, 44));
        Row(look, page, "MASTER VOLUME", x, 3);
        menu.masterVolume = Volume(look, page, x, 3);
        Row(look, page, "MUSIC", x, 4);
        menu.musicVolume = Volume(look, page, x, 4);
        Row(look, page, "EFFECTS", x, 5);
        menu.effectsVolume = Volume(look, page, x, 5);
        return (man, woman);
    }

    /// <summary>
    /// Each row starts 62 below the one before: row 3 is at -18 - 186 = -204, the same offset the
    /// pedalling toggle has written out by hand. A change to the step needs the same change in
    /// those offsets and in Volume.
    /// </summary>
    private static void Row(MenuLook look, Transform page, string caption, float x, int row) =>
        look.Caption(page, caption, Anchors.TopLeft, new Vector2(x, -18 - (row * 62)), new Vector2(180, 46));

    /// <summary>
    /// A slider is 36 high beside a caption of 46, so it starts 4 lower to keep their middles about
    /// level: row 3 gives -22 - 186 = -208. The range is 0 to 1, starting at full.
    /// </summary>
    private static Slider Volume(MenuLook look, Transform page, float x, int row)
    {
        var slider = look.Ui.Slider(page, 0f, 1f, 1f);
        slider.RectTransform.Place(Anchors.TopLeft, new Vector2(x + 190, -22 - (row * 62)), new Vector2(300, 36));
        return slider;
    }

    private static GameObject Portrait(MenuLook look, Transform page, string name, Platform.Rendering.Materials.Texture2D picture)
    {
        var image = look.Ui.Image(page, name, Color.White, Vector2.Zero, 30f);
        image.Texture = picture;
        // Just right of the WOMAN button, which ends at 340 + 120 = 460.
        image.RectTransform.Place(Anchors.TopLeft, new Vector2(476, -72), new Vector2(60, 60));
        image.RaycastTarget = false;
        return image.GameObject;
    }

    /// <param name="panel">The settings screen, which carries the rebinder so it works whichever page shows.</param>
    private static KeyRebinder BuildKeysPage(MenuLook look, Transform page, GameObject panel)
    {
        var rebinder = panel.AddComponent<KeyRebinder>();
        var all = RidingKeyBindings.All;
        int slots = RidingKeyBindings.Slots;
        // The four arrays are flat, binding after binding, and share one index, b * slots + s.
        // With two slots, the second slot of the fourth binding is at 3 * 2 + 1 = 7.
        rebinder.keySlots = new Button?[all.Length * slots];
        rebinder.keyLabels = new Platform.UI.Typography.Text?[all.Length * slots];
        rebinder.padSlots = new Button?[all.Length * slots];
        rebinder.padLabels = new Platform.UI.Typography.Text?[all.Length * slots];
        // The first two columns are for keys and the last two for the pad, so the layout holds two
        // slots. A third would put a key button in a pad column and read past the end for the pad.
        float[] columns = [270, 430, 640, 860];
        string[] headings = ["KEY", "OR KEY", "PAD", "OR PAD"];
        for (int h = 0; h < headings.Length; h++) look.Caption(page, headings[h], Anchors.TopLeft, new Vector2(columns[h], -6), new Vector2(150, 20));
        for (int b = 0; b < all.Length; b++)
        {
            // Rows are 36 apart and their buttons 32 high, which leaves 4 between them; the third
            // binding is at -30 - 72 = -102.
            float y = -30 - (b * 36);
            look.Label(page, all[b].Action, 17f, Anchors.TopLeft, new Vector2(28, y), new Vector2(230, 32), bold: true);
            for (int s = 0; s < slots; s++)
            {
                // The click handlers need copies of their own. A for loop has one variable for all
                // its turns, so handlers that captured b and s would all see the values left after
                // the loops ended.
                int binding = b, slot = s, at = (b * slots) + s;
                var key = look.Button(page, "", Anchors.TopLeft, new Vector2(columns[s], y), new Vector2(150, 32), () => rebinder.WaitForKey(binding, slot));
                rebinder.keySlots[at] = key;
                rebinder.keyLabels[at] = Small(key);
                var pad = look.Button(page, "", Anchors.TopLeft, new Vector2(columns[2 + s], y), new Vector2(200, 32), () => rebinder.WaitForPad(binding, slot));
                rebinder.padSlots[at] = pad;
                rebinder.padLabels[at] = Small(pad);
            }
        }
        rebinder.message = look.Label(page, "Choose a slot, then press the key or pad control it should have.", 17f, Anchors.BottomLeft, new Vector2(28, 22), new Vector2(760, 30), color: look.Theme.MutedTextColor);
        look.Button(page, "RESTORE DEFAULTS", Anchors.BottomRight, new Vector2(-24, 16), new Vector2(260, 44), rebinder.RestoreDefaults);
        return rebinder;
    }

    /// <summary>
    /// The slot buttons are made with empty text; this finds the label inside one, sets a size that
    /// suits the low button, and returns it for the rebinder's label arrays.
    /// </summary>
    private static Platform.UI.Typography.Text Small(Button button)
    {
        var label = button.GetComponentInChildren<Platform.UI.Typography.Text>(includeInactive: true)!;
        label.FontSize = 16f;
        return label;
    }
}
