using System.Globalization;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Menu;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Services;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Services;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Menu;

/// <summary>
/// The highway's side of the menu scene: the four rule sets (storing the choice for the run), the three highway
/// scenes (loaded in the background behind a loading screen with a moving bar), the best score of each rule set,
/// the coin balance, and a small garage of the highway's bicycles (<c>Vrel_MainMenuHandler.Garage.cs</c>). Of its
/// panels at most one shows at a time (<see cref="EnableMenu"/>); the mode and scene lists are the menu's own
/// highway screens, which <see cref="MenuManager"/> switches with its state.
/// </summary>
public partial class Vrel_MainMenuHandler : Behaviour
{
    public const string SoundtrackName = "Main Menu Soundtrack";

    private static readonly Ambient<Vrel_MainMenuHandler?> _instance = new();

    public GameObject? optionsMenu;
    public GameObject? carSelectionMenu;
    public GameObject? modsSelectionMenu;
    public GameObject? sceneSelectionMenu;
    public GameObject? coinsMenu;
    public GameObject? creditsMenu;

    [NonSerialized]
    public SceneLoad? async;

    public GameObject? loadingScreen;
    public Slider? loadingBar;
    public Image? loadingbarimage;

    /// <summary>The coin balance, as the store holds it.</summary>
    public Text? currency;

    public Text? bestScoreOneWay;
    public Text? bestScoreTwoWay;
    public Text? bestScoreTimeLeft;
    public Text? bestScoreBomb;
    public AudioSource? mainMenuSoundtrack;

    /// <summary>Says which scene is loading.</summary>
    public Text? loadingText;

    /// <summary>The scenes' titles as the scene list shows them, by place in the game's scene list; a scene without one is named as it is registered.</summary>
    public Dictionary<int, string> sceneTitles = [];

    [NonSerialized]
    private int _shownCoins = int.MinValue;

    [NonSerialized]
    private readonly char[] _digits = new char[16];

    /// <summary>The menu scene's handler, looked up on first use and kept while it lives.</summary>
    public static Vrel_MainMenuHandler? Instance
    {
        get
        {
            var found = _instance.Value;
            if (!found.Live()) _instance.Value = found = FindObjectOfType<Vrel_MainMenuHandler>(includeInactive: true);
            return found;
        }
    }

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        // The player's master volume (a highway run leaves it faded out or paused).
        AudioListener.Volume = AudioLevels.Master;
        AudioListener.Pause = false;
        Application.TargetFrameRate = 60;
        BestScores();
        var clips = Vrel_SkyrunProperties.Current.mainMenuClips;
        // The menu's sound manager plays the menu's music; a second soundtrack would play over it.
        if (clips.Count > 0 && !SoundManager.instance.Live())
        {
            var clip = Vrel_SkyrunProperties.Clip(clips[Platform.Mathematics.Rand.Range(0, clips.Count)]);
            mainMenuSoundtrack = VehicleAudio.CreateAudioSource(GameObject, SoundtrackName, 1f, clip, loop: true, playNow: true);
            mainMenuSoundtrack.Channel = AudioChannel.Music;
            mainMenuSoundtrack.IgnoreListenerPause = true;
            mainMenuSoundtrack.IgnoreListenerVolume = true;
        }
        carIndex = StoredCarIndex();
    }

    protected override void OnDestroyed()
    {
        if (_instance.Value == this) _instance.Value = null;
    }

    /// <summary>The balance as the store holds it, whole; and while a scene loads, its progress on the bar.</summary>
    protected override void OnUpdate()
    {
        int coins = SettingsStore.GetInt(SettingsKeys.Currency, 0);
        if (currency is not null && coins != _shownCoins && coins.TryFormat(_digits, out int written, "F0", CultureInfo.InvariantCulture))
        {
            currency.SetContent(_digits.AsSpan(0, written));
            _shownCoins = coins;
        }
        if (async is { IsDone: false })
        {
            if (loadingBar is not null) loadingBar.Value = async.Progress;
            if (loadingbarimage is not null) loadingbarimage.FillAmount = async.Progress;
        }
        // The menu left the highway's screens (its settings, the shop): this handler's panels go with them.
        if (MenuManager.instance is { state: not (State.Vrel_ModeSelection or State.Vrel_SceneSelection or State.Loading) })
        {
            foreach (var panel in (ReadOnlySpan<GameObject?>)[carSelectionMenu, optionsMenu, coinsMenu, creditsMenu])
            {
                if (panel is { ActiveSelf: true }) panel.SetActive(false);
            }
        }
        KeepStand();
    }

    /// <summary>Each rule set's best score under "BEST SCORE", whole (0 before the first run).</summary>
    public void BestScores()
    {
        Best(bestScoreOneWay, SettingsKeys.BestScoreOneWay);
        Best(bestScoreTwoWay, SettingsKeys.BestScoreTwoWay);
        Best(bestScoreTimeLeft, SettingsKeys.BestScoreTimeAttack);
        Best(bestScoreBomb, SettingsKeys.BestScoreBomb);
    }

    /// <summary>Shows one panel and hides the others; the panel already on show is hidden instead (its button again closes it).</summary>
    public void EnableMenu(GameObject? panel)
    {
        if (panel is null) return;
        if (panel.ActiveSelf)
        {
            panel.SetActive(false);
            return;
        }
        foreach (var other in Panels) other?.SetActive(false);
        panel.SetActive(true);
        if (panel == modsSelectionMenu) BestScores();
        if (panel == carSelectionMenu) OpenGarage();
    }

    /// <summary>A rule set chosen: stored for the run, then the scene list. Only the four rule sets report it.</summary>
    public void SelectMode(int m)
    {
        SettingsStore.SetInt(SettingsKeys.SelectedModeIndex, m);
        EnableMenu(sceneSelectionMenu);
        MenuManager.instance?.SceneSelection_vrel();
        if (HighwayMenuAnalytics.Mode(m) is var (text, name))
        {
            Analytics.ProgressionEvent(ProgressionStatus.Start, text);
            Analytics.NamedEvent(name);
        }
    }

    /// <summary>
    /// A scene chosen (its index in the game's scene list): reported, then loaded in the background behind the loading
    /// screen. The bicycle that rides is one the player owns on the highway.
    /// </summary>
    public void SelectScene(int s)
    {
        if (HighwayMenuAnalytics.Scene(s) is var (text, name))
        {
            Analytics.ProgressionEvent(ProgressionStatus.Start, text);
            Analytics.NamedEvent(name);
        }
        KeepAnOwnedBicycle();
        SettingsStore.Save();
        if (loadingText is not null) loadingText.Content = "LOADING " + (sceneTitles.TryGetValue(s, out var title) ? title : (Engine.Current.Scenes.NameOf(s) ?? "").ToUpperInvariant());
        EnableMenu(loadingScreen);
        // The menu's back key does nothing while the scene loads.
        if (MenuManager.instance.Live()) MenuManager.instance.state = State.Loading;
        async = SceneManager.LoadSceneAsync(s);
    }

    /// <summary>
    /// The menu's back key on the highway's screens: an open panel of this handler (the garage, the options, coins,
    /// credits) closes and the mode list comes back. False when none was open.
    /// </summary>
    public bool CloseOverlay()
    {
        foreach (var panel in (ReadOnlySpan<GameObject?>)[carSelectionMenu, optionsMenu, coinsMenu, creditsMenu])
        {
            if (panel is not { ActiveSelf: true }) continue;
            EnableMenu(modsSelectionMenu);
            return true;
        }
        return false;
    }

    public void QuitGame() => Application.Quit();

    private GameObject?[] Panels => [optionsMenu, carSelectionMenu, modsSelectionMenu, sceneSelectionMenu, coinsMenu, creditsMenu, loadingScreen];

    private static void Best(Text? text, string key)
    {
        if (text is not null) text.Content = "BEST SCORE\n" + SettingsStore.GetInt(key, 0).ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>The stored vehicle when it is one of the list's; another is logged and gives the first.</summary>
    private static int StoredCarIndex()
    {
        int stored = SettingsStore.GetInt(SettingsKeys.SelectedPlayerCarIndex, 0);
        int count = Vrel_PlayerCars.Current.cars.Count;
        if ((uint)stored < (uint)Math.Max(count, 1)) return stored;
        Log.Warning($"The stored highway bicycle {stored} is not in the list of {count}; the first is shown.");
        return 0;
    }
}
