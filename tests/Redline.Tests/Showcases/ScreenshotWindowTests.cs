/*
 * Starts the built game as a separate process, has it write a screenshot and checks pixels of the
 * decoded picture. Screenshot opens a display and a temporary folder, runs the game through
 * RunGame and returns the image with the printed output. GameHost finds the game assembly from the
 * location of the test build, so the game must be built first in the same configuration and
 * framework.
 */
using System.Diagnostics;

namespace Redline.Tests.Showcases;

/// <summary>Opens the real game window on an X display and checks what the scenes draw.</summary>
public sealed class ScreenshotWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void ScreenshotOfTheShowcaseIsAFullPicture()
    {
        var (image, _) = Screenshot("EngineShowcase", frames: 30);
        // Counts distinct RGBA values over the whole frame; a cleared but undrawn frame would give
        // only a few.
        var colours = image.pixels.Distinct().Count();
        Assert.True(colours > 500, $"only {colours} distinct colours: the frame looks blank");
        // Sky above, ground below: the picture is the right way up.
        Assert.True(Blue(image.pixels[image.width / 2]) > Blue(image.pixels[(image.height - 1) * image.width + image.width / 2]));
    }

    [WindowFact]
    public void TheRenderCheckShowsAShippedMirrorShaderAndAFullScreenPass()
    {
        var (image, output) = Screenshot("RenderCheck", frames: 5);
        Assert.DoesNotContain("did not compile", output);
        // Left: the mirror shows the red wall behind the camera. Right: the white panel with the blue graded out.
        AssertColour(image, 0.34f, 0.5f, (255, 0, 0));
        AssertColour(image, 0.75f, 0.5f, (255, 255, 0));
        AssertColour(image, 0.05f, 0.05f, (255, 255, 0));
    }

    static void AssertColour(PngImage image, float x, float y, (int r, int g, int b) expected)
    {
        // Fractions are cut down to a pixel: (0.34, 0.5) at 640×360 is column 217, row 180. Both
        // must stay below 1, or the index runs into the next row or past the end.
        var pixel = image.pixels[(int)(y * image.height) * image.width + (int)(x * image.width)];
        var actual = ((int)(pixel >> 24), (int)(pixel >> 16) & 0xFF, Blue(pixel));
        // Each channel may differ by up to 11 from the expected value; alpha is not compared.
        Assert.True(Math.Abs(actual.Item1 - expected.r) < 12 && Math.Abs(actual.Item2 - expected.g) < 12 && Math.Abs(actual.Item3 - expected.b) < 12,
            $"at ({x}, {y}): {actual}, expected {expected}");
    }

    /// <summary>A 640×360 screenshot of a scene after some frames, and what the game printed.</summary>
    static (PngImage image, string output) Screenshot(string scene, int frames)
    {
        using var display = VirtualDisplay.Open();
        var folder = Directory.CreateTempSubdirectory("redline-window-test-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var (exitCode, output) = RunGame(display.name,
                "screenshot", "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--out", shot,
                "--width", "640", "--height", "360", "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.True(File.Exists(shot), $"no picture written:\n{output}");
            // The picture is read fully into memory here, so it outlives the folder deleted in the
            // finally block.
            var image = PngImage.Read(shot);
            Assert.Equal((640, 360), (image.width, image.height));
            return (image, output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Pixels are 0xRRGGBBAA, so blue is the second lowest byte: 0x11223344 gives 0x33.
    /// </summary>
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
        // Set for the child process only; the test process keeps its own DISPLAY.
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs. Waiting for exit first could hang, since a
        // child blocks once a pipe's buffer is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // On a timeout the whole process tree is killed, and the -1 makes the caller's exit code
        // check fail with this message.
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
        // The layout is root/tests/project/bin/configuration/framework, so five steps up from the
        // framework folder reach the root.
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testDir.Name;
        var configuration = testDir.Parent!.Name;
        var root = testDir.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var game = Path.Combine(root, "src", "Redline", "bin", configuration, framework, "Redline.dll");
        Assert.True(File.Exists(game), $"the game is not built at {game}");
        prefix = [game];
        // An unset or empty variable falls back to the dotnet found on the PATH.
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
