using System.Numerics;
using Freewheel.Game.Highway.Hud;
using Freewheel.Game.Highway.Options;
using Freewheel.Game.Highway.Panels;
using Freewheel.Game.Hud.Layout;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Highway.Pause;

/// <summary>
/// Builds the highway's pause menu over a dimmed run: "PAUSED" and a column of buttons that slide in from the sides
/// each time it shows (resume, restart, options, the next camera view, back to the highway menu), and the options
/// page in their place: the steering (keypad or tilt), the quality level, and the picture options (lamps per pixel,
/// lens flares, bloom). Every button clicks.
/// </summary>
internal static class HighwayPauseMenu
{
    /// <summary>The options' buttons: light, so the lime of a chosen one reads against them, with dark labels.</summary>
    public static readonly Color OptionColor = new(0.82f, 0.85f, 0.9f);

    private static readonly Color OptionText = new(0.08f, 0.1f, 0.14f);

    public static Vrel_OptionsHandler Build(HudLook look)
    {
        var canvas = UiBuilder.Canvas("Highway pause", sortOrder: HighwayScreens.ScreensOrder);
        var handler = canvas.GameObject.AddComponent<Vrel_OptionsHandler>();
        var shade = look.Ui.Image(canvas.Transform, "Paused menu", new Color(0.02f, 0.03f, 0.06f, 0.55f), Vector2.Zero);
        shade.RectTransform.Stretch();
        // Below the top cards (the bomb card sits in the top centre), above the first button.
        var title = look.Label(shade.Transform, "PAUSED", 48f, Anchors.Top, new Vector2(0, -130), new Vector2(600, 60), TextAnchor.MiddleCenter, bold: true, shadow: true);
        Slide(title.GameObject, Vrel_ButtonSlideAnimation.SlideFrom.Top, sound: false);

        var buttons = UiBuilder.Element("Paused buttons", shade.Transform);
        RectTransform.Of(buttons).Stretch();
        var resume = Column(look, buttons.Transform, "RESUME", 0, handler.ResumeGame, primary: true);
        Column(look, buttons.Transform, "RESTART", 1, handler.RestartGame);
        Column(look, buttons.Transform, "OPTIONS", 2, () => handler.OptionsMenu(true));
        Column(look, buttons.Transform, "CAMERA VIEW", 3, handler.ChangeCamera);
        Column(look, buttons.Transform, "HIGHWAY MENU", 4, handler.MainMenu);
        buttons.AddComponent<PanelFocus>().firstSelected = resume;

        handler.pausedMenu = shade.GameObject;
        handler.pausedButtons = buttons;
        handler.optionsMenu = OptionsPage(look, shade.Transform, () => handler.OptionsMenu(false));
        handler.optionsMenu.SetActive(false);
        shade.GameObject.SetActive(false);
        return handler;
    }

    /// <summary>The options page, also offered on the highway menu's screens; <paramref name="back"/> closes it.</summary>
    public static GameObject OptionsPage(HudLook look, Transform parent, Action back)
    {
        var page = look.Card(parent, "Options", Anchors.Center, new Vector2(0, -20), new Vector2(760, 430), 18f);
        page.RaycastTarget = true;
        var p = page.Transform;
        look.Label(p, "OPTIONS", 30f, Anchors.Top, new Vector2(0, -22), new Vector2(700, 40), TextAnchor.MiddleCenter, bold: true);

        Row(look, p, "STEERING", -96);
        var keypad = Option(look, p, "KEYPAD", 0, -96);
        keypad.GameObject.AddComponent<Vrel_Controller_Type>()._controllerType = Vrel_Controller_Type.controllerType.keypad;
        Wire<Vrel_Controller_Type>(keypad, c => c.OnClick());
        var tilt = Option(look, p, "TILT", 1, -96);
        tilt.GameObject.AddComponent<Vrel_Controller_Type>()._controllerType = Vrel_Controller_Type.controllerType.accelerometer;
        Wire<Vrel_Controller_Type>(tilt, c => c.OnClick());

        Row(look, p, "QUALITY", -170);
        string[] levels = ["LOW", "MEDIUM", "HIGH"];
        for (int i = 0; i < levels.Length; i++)
        {
            var level = Option(look, p, levels[i], i, -170);
            level.GameObject.AddComponent<Vrel_GraphicsLevel>()._graphicsLevel = (Vrel_GraphicsLevel.graphicsLevel)i;
            Wire<Vrel_GraphicsLevel>(level, g => g.OnClick());
        }

        Row(look, p, "PICTURE", -244);
        var lights = Option(look, p, "HQ LIGHTS", 0, -244);
        lights.GameObject.AddComponent<Vrel_ImageEffects_Lights>();
        Wire<Vrel_ImageEffects_Lights>(lights, b => b.OnClick());
        var flare = Option(look, p, "LENS FLARE", 1, -244);
        flare.GameObject.AddComponent<Vrel_ImageEffects_LensFlare>();
        Wire<Vrel_ImageEffects_LensFlare>(flare, b => b.OnClick());
        var bloom = Option(look, p, "BLOOM", 2, -244);
        bloom.GameObject.AddComponent<Vrel_ImageEffects_Bloom>();
        Wire<Vrel_ImageEffects_Bloom>(bloom, b => b.OnClick());

        var done = look.Button(p, "BACK", Anchors.Bottom, new Vector2(0, 28), new Vector2(240, 56), primary: true);
        done.OnClick.AddListener(() => back());
        done.GameObject.AddComponent<Vrel_ButtonSound>();
        page.GameObject.AddComponent<PanelFocus>().firstSelected = keypad;
        Slide(page.GameObject, Vrel_ButtonSlideAnimation.SlideFrom.Buttom, sound: true);
        return page.GameObject;
    }

    /// <summary>A button of the column, sliding in from the left or the right by turns.</summary>
    private static Button Column(HudLook look, Transform parent, string label, int row, Action click, bool primary = false)
    {
        var button = look.Button(parent, label, Anchors.Center, new Vector2(0, 110 - (row * 72)), new Vector2(320, 58), primary);
        button.OnClick.AddListener(() => click());
        button.GameObject.AddComponent<Vrel_ButtonSound>();
        Slide(button.GameObject, row % 2 == 0 ? Vrel_ButtonSlideAnimation.SlideFrom.Left : Vrel_ButtonSlideAnimation.SlideFrom.Right, sound: row == 0);
        return button;
    }

    private static void Row(HudLook look, Transform page, string caption, float y) =>
        look.Label(page, caption, 18f, Anchors.TopLeft, new Vector2(36, y - 6), new Vector2(150, 40), bold: true, color: look.Theme.MutedTextColor);

    /// <summary>An option's button in its row: light, with a dark label, in column <paramref name="column"/>.</summary>
    private static Button Option(HudLook look, Transform page, string label, int column, float y)
    {
        var button = look.Button(page, label, Anchors.TopLeft, new Vector2(190 + (column * 182), y), new Vector2(170, 52));
        if (button.TargetGraphic is Image image) image.Color = OptionColor;
        if (button.GetComponentInChildren<Text>() is { } text) text.Color = OptionText;
        button.GameObject.AddComponent<Vrel_ButtonSound>();
        return button;
    }

    private static void Wire<T>(Button button, Action<T> click)
        where T : Behaviour
    {
        var option = button.GetComponent<T>()!;
        button.OnClick.AddListener(() => click(option));
    }

    private static void Slide(GameObject go, Vrel_ButtonSlideAnimation.SlideFrom from, bool sound)
    {
        var slide = go.AddComponent<Vrel_ButtonSlideAnimation>();
        slide.slideFrom = from;
        slide.actWhenEnabled = true;
        slide.playSound = sound;
    }
}
