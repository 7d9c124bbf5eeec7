namespace Freewheel.Game.Hud;

/// <summary>The results' place line: the ordinal suffix and the fixed coin text of each finishing place.</summary>
public static class PlaceTexts
{
    /// <summary>" st", " nd", " rd" for the first three places, " th" after them.</summary>
    public static string Suffix(int rank) => rank switch
    {
        1 => " st",
        2 => " nd",
        3 => " rd",
        _ => " th",
    };

    /// <summary>The coin line of the results for a place: " 1500", " 500", " 200", then "0".</summary>
    public static string Currency(int rank) => rank switch
    {
        1 => " 1500",
        2 => " 500",
        3 => " 200",
        _ => "0",
    };
}
