using System.Text;

namespace Redline.Engine.Platform;

/// <summary>Writes a file through a temporary file and a rename, so a crash mid-write keeps the previous content.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, Encoding.UTF8.GetBytes(contents));

    public static void WriteAllBytes(string path, byte[] contents) => WriteAllBytes(path, contents, path + ".tmp");

    /// <summary>Writes through <paramref name="temporaryPath"/> (next to the file, so the rename stays on one disk).</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, string temporaryPath)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // Asking first: making a folder that exists still locks its parent, and a busy temporary folder
        // held a save up for a fifth of a second.
        if (!Directory.Exists(directory)) Directory.CreateDirectory(directory);
        try
        {
            // No stream buffer: the contents go to the file in one write.
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporaryPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The rename never happened, so the real file is untouched; a stray temporary is harmless.
        }
    }
}
