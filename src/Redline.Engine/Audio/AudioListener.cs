namespace Redline.Engine.Audio;

/// <summary>The ears of the scene (usually on the camera); also the game's global volume and pause.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume 0..1 applied to every source.</summary>
    public static float volume
    {
        get => AudioMixer.instance.masterVolume;
        set => AudioMixer.instance.masterVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Pauses every source that does not ignore the listener's pause; their clocks stop too.</summary>
    public static bool pause
    {
        get => AudioMixer.instance.paused;
        set => AudioMixer.instance.paused = value;
    }

    protected internal override void OnEnable() => AudioMixer.instance.listeners.Add(this);
    protected internal override void OnDisable() => AudioMixer.instance.listeners.Remove(this);
}
