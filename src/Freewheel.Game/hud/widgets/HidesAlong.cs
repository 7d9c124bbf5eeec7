using Freewheel.Platform.Core;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// Hides other objects when its own goes: the finish banner across the screen, shown as the player crosses the
/// line for the last time, leaves with the race HUD instead of staying over the end panels.
/// </summary>
public sealed class HidesAlong : Behaviour
{
    public List<GameObject> others = [];

    protected override void OnDisabled()
    {
        foreach (var other in others)
        {
            if (other.Live() && other.ActiveSelf) other.SetActive(false);
        }
    }
}
