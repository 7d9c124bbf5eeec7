using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Hud.Widgets;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Graphics;

namespace Freewheel.Game.Hud.Layout;

/// <summary>
/// Builds a track scene's race interface: the race HUD (position, lap and clocks, standings, speedometer and
/// nitro, minimap frame, messages, countdown, wrong-way warning, drift counters), the starting grid, the
/// pause, knocked-out, race-complete and replay panels with their buttons, the banners and the screen fade,
/// all laid out for 1280×720 and scaled with the window. Returns the <see cref="RaceUI"/> wired to all of it.
/// </summary>
public static class RaceHud
{
    /// <summary>The menu that "exit" goes back to.</summary>
    public const string MenuScene = "BikeMenu";

    /// <summary>Standings, grid and results rows: one per grid slot of the game's tracks.</summary>
    public const int DefaultRows = 8;

    /// <summary>Drawing order: the HUD under the riding buttons (10), the race screens and the fade over them.</summary>
    public const int HudOrder = 5;

    public const int ScreensOrder = 30;

    /// <param name="playerCamera">The scene's chase camera, which the finish hands back to.</param>
    /// <param name="ridingControls">The panel of on-screen riding buttons, which the race shows and hides.</param>
    /// <param name="rows">Rows of the standings, starting grid and results.</param>
    public static RaceUI Build(GameObject? playerCamera = null, GameObject? ridingControls = null, int rows = DefaultRows)
    {
        var look = new HudLook(new UiBuilder());
        // The race HUD sits under the riding buttons, the screens over the race above them.
        var hud = UiBuilder.Canvas("RaceUI", sortOrder: HudOrder);
        var screens = UiBuilder.Canvas("Race screens", sortOrder: ScreensOrder);
        var ui = hud.GameObject.AddComponent<RaceUI>();
        hud.GameObject.AddComponent<RaceKeys>();
        hud.GameObject.AddComponent<ReplayKeys>();
        ui.menuScene = MenuScene;
        ui.PlayerCamera = playerCamera;
        ui.GamePadUi = ridingControls;
        AddSounds(ui);

        var root = hud.Transform;
        RaceScreen.BuildFinishStrip(look, root, ui);
        RaceScreen.Build(look, root, ui, rows);
        if (ui.Finitshgameimage is { } strip) ui.racePanel!.AddComponent<HidesAlong>().others.Add(strip);
        GridScreen.Build(look, root, ui, rows);
        var top = screens.Transform;
        EndPanels.BuildPause(look, top, ui);
        EndPanels.BuildKnockedOut(look, top, ui);
        EndPanels.BuildComplete(look, top, ui, rows);
        EndPanels.BuildReplay(look, top, ui);
        EndPanels.BuildPuncture(look, top, ui);
        EndPanels.BuildWinBanner(look, top, ui);
        BuildFade(ui);
        return ui;
    }

    private static void AddSounds(RaceUI ui)
    {
        var go = ui.GameObject;
        ui.buzzersound = Flat(go);
        ui.buzzerclip = Resources.Load<AudioClip>(GameSounds.WrongWayBuzzer);
        ui.nowayvoice = Flat(go);
        ui.losingPosition = HudSounds.PlaceLost;
        ui.GettingPosition = HudSounds.PlaceGained;
        ui.youwon = Flat(go);
        ui.youwon.Clip = HudSounds.WinFanfare;
    }

    /// <summary>An interface sound: flat, not placed in the world, and not played when the object appears.</summary>
    private static AudioSource Flat(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 0f;
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>A black overlay over everything, clear until a fade runs; it never takes the pointer.</summary>
    private static void BuildFade(RaceUI ui)
    {
        var canvas = UiBuilder.Canvas("ScreenFade", sortOrder: 100);
        var fade = UiBuilder.Element("Fade", canvas.Transform).AddComponent<Image>();
        fade.RectTransform.Stretch();
        fade.Color = new Color(0.01f, 0.015f, 0.03f, 0f);
        fade.RaycastTarget = false;
        ui.screenFade = fade;
    }
}
