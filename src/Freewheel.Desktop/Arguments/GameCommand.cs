using System.CommandLine;

namespace Freewheel.Desktop.Arguments;

/// <summary>A command of the program with the usage line it prints when its arguments are refused.</summary>
internal sealed class GameCommand(string name, string description, string usage) : Command(name, description)
{
    public string Usage { get; } = usage;
}
