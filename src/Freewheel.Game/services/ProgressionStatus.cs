namespace Freewheel.Game.Services;

/// <summary>The status of a progression event, numbered as the progression service numbers them.</summary>
public enum ProgressionStatus
{
    /// <summary>Never sent.</summary>
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
