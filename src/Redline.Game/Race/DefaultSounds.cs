using Redline.Engine.Audio;

namespace Redline.Game.Race;

/// <summary>The race cues the sound manager plays.</summary>
[Serializable]
public sealed class DefaultSounds
{
    public AudioClip? countdownSound_3;
    public AudioClip? countdownSound_2;
    public AudioClip? countdownSound_1;
    /// <summary>Any countdown number other than 3, 2 and 1.</summary>
    public AudioClip? countdownSound;
    public AudioClip? startRaceSound;
    public AudioClip? checkpointSound;
    public AudioClip? speedTrapSound;
}
