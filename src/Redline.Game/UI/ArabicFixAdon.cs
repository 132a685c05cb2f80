using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>
/// Puts a right-to-left fixer on its label when the game is in Arabic; in other languages a localized
/// label is told to show its text as it stands.
/// </summary>
public sealed class ArabicFixAdon : Behaviour
{
    public const float AddDelaySeconds = 0.1f;

    protected override void OnEnable()
    {
        if (GameLanguage.current == SystemLanguage.Arabic)
        {
            Invoke(nameof(AddFixer), AddDelaySeconds);
            return;
        }
        GetComponent<LocalizedText>()?.ShowUnlocalized();
    }

    public void AddFixer()
    {
        if (GameLanguage.current == SystemLanguage.Arabic && GetComponent<FixArabicText>() is null) gameObject.AddComponent<FixArabicText>();
    }
}
