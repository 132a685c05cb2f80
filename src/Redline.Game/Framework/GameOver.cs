using Redline.Engine.Rendering;

namespace Redline.Game.Framework;

/// <summary>One loss reason: its picture and text.</summary>
[Serializable]
public sealed class GameOver
{
    public Texture2D? Icon;
    public string Reason = "";
}
