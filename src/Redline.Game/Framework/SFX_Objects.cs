using Redline.Engine;
using Redline.Engine.Audio;

namespace Redline.Game.Framework;

/// <summary>The level controller's music loops and sound effects.</summary>
[Serializable]
public sealed class SFX_Objects
{
    public GameObject[] BGMusicLoops = [];
    public AudioClip? LevelCompleteSFX;
    public AudioClip? LevelFailedSFX;
    public GameObject? CountDown;
}
