using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>Gives its label the designed line spacing in English; other languages' glyphs want the plain spacing.</summary>
public sealed class UITextPropertiesChanger : Behaviour
{
    public float lineSpacing = 1;
    [NonSerialized] public Text? uiText;

    protected override void OnEnable()
    {
        uiText ??= GetComponent<Text>();
        if (uiText is null) return;
        uiText.lineSpacing = GameLanguage.current == SystemLanguage.English ? lineSpacing : 1;
    }
}
