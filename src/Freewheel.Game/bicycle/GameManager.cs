using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Bicycle;

/// <summary>
/// The race scene's glue: the player's bicycle and the touch controls that several scripts share.
/// This part holds what race control uses.
/// </summary>
public partial class GameManager : Behaviour
{
    public static GameManager? instance;

    /// <summary>Set by "race again", so the menu opens on its track list.</summary>
    public static bool racetypestate;

    /// <summary>The player's bicycle, stored when race control spawns it.</summary>
    public GameObject? MyPlayer;

    /// <summary>The touch-control panel.</summary>
    public GameObject? PlayerControll;

    /// <summary>The brake was pressed from code (the finish line presses it) and not yet released.</summary>
    public bool breakPressedByCode;

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        if (!instance.Live()) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Presses the bicycle's brake from code, as the brake button does.</summary>
    public void isbreakpressDown() => breakPressedByCode = true;
}
