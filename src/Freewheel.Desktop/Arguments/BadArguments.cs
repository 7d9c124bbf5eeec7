using System.CommandLine;
using System.CommandLine.Parsing;

namespace Freewheel.Desktop.Arguments;

/// <summary>
/// What every command does with arguments it cannot use: the reason and the command's usage on the error stream,
/// and exit code 2. Also the checks shared by the commands: options a mode ignores, options another needs.
/// </summary>
internal static class BadArguments
{
    public const int ExitCode = 2;

    public static int Refuse(string reason, string usage)
    {
        Console.Error.WriteLine(reason);
        Console.Error.WriteLine(usage);
        return ExitCode;
    }

    /// <summary>The first parse error in the player's words: an unknown word, an option without its value, or a value that does not fit.</summary>
    public static string Reason(ParseResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        string command = CommandPath(result.CommandResult);
        if (result.UnmatchedTokens.Count > 0) return $"'{result.UnmatchedTokens[0]}' is not an option of {command}.";
        var error = result.Errors[0];
        if (error.SymbolResult is OptionResult { Tokens.Count: 0, Implicit: false } option) return $"{option.Option.Name} needs a value.";
        return error.Message;
    }

    /// <summary>The option was written on the command line (not merely defaulted).</summary>
    public static bool Given(ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <summary>Why the options the mode <paramref name="mode"/> would ignore cannot be given, or null when none is.</summary>
    public static string? IgnoredBy(ParseResult result, Option mode, string why, params Option[] options)
    {
        if (!Given(result, mode)) return null;
        var given = options.FirstOrDefault(o => Given(result, o));
        return given is null ? null : $"{given.Name} has no effect with {mode.Name}, {why}: leave one of them out.";
    }

    /// <summary>Why options that only work with <paramref name="needed"/> cannot be given without it, or null.</summary>
    public static string? Need(ParseResult result, Option needed, string why, params Option[] options)
    {
        if (Given(result, needed)) return null;
        var given = options.FirstOrDefault(o => Given(result, o));
        return given is null ? null : $"{given.Name} needs {needed.Name}: {why}.";
    }

    /// <summary>Why a required option is missing, or null when every one is given; its description says what it takes.</summary>
    public static string? Missing(ParseResult result, params Option[] required)
    {
        var missing = required.FirstOrDefault(o => !Given(result, o));
        return missing is null ? null : $"{missing.Name} is required. {missing.Description}";
    }

    private static string CommandPath(CommandResult command) =>
        command.Parent is CommandResult parent ? $"{CommandPath(parent)} {command.Command.Name}" : "freewheel";
}
