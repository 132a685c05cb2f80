/*
 * Checks that CentreWhenAlone moves a line to its alone position while the headline above is
 * empty, and puts it back once the headline has text. The move happens in the frame update, so
 * every change of text is followed by a step.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public class CentreWhenAloneTests
{
    [Fact]
    public void TheLineTakesTheMiddleWhileTheHeadlineIsEmptyAndGoesBackUnderIt()
    {
        using var host = new HeadlessHost();
        var card = new GameObject("Card");
        var headline = new GameObject("Rank", card.transform).AddComponent<Text>();
        var line = new GameObject("Lap", card.transform).AddComponent<Text>();
        // The place set here, before the component first runs, is the one it must return to.
        line.rectTransform.anchoredPosition = new Vector2(16, -60);
        var alone = card.AddComponent<CentreWhenAlone>();
        (alone.headline, alone.line, alone.alonePosition) = (headline, line.rectTransform, new Vector2(16, -35));

        host.Step();
        Assert.Equal(new Vector2(16, -35), line.rectTransform.anchoredPosition);
        headline.SetText("Pos 3/8");
        host.Step();
        Assert.Equal(new Vector2(16, -60), line.rectTransform.anchoredPosition);
        // Emptying the headline again shows that the move works repeatedly and not just at the
        // start.
        headline.text = "";
        host.Step();
        Assert.Equal(new Vector2(16, -35), line.rectTransform.anchoredPosition);
    }
}
