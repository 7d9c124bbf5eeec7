namespace Freewheel.Game.Race;

/// <summary>The texts a few settings are stored as instead of numbers.</summary>
public static class SettingsTexts
{
    public const string True = "True";
    public const string False = "False";
    public const string Touch = "Touch";
    public const string Tilt = "Tilt";

    public static string FromBool(bool on) => on ? True : False;

    /// <summary>Only the exact text "True" means on; "true", "1" and anything else mean off.</summary>
    public static bool IsTrue(string? text) => text == True;
}
