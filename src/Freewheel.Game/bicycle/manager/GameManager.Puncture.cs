using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Bicycle.Manager;

public partial class GameManager
{
    public const float PuncturePanelDelay = 2f;

    /// <summary>A spike burst the tyre: the bang, the brake on, the controls hidden; two seconds later the repair panel.</summary>
    public IEnumerator<Wait> bicycleispunctured()
    {
        tireburstsound?.Play();
        isbreakpressDown();
        PlayerControll?.SetActive(false);
        yield return Wait.Seconds(PuncturePanelDelay);
        BicyclePuncturedpanel?.SetActive(true);
        if (PlayerStatistics() is { } stats) stats.Puncturestatus = true;
    }

    /// <summary>The tyre is pumped up: controls back, brake released, the bicycle set upright on its heading.</summary>
    public void bicycleready()
    {
        PlayerControll?.SetActive(true);
        isbreakpressUp();
        if (!MyPlayer.Live()) return;
        var upright = Rotations.FromEuler(0f, MyPlayer.Transform.EulerAngles.Y, 0f);
        if (MyPlayer.GetComponent<Rigidbody>() is { } body) body.Rotation = upright;
        else MyPlayer.Transform.Rotation = upright;
        if (PlayerStatistics() is { } stats) stats.Puncturestatus = false;
    }

    private Statistics? PlayerStatistics() => MyPlayer.Live() ? MyPlayer.GetComponent<Statistics>() : null;
}
