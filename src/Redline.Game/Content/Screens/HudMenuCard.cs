using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>A full-screen panel that dims the race and holds one card in the middle with its heading.</summary>
public static class HudMenuCard
{
    /// <summary>The panel (hidden) and its card, <paramref name="width"/> × <paramref name="height"/> canvas units.</summary>
    public static (GameObject panel, RectTransform card) Build(Transform root, string name, string heading, float width, float height)
    {
        var panel = GameStyle.Dimmer(root, name);
        var card = GameStyle.Panel(panel.transform, "Card", GameStyle.panel, GameStyle.Radius + 4);
        GameStyle.Centre(card.rectTransform, 0.5f, 0.5f, width, height);
        if (heading.Length > 0) GameStyle.Heading(card.transform, "Heading", GameText.Tr(heading), GameStyle.Padding + 8, GameStyle.Padding, width - 2 * GameStyle.Padding);
        panel.gameObject.SetActive(false);
        return (panel.gameObject, card.rectTransform);
    }
}
