namespace Redline.Engine.Audio;

/// <summary>
/// Loads sound files into clips. WAV is decoded here; other formats (OGG) go to a decoder the window
/// backend registers, so headless runs read WAV only.
/// </summary>
public static class AudioClipLoader
{
    /// <summary>Decodes a compressed file (bytes, extension with its dot) to a clip, or returns null.</summary>
    public delegate AudioClip? Decoder(byte[] file, string extension, string name);

    static Decoder? compressedDecoder;

    public static void RegisterDecoder(Decoder decoder) => compressedDecoder = decoder;

    /// <summary>The clip in a file, or null (with a log line) when it cannot be read.</summary>
    public static AudioClip? Load(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path), extension = Path.GetExtension(path).ToLowerInvariant();
        try
        {
            byte[] file = File.ReadAllBytes(path);
            if (extension == ".wav") return WavDecoder.Decode(file, name);
            if (compressedDecoder?.Invoke(file, extension, name) is { } clip) return clip;
            Log.Warning($"Cannot decode {path}: only WAV files are read without the window backend");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot load sound {path}: {e.Message}");
        }
        return null;
    }
}
