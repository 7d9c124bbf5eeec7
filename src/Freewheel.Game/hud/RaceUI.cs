using Freewheel.Game.Race;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Hud;

/// <summary>
/// The race interface of a track scene. This part holds what race control hands to it and reads from it: the
/// intro cameras, banners and voice cues, and the texts and panels it asks for, kept as the state the HUD shows.
/// </summary>
public partial class RaceUI : Behaviour
{
    public static RaceUI? instance;

    /// <summary>The player's statistics, found once the player's racer exists.</summary>
    public Statistics? player;

    /// <summary>The on-screen riding controls.</summary>
    public GameObject? GamePadUi;

    /// <summary>The position readout, taken from the player's bicycle at spawn.</summary>
    public Text? Positiontextcustom;

    /// <summary>Voice source and clips of the place-change cues.</summary>
    public AudioSource? nowayvoice;

    public AudioClip[] losingPosition = [];
    public AudioClip? GettingPosition;

    /// <summary>Set when the player crosses the line on the last lap.</summary>
    public bool isgamecomplete;

    /// <summary>Race messages waiting while another is on screen.</summary>
    public List<string> raceInfos = [];

    /// <summary>Start and finish banners.</summary>
    public GameObject? startimage;

    public GameObject? Finitshgameimage;

    /// <summary>The intro cameras of the player's bicycle and the chase camera.</summary>
    public GameObject? Camera3;

    public GameObject? Camera2;
    public GameObject? Camera1;
    public GameObject? PlayerCamera;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        if (!player.Live()) player = GameObject.FindWithTag(Tags.Player)?.GetComponent<Statistics>();
    }
}
