/*
 * Pins RaceManager.FormatTime: minutes don't roll over into hours, so 3600 s gives 60:00:00 and
 * 6000.5 s widens to 100:00:50.
 */
using Redline.Game.Race;

namespace Redline.Game.Tests.Race;

public class FormatTimeTests
{
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(61.5f, "01:01:50")]
    [InlineData(3600f, "60:00:00")]
    [InlineData(59.99f, "00:59:99")]
    [InlineData(125.25f, "02:05:25")]
    [InlineData(6000.5f, "100:00:50")]
    public void MinutesSecondsAndHundredthsTwoDigitsEach(float seconds, string expected) =>
        Assert.Equal(expected, RaceManager.FormatTime(seconds));
}
