namespace Freewheel.Platform.Animation;

public enum ParameterKind
{
    Float,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it fires (or it is reset).</summary>
    Trigger,
}

/// <summary>A named value of an <see cref="AnimatorController"/> that game code sets and transitions and blend trees read.</summary>
public readonly record struct AnimatorParameter(string Name, ParameterKind Kind, float DefaultValue);
