using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.Services;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu.Popups;

/// <summary>
/// The connectivity gate: asked to check while no network can be reached, it says "SORRY NO CONNECTION FOUND!" and
/// counts nine seconds down with a filling bar, then offers "RECHECK CONNECTION". Its skip button lets the player
/// go on without a network at any time, so the game is never locked out. It checks each time it is shown.
/// </summary>
public class TurnOnInternet : Behaviour
{
    public const float CountdownStart = 9f;

    public float i = CountdownStart;
    public Image? FillImage;
    public Text? CountDowntxt;
    public Text? titletext;
    public GameObject? continueButton;
    public GameObject? skipbutton;

    [NonSerialized]
    private Sequence? _countdown;

    protected override void OnEnabled() => InternetCheck();

    /// <summary>With a network the gate goes at once; without, the countdown starts (again).</summary>
    public void InternetCheck()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable)
        {
            GameObject.SetActive(false);
            return;
        }
        if (titletext.Live()) titletext.Content = "SORRY NO CONNECTION FOUND!";
        skipbutton?.SetActive(true);
        if (continueButton is not null && continueButton.Transform.ChildCount > 0) continueButton.Transform.GetChild(0).GameObject.SetActive(false);
        StopSequence(_countdown);
        _countdown = StartSequence(Countdown());
    }

    /// <summary>The skip button: on without a network.</summary>
    public void Skip() => GameObject.SetActive(false);

    private IEnumerator<Wait> Countdown()
    {
        i = CountdownStart;
        continueButton?.SetActive(false);
        if (CountDowntxt.Live()) CountDowntxt.GameObject.SetActive(true);
        Show();
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (i > 0f)
            {
                i -= 1f;
                float fill = (CountdownStart - i) / CountdownStart;
                Log.Info("Connection check: " + fill.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
                Show();
                yield return Wait.Seconds(1f);
                continue;
            }
            if (CountDowntxt.Live()) CountDowntxt.Content = "RECHECK CONNECTION";
            continueButton?.SetActive(true);
            yield break;
        }
    }

    private void Show()
    {
        if (FillImage.Live()) FillImage.FillAmount = (CountdownStart - i) / CountdownStart;
        if (CountDowntxt.Live()) CountDowntxt.Content = ((int)i).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
