using System.Runtime.InteropServices;
using Redline.Engine.Platform;

namespace Redline.Engine.Raylib;

/// <summary>Asks the OpenGL driver raylib opened what it is (raylib itself does not say), for the device facts.</summary>
static unsafe class GraphicsProbe
{
    const uint GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02, GlMaxTextureSize = 0x0D33;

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
        int maxTexture = 0;
        ((delegate* unmanaged<uint, int*, void>)getInteger)(GlMaxTextureSize, &maxTexture);
        string renderer = Text(GlRenderer);
        return renderer.Length == 0 ? GraphicsFacts.None : new GraphicsFacts(renderer, Text(GlVendor), "OpenGL " + Text(GlVersion), maxTexture);
    }
}
