using System.Numerics;
using Freewheel.Game.Content.Sounds;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu;

/// <summary>
/// The menu scene, for now a single race set-up screen over the game's colours: track, race type, laps, computer
/// racers, their level and the bicycle, each stepped with its arrows (or the keys and a pad), then RACE.
/// </summary>
public static class BikeMenuScene
{
    public const string Name = "BikeMenu";

    private static readonly Color SkyTop = new(0.09f, 0.16f, 0.32f);
    private static readonly Color SkyBottom = new(0.95f, 0.55f, 0.28f);

    public static void Build()
    {
        var camera = new GameObject("Menu camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = SkyTop;
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.GameObject.AddComponent<AudioListener>();
        var music = camera.GameObject.AddComponent<AudioSource>();
        music.Clip = Resources.Load<AudioClip>(GameSounds.MenuMusic);
        music.Loop = true;
        music.SpatialBlend = 0f;
        music.Volume = 0.6f;

        var ui = new UiBuilder();
        var canvas = UiBuilder.Canvas("Menu interface");
        var menu = canvas.GameObject.AddComponent<StandInMenu>();
        var backdrop = ui.Image(canvas.Transform, "Backdrop", Color.White, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        backdrop.Texture = TextureFactory.Gradient(4, 128, SkyTop, SkyBottom, "Menu sky");
        backdrop.RaycastTarget = false;

        var title = ui.Label(canvas.Transform, "FREEWHEEL", 64f, TextAnchor.MiddleCenter, bold: true);
        title.RectTransform.Place(Anchors.Top, new Vector2(0, -40), new Vector2(800, 80));
        title.ShadowColor = ui.Theme.ShadowColor;
        var subtitle = ui.Label(canvas.Transform, "TRACK RACE", 20f, TextAnchor.MiddleCenter, bold: true, ui.Theme.AccentColor);
        subtitle.RectTransform.Place(Anchors.Top, new Vector2(0, -118), new Vector2(800, 30));

        var panel = ui.Panel(canvas.Transform, "Race set-up", new Vector2(620, 470));
        panel.RectTransform.Place(Anchors.Center, new Vector2(0, -50), new Vector2(620, 470));
        var pop = panel.GameObject.AddComponent<UiAnimation>();
        pop.In = PanelMotion.Pop(0.35f);
        pop.PlayInOnEnable = true;
        var p = panel.Transform;
        var first = Row(ui, p, 0, "TRACK", menu.StepTrack, out menu.trackText);
        Row(ui, p, 1, "RACE TYPE", menu.StepRaceType, out menu.raceTypeText);
        Row(ui, p, 2, "LAPS", menu.AdjustLaps, out menu.lapsText);
        Row(ui, p, 3, "RIVALS", menu.AdjustOpponents, out menu.opponentsText);
        Row(ui, p, 4, "LEVEL", menu.StepLevel, out menu.levelText);
        Row(ui, p, 5, "BICYCLE", menu.StepBicycle, out menu.bicycleText);
        menu.bestTimeText = ui.Label(p, "", ui.Theme.SmallSize, TextAnchor.MiddleCenter, color: ui.Theme.MutedTextColor);
        menu.bestTimeText.RectTransform.Place(Anchors.Bottom, new Vector2(0, 96), new Vector2(500, 24));
        var race = ui.Button(p, "RACE", primary: true);
        race.RectTransform.Place(Anchors.Bottom, new Vector2(0, 28), new Vector2(260, 58));
        race.OnClick.AddListener(menu.Play);
        EventSystem.Current.FirstSelected = first;

        var loading = ui.Image(canvas.Transform, "Loading", new Color(0.02f, 0.03f, 0.06f, 0.85f), Vector2.Zero);
        loading.RectTransform.Stretch();
        menu.loadingText = ui.Label(loading.Transform, "", 34f, TextAnchor.MiddleCenter, bold: true);
        menu.loadingText.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(800, 60));
        menu.loadingPanel = loading.GameObject;
        loading.GameObject.SetActive(false);
    }

    /// <summary>A row: its caption, the choice between two arrow buttons; returns the left arrow, the first selectable.</summary>
    private static Button Row(UiBuilder ui, Transform panel, int index, string caption, Action<int> step, out Text? value)
    {
        float y = -28 - (index * 52);
        var label = ui.Label(panel, caption, ui.Theme.SmallSize, TextAnchor.MiddleLeft, bold: true, ui.Theme.MutedTextColor);
        label.RectTransform.Place(Anchors.TopLeft, new Vector2(36, y), new Vector2(160, 44));
        var less = ui.Button(panel, "<");
        less.RectTransform.Place(Anchors.TopRight, new Vector2(-334, y), new Vector2(52, 44));
        less.OnClick.AddListener(() => step(-1));
        var text = ui.Label(panel, "", ui.Theme.BodySize, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.Place(Anchors.TopRight, new Vector2(-96, y), new Vector2(230, 44));
        text.Wrap = false;
        var more = ui.Button(panel, ">");
        more.RectTransform.Place(Anchors.TopRight, new Vector2(-36, y), new Vector2(52, 44));
        more.OnClick.AddListener(() => step(1));
        value = text;
        return less;
    }
}
