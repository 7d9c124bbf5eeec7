using System.CommandLine;
using System.Globalization;

namespace Freewheel.Desktop;

/// <summary>
/// Reads a command's option values from their words, so a value that does not parse, a missing value or a word the
/// command does not know is a bad argument with a reason in words a player reads (the caller adds the usage and
/// exits with code 2), not the parser's own message.
/// </summary>
internal static class CommandWords
{
    /// <summary>Leaves unknown words to the command, which refuses them with <see cref="Unknown"/>.</summary>
    public static Command Tolerant(this Command command)
    {
        command.TreatUnmatchedTokensAsErrors = false;
        return command;
    }

    /// <summary>The reason a command refuses its words (an unknown option, a parse error), or null.</summary>
    public static string? Unknown(ParseResult result)
    {
        if (result.UnmatchedTokens.Count > 0) return $"'{result.UnmatchedTokens[0]}' is not an option of this command.";
        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }

    /// <summary>A whole number, or null when the option is absent; a reason when it is not one.</summary>
    public static int? Int(string? text, string option, ref string? problem)
    {
        if (text is null || problem is not null) return null;
        if (int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        problem = $"{option} must be a whole number, not '{text}'.";
        return null;
    }

    /// <summary>A number, or null when the option is absent; a reason when it is not one.</summary>
    public static double? Number(string? text, string option, ref string? problem)
    {
        if (text is null || problem is not null) return null;
        if (double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)) return value;
        problem = $"{option} must be a number, not '{text}'.";
        return null;
    }

    /// <summary>A data folder: absent is the user's own; an empty one is refused rather than quietly replaced.</summary>
    public static string? Folder(string? text, ref string? problem)
    {
        if (text is null || problem is not null) return text;
        if (string.IsNullOrWhiteSpace(text)) problem = "--data-dir needs a folder.";
        return text;
    }
}
