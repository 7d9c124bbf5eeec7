using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu;

/// <summary>
/// The menu scene's one behaviour: a state machine over the menu's screens (<see cref="State"/>), with
/// <see cref="UpdateUI"/> redrawing every panel, text and button on each change. It loads the saved settings into
/// the settings widgets and writes them back, plays the click, opens outside pages, asks the exit question,
/// launches races and reports screen visits. The garage, the track list, customisation and the highway menu are
/// operations of this same class, each in its own file; the race scene reads <see cref="TrackIndex"/>.
/// </summary>
public partial class MenuManager : Behaviour
{
    private static readonly Ambient<MenuManager?> _instance = new();
    private static readonly Ambient<int> _trackIndex = new();
    private static readonly Ambient<int> _vrelmodebtnindex = new();

    /// <summary>The menu, set on creation if none is set yet.</summary>
    public static MenuManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The launched track's index in the menu's track list (0 Skymario, 1 Olympia, 2 GreenField, 3 SilverStone).</summary>
    public static int TrackIndex
    {
        get => _trackIndex.Value;
        set => _trackIndex.Value = value;
    }

    /// <summary>The highway mode whose buy button was pressed last.</summary>
    public static int vrelmodebtnindex
    {
        get => _vrelmodebtnindex.Value;
        set => _vrelmodebtnindex.Value = value;
    }

    public State state = State.Main;

    /// <summary>The screen to return to from settings and the shop.</summary>
    public State previousState = State.Main;

    // The garage.
    public MenuVehicle[] menuVehicles = [];
    public GameObject? RotatryPlatform;
    public GameObject? Man;
    public GameObject? Women;
    public Text? vehicleName;
    public Text? PlayerName;
    public Button? selectVehicleButton;
    public Button? buyVehicleButton;
    public Button? customizeButton;
    public Image? speed;
    public Image? accel;
    public Image? handling;
    public Image? braking;
    public Text? itemPrice;
    public Image? locked;
    public Image? cart;
    public Button? nextArrow;
    public Button? prevArrow;
    public bool autoRotateVehicles = true;
    public bool rotateVehicleByDrag = true;
    public float rotateSpeed = 5f;
    public int vehicleIndex;
    public int prevVehicleIndex;
    public int bicyclecurr;
    public float rotateDir = 1f;

    /// <summary>A press on the bicycle is turning it by hand.</summary>
    public bool raycastTarget;

    /// <summary>Whether the stand turned by itself when the menu began: letting go of the bicycle sets it turning again.</summary>
    public bool _autoRotate;
    public int[] VrelmodePrices = [];
    public GameObject[] VrelmodeBuybtns = [];

    // The tracks and the race set up on them.
    public MenuTrack[] menuTracks = [];
    public GameObject[] Trackbtns = [];
    public GameObject[] Rcetypebtn = [];
    public GameObject? Greenfieldbuybtn;

    /// <summary>The padlock on each track's card, shown while the track is locked.</summary>
    public GameObject[] trackPadlocks = [];
    public GameObject? Silvermapbuybtn;
    public Button? raceButton;
    public Button? buyTrackButton;
    public Image? mapimagemine;
    public Image[] TrackSelectImage = [];
    public Image? trackImage;
    public Text? trackName;
    public Text? raceType;
    public Text? lapCount;
    public Text? aiCount;
    public Text? aiDifficulty;
    public Text? bestTime;
    public Text? trackLength;
    public int maxOpponents = 5;
    public int raceTypes = 7;
    public int trackIndex;
    public int raceTypeIndex = 1;

    /// <summary>Gives the tracks their pictures once the track list first shows.</summary>
    public Layout.TrackPicturesOnShow? trackPictures;
    public int aiDiffIndex = 1;
    public int modeIndex;

    // Customisation.
    public Button? apply;
    public Button? buy;
    public GameObject? colorsPanel;

    /// <summary>What the cart holds, in words; and the selection ring of each colour and rim offer, in offer order.</summary>
    public Text? cartSummary;

    public GameObject[] colourMarkers = [];
    public GameObject[] rimMarkers = [];
    public int incartCr;
    public int bodyColPrice;
    public int rimPrice;
    public int upgradePrice;
    public int selectedColorID;
    public int selectedRimID;
    public int selectedUpgradeID;
    public Texture2D? lastColTex;
    public Texture2D? lastRimTex;

    // The screens.
    public GameObject? mainPanel;
    public GameObject? vehicleSelectPanel;
    public GameObject? modeselectionpannel;
    public GameObject? trackSelectPanel;
    public GameObject? TrackdetailsPannel;
    public GameObject? customizePanel;
    public GameObject? settingsPanel;
    public GameObject? vehicleStats;
    public GameObject? promptPanel;
    public GameObject? VisitShopPanel;
    public GameObject? loadingPanel;
    public GameObject? ExitPanel;
    public GameObject? DailyRewardPannel;
    public GameObject? ShopPanel;
    public GameObject? ModeSelection_Vrel;
    public GameObject? SceneSelection_Vrel;
    public GameObject? internetpanel;

    public Text? playerCurrency;

    /// <summary>The screen's title.</summary>
    public Text? menuState;

    // The prompt of the garage's purchases, and the panel shown instead when the coins do not cover a price.
    public Text? promptTitle;
    public Text? promptText;
    public Text? promptCost;
    public Button? accept;
    public Button? cancel;
    public Text? visitShopText;
    public Button? visitShopAccept;
    public Button? visitShopCancel;

    // Settings.
    public InputField? playerName;
    public Slider? masterVolume;
    public Dropdown? graphicLevel;
    public Toggle? mobileTouchSteer;
    public Toggle? mobileTiltSteer;
    public Toggle? mobileAutoAcceleration;
    public bool applyExpensiveGraphicChanges;

    // Settings of the desktop game.
    public Slider? musicVolume;
    public Slider? effectsVolume;
    public Dropdown? windowSize;
    public Toggle? fullScreen;

    /// <summary>When the on-screen riding buttons show: the names of <see cref="Bicycle.Controls.RidingButtonsMode"/> in order.</summary>
    public Dropdown? ridingButtons;

    // Loading.
    public Image? loadingBar;
    public Slider? LodaingSliderbicycle;
    public Text? loadingText;

    [NonSerialized]
    public SceneLoad? async;
}
