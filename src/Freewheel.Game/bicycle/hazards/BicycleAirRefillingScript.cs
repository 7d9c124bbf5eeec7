using System.Globalization;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Platform.Core;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>
/// The puncture panel's repair: from 5 the count goes down a second at a time (5, 5, 4, 3, 2, 1, 0), then the panel
/// goes and the bicycle is ready again. A puncture ends only this way.
/// </summary>
public class BicycleAirRefillingScript : Behaviour
{
    public const int CountFrom = 5;

    public Text? countertext;

    public int counterup = CountFrom;

    /// <summary>Seconds between counts.</summary>
    public float time = 1f;

    /// <summary>A gauge filling as the tyre is pumped up; optional.</summary>
    public Image? fillimage;

    protected override void OnEnabled()
    {
        counterup = CountFrom;
        Show();
        StartSequence(Countdown());
    }

    private IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            yield return Wait.Seconds(time);
            Show();
            if (counterup <= 0)
            {
                GameObject.SetActive(false);
                if (GameManager.instance.Live()) GameManager.instance.bicycleready();
                yield break;
            }
            counterup -= 1;
        }
    }

    private void Show()
    {
        if (countertext.Live()) countertext.Content = counterup.ToString(CultureInfo.InvariantCulture);
        if (fillimage.Live()) fillimage.FillAmount = 1f - ((float)counterup / CountFrom);
    }
}
