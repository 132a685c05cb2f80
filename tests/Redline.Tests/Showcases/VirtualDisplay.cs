using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Redline.Tests.Showcases;

/// <summary>
/// The X display a window test draws on: the one in DISPLAY, or an Xvfb started here on a free
/// display number and stopped on dispose.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    Process? _server;

    VirtualDisplay(string name, Process? server)
    {
        this.name = name;
        _server = server;
    }

    public string name { get; }

    public static string? XvfbPath => new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    public static bool available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath != null;

    public static VirtualDisplay Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new VirtualDisplay(existing, null);
        var xvfb = XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed");
        // The server picks a free display number itself and writes it to its standard output, so test
        // runs started at the same moment (several worktrees) never end up sharing one server.
        var server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(number.Result, out var display) && !server.HasExited)
        {
            var socket = $"/tmp/.X11-unix/X{display}";
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.Exists(socket) && !server.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
            if (File.Exists(socket) && !server.HasExited) return new VirtualDisplay($":{display}", server);
        }
        Stop(server);
        throw new InvalidOperationException("Xvfb did not start");
    }

    /// <summary>Asks the server to end (SIGTERM), so it removes its lock file and socket; kills it if it will not.</summary>
    static void Stop(Process server)
    {
        if (!server.HasExited && (Terminate(server.Id) != 0 || !server.WaitForExit(5000)))
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    static extern int SendSignal(int pid, int signal);

    static int Terminate(int pid) => SendSignal(pid, 15);

    public void Dispose()
    {
        if (_server is null) return;
        Stop(_server);
        _server = null;
    }
}
