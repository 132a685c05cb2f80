using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

static class ShaderLoader
{
    /// <summary>Compiles and links a program; raylib silently swaps a failed one for its default, so that is checked.</summary>
    public static Shader Load(string vertexSource, string fragmentSource, string label)
    {
        var shader = LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {label} shader did not compile or link (GLSL 330 needed)");
        return shader;
    }
}
