using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// Keeps the race cards (position, standings, clocks, speedometer) off the screen through the intro and the
/// countdown, so the intro cameras show the whole grid, and fades them in over half a second once the race
/// starts: at the start signal, or when a time trial hands the riding controls over. Stays shown from then on.
/// </summary>
public sealed class ShownFromStart : Behaviour
{
    private const float FadePerSecond = 2f;

    public CanvasGroup? group;

    [NonSerialized]
    private bool _started;

    protected override void OnLateUpdate()
    {
        if (group is null) return;
        _started = _started || Started();
        float target = _started ? 1f : 0f;
        if (group.Alpha == target) return;
        float step = FadePerSecond * Time.UnscaledDeltaTime;
        group.Alpha = _started ? Math.Min(1f, group.Alpha + step) : 0f;
    }

    private static bool Started()
    {
        var race = RaceManager.instance;
        if (!race.Live() || race.raceStarted) return true;
        var manager = GameManager.instance;
        return manager.Live() && manager.PlayerControll.Live() && manager.PlayerControll.ActiveSelf;
    }
}
