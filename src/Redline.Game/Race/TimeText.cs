namespace Redline.Game.Race;

/// <summary>A race time as text, formatted again only when the time changed since it was last read.</summary>
internal struct TimeText
{
    private float _seconds;
    private string? _text;

    public string Of(float seconds)
    {
        if (_text is null || seconds != _seconds)
        {
            _seconds = seconds;
            _text = RaceManager.FormatTime(seconds);
        }
        return _text;
    }
}
