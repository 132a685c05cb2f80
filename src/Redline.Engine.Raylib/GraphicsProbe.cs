using System.Runtime.InteropServices;
using Redline.Engine.Platform;

namespace Redline.Engine.Raylib;

/// <summary>Asks the OpenGL driver raylib opened what it is (raylib itself does not say), for the device facts.</summary>
static unsafe class GraphicsProbe
{
    const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02, GlMaxTextureSize = 0x0D33;
    // Video memory: Mesa's renderer query (megabytes), else NVIDIA's dedicated memory (kilobytes).
    const int GlxRendererVideoMemoryMesa = 0x8187;
    const uint GlDedicatedVideoMemoryNvx = 0x9047;

    /// <summary>The facts of the current GL context; <see cref="GraphicsFacts.None"/> when the driver cannot be asked.</summary>
    public static GraphicsFacts Read()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)) return GraphicsFacts.None;
        if (!NativeLibrary.TryGetExport(gl, "glGetString", out var getString) || !NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var getInteger))
            return GraphicsFacts.None;
        var text = (delegate* unmanaged<uint, byte*>)getString;
        string Text(uint name) => Marshal.PtrToStringUTF8((nint)text(name)) ?? "";
        var integer = (delegate* unmanaged<uint, int*, void>)getInteger;
        int maxTexture = 0;
        integer(GlMaxTextureSize, &maxTexture);
        string renderer = Text(GlRenderer);
        if (renderer.Length == 0) return GraphicsFacts.None;
        string vendor = Text(GlVendor);
        return new GraphicsFacts(renderer, vendor, "OpenGL " + Text(GlVersion), maxTexture, VideoMemory(gl, integer, vendor));
    }

    /// <summary>Megabytes of video memory, from whichever extension the driver has; 0 when none says.</summary>
    static int VideoMemory(nint gl, delegate* unmanaged<uint, int*, void> integer, string vendor)
    {
        if (NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookup))
        {
            fixed (byte* name = "glXQueryCurrentRendererIntegerMESA\0"u8)
            {
                var query = ((delegate* unmanaged<byte*, nint>)lookup)(name);
                uint megabytes = 0;
                if (query != 0 && ((delegate* unmanaged<int, uint*, int>)query)(GlxRendererVideoMemoryMesa, &megabytes) != 0) return (int)megabytes;
            }
        }
        // Every NVIDIA driver has the memory query; asking another driver would only leave a GL error behind.
        if (!vendor.Contains("NVIDIA", StringComparison.OrdinalIgnoreCase)) return 0;
        int kilobytes = 0;
        integer(GlDedicatedVideoMemoryNvx, &kilobytes);
        return kilobytes / 1024;
    }
}
