namespace Freewheel.Game.Bicycle.Controls;

/// <summary>The riding buttons, as flags.</summary>
[Flags]
public enum RidingButtonSet
{
    None = 0,
    Pedal = 1,
    Brake = 2,
    SteerLeft = 4,
    SteerRight = 8,
    Sprint = 16,
    Hop = 32,
    FrontFlip = 64,
    BackFlip = 128,
}

/// <summary>What the player last rode with.</summary>
public enum RidingInput
{
    /// <summary>Nothing yet: the race has just opened.</summary>
    None,

    /// <summary>A finger or the mouse on the screen.</summary>
    Pointer,

    /// <summary>A key or the game pad.</summary>
    KeysOrPad,
}

/// <summary>
/// Which on-screen riding buttons there are, and when they show. Every bicycle pedals, brakes, steers, sprints while
/// its nitro lasts (the game manager hides the sprint button when the tank is empty) and hops; only a freestyle
/// bicycle turns the flip buttons into flips in the air, so only it shows them. No race type takes a button away.
/// The buttons show by the player's <see cref="RidingButtonsMode"/>: in Auto while the last thing the player rode with
/// was the screen (a desktop starts with none, so they start hidden); and never while a panel covers the race, so
/// nothing held stays lit behind it.
/// </summary>
public static class RidingButtonRules
{
    public const RidingButtonSet Everyday =
        RidingButtonSet.Pedal | RidingButtonSet.Brake | RidingButtonSet.SteerLeft | RidingButtonSet.SteerRight | RidingButtonSet.Sprint | RidingButtonSet.Hop;

    public const RidingButtonSet Flips = RidingButtonSet.FrontFlip | RidingButtonSet.BackFlip;

    /// <summary>The buttons that do something on a bicycle.</summary>
    public static RidingButtonSet Working(bool freestyle) => freestyle ? Everyday | Flips : Everyday;

    /// <summary>Whether the buttons are drawn.</summary>
    public static bool Shown(RidingButtonsMode mode, RidingInput lastInput, bool underPanel) => !underPanel && mode switch
    {
        RidingButtonsMode.Always => true,
        RidingButtonsMode.Never => false,
        _ => lastInput == RidingInput.Pointer,
    };

    /// <summary>
    /// Whether the hidden buttons still take a finger: in Auto they do, so the first touch of a player who starts on
    /// the screen already pedals (and shows them); chosen off, or under a panel, they take nothing.
    /// </summary>
    public static bool TakesPointer(RidingButtonsMode mode, bool underPanel) => !underPanel && mode != RidingButtonsMode.Never;
}
