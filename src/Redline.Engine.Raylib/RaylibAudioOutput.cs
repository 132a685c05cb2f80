using Raylib_cs;
using Redline.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// Sound through raylib: every voice is mixed by our <see cref="StreamMixer"/> into one stereo float
/// stream, so pitch, loops and pan behave exactly as the engine's state says and no raylib sound
/// (nor <c>LoadSoundAlias</c>, which crashes on an invalid one) is ever made. Without an audio device
/// it stays silent and the engine's clocks run on unchanged. Also decodes OGG (and the other formats
/// raylib reads) for <see cref="AudioClipLoader"/>.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IRaylibService
{
    const int SampleRate = 44100, BufferFrames = 2048;
    readonly StreamMixer mixer = new(SampleRate);
    readonly float[] buffer = new float[2 * BufferFrames];
    readonly IAudioOutput silent = new SilentAudioOutput();
    AudioStream stream;
    bool open;

    public bool isAvailable => open;

    public void Open(RaylibBackend backend)
    {
        AudioClipLoader.RegisterDecoder(Decode);
        backend.audio = this;
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Warning("No audio device: the game runs silently");
            return;
        }
        SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = LoadAudioStream(SampleRate, 32, 2);
        if (!IsAudioStreamValid(stream))
        {
            Log.Warning("Cannot open an audio stream: the game runs silently");
            CloseAudioDevice();
            return;
        }
        PlayAudioStream(stream);
        open = true;
    }

    public IAudioVoice Play(AudioClip clip, float offsetSeconds, bool loop) =>
        open ? mixer.Play(clip, offsetSeconds, loop) : silent.Play(clip, offsetSeconds, loop);

    /// <summary>Refills whichever of the stream's two buffers the device has finished with.</summary>
    public void Update()
    {
        if (!open) return;
        for (int i = 0; i < 2 && IsAudioStreamProcessed(stream); i++)
        {
            mixer.Mix(buffer);
            fixed (float* samples = buffer) UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    public void Frame(EngineRuntime runtime) { }

    public void Close()
    {
        if (!open) return;
        open = false;
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }

    static AudioClip? Decode(byte[] file, string extension, string name)
    {
        var wave = LoadWaveFromMemory(extension, file);
        if (!IsWaveValid(wave)) return null;
        try
        {
            // Raylib-cs calls the frame count SampleCount; LoadWaveSamples gives frames × channels floats.
            float* samples = LoadWaveSamples(wave);
            var data = new float[wave.SampleCount * wave.Channels];
            new ReadOnlySpan<float>(samples, data.Length).CopyTo(data);
            UnloadWaveSamples(samples);
            return AudioClip.Create(name, data, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            UnloadWave(wave);
        }
    }
}
