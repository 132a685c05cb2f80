using System.Diagnostics;

namespace Redline.Tests.Showcases;

/// <summary>Opens the real game window on an X display and checks that the showcase is drawn.</summary>
public sealed class ScreenshotWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void ScreenshotOfTheShowcaseIsAFullPicture()
    {
        using var display = VirtualDisplay.Open();
        var folder = Directory.CreateTempSubdirectory("redline-window-test-");
        try
        {
            var shot = Path.Combine(folder.FullName, "showcase.png");
            var (exitCode, output) = RunGame(display.name,
                "screenshot", "--scene", "EngineShowcase", "--frames", "30", "--out", shot,
                "--width", "640", "--height", "360", "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"no picture written:\n{output}");

            var image = PngImage.Read(shot);
            Assert.Equal((640, 360), (image.width, image.height));
            var colours = image.pixels.Distinct().Count();
            Assert.True(colours > 500, $"only {colours} distinct colours: the frame looks blank");
            // Sky above, ground below: the picture is the right way up.
            Assert.True(Blue(image.pixels[image.width / 2]) > Blue(image.pixels[(image.height - 1) * image.width + image.width / 2]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static int Blue(uint rgba) => (int)(rgba >> 8) & 0xFF;

    static (int exitCode, string output) RunGame(string display, params string[] args)
    {
        var start = new ProcessStartInfo(GameHost(out var prefix))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in prefix.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"timed out after {Timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The built game next to this build of the tests (same configuration), run through the dotnet host.</summary>
    static string GameHost(out string[] prefix)
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testDir.Name;
        var configuration = testDir.Parent!.Name;
        var root = testDir.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var game = Path.Combine(root, "src", "Redline", "bin", configuration, framework, "Redline.dll");
        Assert.True(File.Exists(game), $"the game is not built at {game}");
        prefix = [game];
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
