using Freewheel.Game.Menu.Links;
using Freewheel.Game.Race;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Core;
using Freewheel.Platform.Services;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Popups;

/// <summary>
/// One yes/no popup for four menu buttons: rate the game, more games, the privacy policy and exit. "Yes" opens the
/// matching page or quits; "No" closes it. It also offers the rating by itself, once after the player has completed
/// more than 2 races and once more after more than 6. The popup is this object's first child.
/// </summary>
public class PopUpManager : Behaviour
{
    private static readonly Ambient<PopUpManager?> _instance = new();

    public static PopUpManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public Button? rateButton;
    public Button? moreButton;
    public Button? exitButton;
    public Button? privacyButton;
    public Button? yes;
    public Button? no;
    public Text? heading;
    public Text? description;

    /// <summary>The publisher's games in the store.</summary>
    public string moreGamesLink = OutsideLinks.Game.MoreGames ?? "";

    public string privacyPolicyLink = OutsideLinks.Game.PrivacyPolicy ?? "";

    public bool level3;
    public bool level7;

    /// <summary>What the popup was last filled for ("Rate", "More", "Privacy", "Exit").</summary>
    [NonSerialized]
    public string? filledFor;

    public GameObject? Popup => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    public bool IsOpen => Popup is { ActiveSelf: true };

    protected override void OnStart()
    {
        rateButton?.OnClick.AddListener(() => onMainButtonClicked("Rate"));
        moreButton?.OnClick.AddListener(() => onMainButtonClicked("More"));
        exitButton?.OnClick.AddListener(() => onMainButtonClicked("Exit"));
        privacyButton?.OnClick.AddListener(() => onMainButtonClicked("Privacy"));
        instance = this;
        if (SettingsStore.GetInt(SettingsKeys.LevelsCompleted) > 2 && SettingsStore.GetInt(SettingsKeys.RatingPromptThree) != 1)
        {
            onMainButtonClicked("Rate");
            SettingsStore.SetInt(SettingsKeys.RatingPromptThree, 1);
        }
        if (SettingsStore.GetInt(SettingsKeys.LevelsCompleted) > 6 && SettingsStore.GetInt(SettingsKeys.RatingPromptSeven) != 1)
        {
            onMainButtonClicked("Rate");
            SettingsStore.SetInt(SettingsKeys.RatingPromptSeven, 1);
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Every popup command; unknown ones are ignored.</summary>
    public void onMainButtonClicked(string val)
    {
        switch (val)
        {
            case "Rate":
            case "More":
            case "Privacy":
                UpdatePopUpStatus(val);
                Show(true);
                break;
            case "Exit":
                UpdatePopUpStatus(val);
                Show(true);
                if (AdsManagerCustom.instance.Live()) AdsManagerCustom.instance.ShowInterstitialFirstNetworkFirst();
                break;
            case "RateYes":
                OutsideLinks.Open(OutsideLinks.Game.RatePage, "rating the game");
                AnsweredYes();
                break;
            case "MoreYes":
                OutsideLinks.Open(NonEmpty(moreGamesLink), "more games");
                AnsweredYes();
                break;
            case "PrivacyYes":
                OutsideLinks.Open(NonEmpty(privacyPolicyLink), "the privacy policy");
                AnsweredYes();
                break;
            case "ExitYes":
                Application.Quit();
                break;
            case "RateNo":
            case "MoreNo":
            case "PrivacyNo":
            case "ExitNo":
                Show(false);
                break;
        }
    }

    /// <summary>Fills the popup for "Rate", "More", "Privacy" or "Exit" and wires its answers; any other kind changes nothing.</summary>
    public void UpdatePopUpStatus(string val)
    {
        var (title, question) = val switch
        {
            "Rate" => ("RATE US", "DO YOU WANT TO RATE THIS GAME?"),
            "More" => ("MORE GAMES", "DO YOU WANT TO VISIT OUR MORE GAMES"),
            "Privacy" => ("PRIVACY POLICY", "DO YOU WANT TO VISIT OUR PRIVACY POLICY?"),
            "Exit" => ("EXIT GAME", "DO YOU WANT TO QUIT THE GAME?"),
            _ => (null, null),
        };
        if (title is null || question is null) return;
        if (heading.Live()) heading.Content = title;
        if (description.Live()) description.Content = question;
        filledFor = val;
        yes?.OnClick.RemoveAllListeners();
        no?.OnClick.RemoveAllListeners();
        yes?.OnClick.AddListener(() => onMainButtonClicked(val + "Yes"));
        no?.OnClick.AddListener(() => onMainButtonClicked(val + "No"));
    }

    /// <summary>The store page of another game of the publisher.</summary>
    public void newGame() => OutsideLinks.Open(OutsideLinks.Game.OtherGame, "another game");

    private void AnsweredYes()
    {
        Show(false);
        yes?.OnClick.RemoveAllListeners();
    }

    private void Show(bool shown)
    {
        var popup = Popup;
        if (popup is null) return;
        popup.SetActive(shown);
        if (shown && no.Live()) no.Select();
    }

    private static string? NonEmpty(string link) => link.Length == 0 ? null : link;
}
