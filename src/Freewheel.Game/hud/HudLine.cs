using System.Globalization;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud;

/// <summary>
/// One line of a HUD text put together in a reused buffer, so the texts rewritten every frame make no
/// garbage: <c>line.Start("Lap ").Add(lap).Add("/").Add(laps).WriteTo(text)</c>. Numbers are written in
/// the invariant culture; a part that does not fit the buffer is left out.
/// </summary>
internal sealed class HudLine
{
    private readonly char[] _chars = new char[128];
    private int _length;

    public ReadOnlySpan<char> Characters => _chars.AsSpan(0, _length);

    public HudLine Start(ReadOnlySpan<char> text)
    {
        _length = 0;
        return Add(text);
    }

    public HudLine Add(ReadOnlySpan<char> text)
    {
        if (text.TryCopyTo(_chars.AsSpan(_length))) _length += text.Length;
        return this;
    }

    /// <summary>An integer in its plain form: 12, -3.</summary>
    public HudLine Add(int value)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture)) _length += written;
        return this;
    }

    /// <summary>A number in its plain form: the shortest digits that read back as the same value (42.7, 150).</summary>
    public HudLine Add(float value)
    {
        if (value.TryFormat(_chars.AsSpan(_length), out int written, default, CultureInfo.InvariantCulture)) _length += written;
        return this;
    }

    /// <summary>Grouped thousands, no decimals: 1,250.</summary>
    public HudLine AddN0(float value)
    {
        if (NumberFormat.TryFormatN0(value, _chars.AsSpan(_length), out int written)) _length += written;
        return this;
    }

    /// <summary>Two decimals: 3.50.</summary>
    public HudLine AddFixed2(float value)
    {
        if (NumberFormat.TryFormatFixed2(value, _chars.AsSpan(_length), out int written)) _length += written;
        return this;
    }

    /// <summary>A race clock in the race's one time format, 01:15:25.</summary>
    public HudLine AddTime(float seconds)
    {
        if (RaceManager.TryFormatTime(seconds, _chars.AsSpan(_length), out int written)) _length += written;
        return this;
    }

    public void WriteTo(Text? text) => text?.SetContent(Characters);

    public override string ToString() => new(Characters);
}
