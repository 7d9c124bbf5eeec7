namespace Freewheel.Platform.Mathematics;

public static partial class GameMath
{
    private const int MaxRoundDecimals = 6;

    /// <summary>
    /// Rounds to <paramref name="decimals"/> places (clamped to 0..6, what a float can carry) with halves going to
    /// the even neighbour, so repeated rounding of halves does not drift upwards.
    /// </summary>
    public static float RoundHalfEven(float value, int decimals = 0) =>
        MathF.Round(value, Math.Clamp(decimals, 0, MaxRoundDecimals), MidpointRounding.ToEven);

    // Float-to-int casts saturate on every platform .NET runs on (NaN gives 0), so these need no range checks.

    /// <summary>Nearest integer, halves to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
