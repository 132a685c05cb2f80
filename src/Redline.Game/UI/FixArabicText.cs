using System.Collections;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>Shapes its label's Arabic text for right-to-left display shortly after it starts.</summary>
public sealed class FixArabicText : Behaviour
{
    public const float FixDelaySeconds = 0.1f;

    [NonSerialized] public Text? textComponent;
    /// <summary>Keep the diacritics.</summary>
    public bool tashkeel;
    /// <summary>Write the digits in Eastern Arabic.</summary>
    public bool hinduNumbers;
    public bool fixAtStart = true;
    /// <summary>Kept for the screens that set it; the fix waits <see cref="FixDelaySeconds"/>.</summary>
    public float delayFixTime = 0.5f;

    protected override void Awake() => textComponent = GetComponent<Text>();

    protected override void Start() => StartCoroutine(FixAfterDelay());

    private IEnumerator FixAfterDelay()
    {
        yield return new WaitForSecondsRealtime(FixDelaySeconds);
        if (fixAtStart) Fix();
    }

    /// <summary>Shapes the label's text now, when the game is in Arabic.</summary>
    public void Fix()
    {
        if (textComponent is not null && GameLanguage.current == SystemLanguage.Arabic)
            textComponent.text = ArabicShaper.Shape(textComponent.text, tashkeel, hinduNumbers);
    }
}
