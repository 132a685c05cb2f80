using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>Pulses its label's opacity linearly between 0 and 1 in real time, once every 2 / <see cref="fadeSpeed"/> seconds.</summary>
public sealed class TextAlpha : Behaviour
{
    public float fadeSpeed = 2;
    [NonSerialized] public Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Update()
    {
        if (text is not { enabled: true } || text.text.Length == 0) return;
        text.alpha = PingPong(Time.realtimeSinceStartup * fadeSpeed);
    }

    /// <summary>0 at 0, 1 at 1, 0 again at 2, and so on.</summary>
    public static float PingPong(float t) => 1 - Math.Abs((t % 2) - 1);
}
