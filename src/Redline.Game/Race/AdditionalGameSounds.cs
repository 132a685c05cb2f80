using Redline.Engine.Audio;

namespace Redline.Game.Race;

/// <summary>A named extra sound that menus play by name.</summary>
[Serializable]
public sealed class AdditionalGameSounds
{
    public string soundName = "";
    public AudioClip? sound;
}
