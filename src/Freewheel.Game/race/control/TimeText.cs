namespace Freewheel.Game.Race.Control;

/// <summary>
/// A clock's text, made again only when the hundredths it shows change, so a clock nobody reads costs nothing.
/// A value type, so a copied racer gets its own.
/// </summary>
internal struct TimeText
{
    private long _shown;
    private string? _text;

    public string Of(float seconds)
    {
        long hundredths = RaceManager.Hundredths(seconds);
        if (_text is null || hundredths != _shown)
        {
            _shown = hundredths;
            _text = RaceManager.FormatTime(seconds);
        }
        return _text;
    }
}
