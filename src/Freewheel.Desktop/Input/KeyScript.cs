using System.Globalization;
using Freewheel.Platform.Input;

namespace Freewheel.Desktop.Input;

/// <summary>
/// Key presses on a schedule, for riding the game in the window from the command line (screenshots, demos):
/// "60+W 200+D 230-D" holds W from frame 60 and D from frame 200 to 230. Each step is a frame number, + or -,
/// and a key's name as the game knows it (W, UpArrow, LeftShift, Space, C).
/// </summary>
internal sealed class KeyScript
{
    private readonly (long Frame, KeyCode Key, bool Down)[] _steps;

    private KeyScript((long, KeyCode, bool)[] steps) => _steps = steps;

    public IReadOnlyList<(long Frame, KeyCode Key, bool Down)> Steps => _steps;

    /// <summary>The script, or null with the reason when a step cannot be read.</summary>
    public static KeyScript? Parse(string text, out string? problem)
    {
        problem = null;
        var steps = new List<(long, KeyCode, bool)>();
        foreach (var step in text.Split([' ', ',', ';'], StringSplitOptions.RemoveEmptyEntries))
        {
            int sign = step.IndexOfAny(['+', '-']);
            if (sign < 1 || !long.TryParse(step.AsSpan(0, sign), NumberStyles.None, CultureInfo.InvariantCulture, out long frame)
                || !Enum.TryParse(step[(sign + 1)..], ignoreCase: true, out KeyCode key) || key == KeyCode.None || !Enum.IsDefined(key))
            {
                problem = $"--keys: '{step}' is not FRAME+KEY or FRAME-KEY (for example 60+W or 230-D).";
                return null;
            }
            steps.Add((frame, key, step[sign] == '+'));
        }
        steps.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return new KeyScript([.. steps]);
    }

    /// <summary>Whether the script holds <paramref name="key"/> at <paramref name="frame"/>: its last step for that key at or before the frame.</summary>
    public bool Holds(KeyCode key, long frame)
    {
        bool held = false;
        foreach (var (at, k, down) in _steps)
        {
            if (at > frame) break;
            if (k == key) held = down;
        }
        return held;
    }
}
