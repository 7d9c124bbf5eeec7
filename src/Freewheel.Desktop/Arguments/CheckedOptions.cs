using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Freewheel.Desktop.Arguments;

/// <summary>
/// Options whose values are checked as they are parsed, so a value that does not fit is refused in the player's
/// words ("--laps must be a whole number from 1 to 100, not 'abc'.") and the limits are stated in one place.
/// </summary>
internal static class CheckedOptions
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; null when not given.</summary>
    public static Option<int?> Whole(string name, string description, int min, int max) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            string token = Token(result);
            if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max) return value;
            result.AddError($"{name} must be a whole number from {min} to {max}, not '{token}'.");
            return null;
        },
    };

    /// <summary>Any whole number (a seed); null when not given.</summary>
    public static Option<int?> AnyWhole(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            string token = Token(result);
            if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
            result.AddError($"{name} must be a whole number, not '{token}'.");
            return null;
        },
    };

    /// <summary>A number of seconds from 0 to <paramref name="max"/>; null when not given.</summary>
    public static Option<double?> Seconds(string name, string description, double max) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            string token = Token(result);
            if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= 0 && value <= max) return value;
            result.AddError($"{name} must be a number of seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not '{token}'.");
            return null;
        },
    };

    /// <summary>A text that may not be empty (a name, a path); null when not given.</summary>
    public static Option<string?> Text(string name, string description, string whatIsNeeded) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            string token = Token(result);
            if (!string.IsNullOrWhiteSpace(token)) return token;
            result.AddError($"{name} needs {whatIsNeeded}; it was given an empty one.");
            return null;
        },
    };

    /// <summary>The data folder, which every command takes; an empty name is refused rather than read as "the user's own".</summary>
    public static Option<string?> DataDir(string description = "Folder for saved data and the log (default: the user's data folder).") =>
        Text("--data-dir", description, "a folder");

    /// <summary>The game's information lines on the console too; without it the console shows warnings and errors only.</summary>
    public static Option<bool> Verbose() => new("--verbose")
    {
        Description = "Also show the game's information lines on the console (the log file always has them).",
    };

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
