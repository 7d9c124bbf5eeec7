namespace Freewheel.Platform.Sequences;

internal enum WaitKind : byte
{
    Frame,
    FixedStep,
    Seconds,
    RealSeconds,
    Until,
    While,
    Nested,
    Sequence,
}

/// <summary>
/// What a timed sequence waits for between its steps. A value type, so yielding it allocates nothing:
/// <c>yield return Wait.Seconds(2f);</c>
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly IEnumerator<Wait>? Inner;
    internal readonly Sequence? Other;

    private Wait(WaitKind kind, float duration = 0f, Func<bool>? condition = null, IEnumerator<Wait>? inner = null, Sequence? other = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Inner = inner;
        Other = other;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until after the next physics step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Seconds of game time: stretched by slow motion, frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Checked once per frame until it is true.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Checked once per frame until it is false.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Runs another sequence inline and carries on when it ends.</summary>
    public static Wait For(IEnumerator<Wait> inner) => new(WaitKind.Nested, inner: inner);

    public static Wait For(IEnumerable<Wait> inner) => For(inner.GetEnumerator());

    /// <summary>Waits for a sequence already running elsewhere to end.</summary>
    public static Wait For(Sequence other) => new(WaitKind.Sequence, other: other);
}
