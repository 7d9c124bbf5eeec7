namespace Freewheel.Platform.Animation;

public enum ConditionMode
{
    /// <summary>A float above the threshold.</summary>
    Greater,

    /// <summary>A float below the threshold.</summary>
    Less,

    /// <summary>A bool or trigger that is set.</summary>
    If,

    /// <summary>A bool that is not set.</summary>
    IfNot,
}

/// <summary>One test of a transition on one parameter.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold);
