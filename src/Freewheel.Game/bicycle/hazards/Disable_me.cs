using Freewheel.Platform.Core;
using Freewheel.Platform.Sequences;
using Freewheel.Platform.UI.Animation;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>Goes <see cref="time"/> seconds of real time after it appears: it plays its way out, or simply hides.</summary>
public class Disable_me : Behaviour
{
    public float time;

    protected override void OnEnabled() => StartSequence(Leave());

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.RealSeconds(time);
        if (GetComponent<UiAnimation>() is not null) UiAnimation.PlayOutAll(GameObject);
        else GameObject.SetActive(false);
    }
}
