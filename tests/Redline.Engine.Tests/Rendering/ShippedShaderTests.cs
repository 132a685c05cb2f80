/*
 * Shaders loaded from GLSL files are tested for lookup, declared settings and defaults, along with
 * the global shader values. The constructor writes one program inside the shader folder and one
 * outside it, then starts a host on that assets folder. Static Shader calls act on the current
 * runtime, so the last test starts a second host to show that values do not carry over.
 */
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

/// <summary>Programs shipped as GLSL under assets/shaders, found by name; here in a temporary assets folder.</summary>
public sealed class ShippedShaderTests : IDisposable
{
    readonly DirectoryInfo _assets = Directory.CreateTempSubdirectory("redline-shaders-");
    readonly HeadlessHost _host;

    public ShippedShaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets.FullName, "shaders", "Effects"));
        // Folder and file name form the shader's name, Effects/Glow. The blend and queue comments
        // are read as settings, and the uniform initialisers become material defaults.
        File.WriteAllText(Path.Combine(_assets.FullName, "shaders", "Effects", "Glow.frag"), """
            // A test glow.
            // blend: additive
            // queue: 3100
            uniform float _Strength = 0.75;
            uniform vec4 _GlowColor = vec4(1.0, 0.5, 0.25, 1.0);
            uniform vec3 _Spread = vec3(2.0);
            uniform sampler2D _NoiseTex;
            uniform vec4 lightsAbove[4];
            void main() { finalColor = _GlowColor * _Strength; }
            """);
        // A real file just above the shader folder, so that "../secret" fails because of where it
        // points and not because nothing is there.
        File.WriteAllText(Path.Combine(_assets.FullName, "secret.frag"), "void main() {}");
        _host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, assetsPath = _assets.FullName });
    }

    public void Dispose()
    {
        // The host goes first, so it is finished with the folder before that is deleted.
        _host.Dispose();
        _assets.Delete(recursive: true);
    }

    [Fact]
    public void AShippedProgramIsFoundByItsPathWithItsBlendQueueUniformsAndDefaults()
    {
        var shader = Shader.Find("Effects/Glow");
        Assert.NotNull(shader);
        Assert.Same(shader, Shader.Find("Effects/Glow"));
        Assert.Equal(BlendMode.Additive, shader!.blend);
        Assert.Equal(3100, shader.renderQueue);
        Assert.True(shader.isTransparent);
        // _Color and _MainTex are not declared in the file, yet the shader must offer them.
        foreach (var name in new[] { "_Strength", "_GlowColor", "_NoiseTex", "lightsAbove", "_Color", "_MainTex" })
            Assert.True(shader.HasProperty(name), name);

        var material = new Material(shader);
        Assert.Equal(0.75f, material.GetFloat("_Strength"));
        Assert.Equal(new Vector4(1f, 0.5f, 0.25f, 1f), material.GetVector("_GlowColor"));
        // vec3(2.0) repeats its one value, and the fourth component of the material's vector gets
        // it too.
        Assert.Equal(new Vector4(2f, 2f, 2f, 2f), material.GetVector("_Spread"));
    }

    [Theory]
    [InlineData("Effects/Missing")]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    public void ANameWithNoProgramUnderTheShaderFolderIsNotFoundAndSaysSo(string name)
    {
        Assert.Null(Shader.Find(name));
        Assert.True(_host.log.Contains(LogLevel.Warning, $"Shader \"{name}\" not found"));
    }

    [Fact]
    public void GlobalValuesBelongToTheirRuntime()
    {
        var mask = new Texture2D(1, 1);
        Shader.SetGlobalTexture("_MaskTex", mask);
        Shader.SetGlobalFloat("_Wetness", 0.3f);
        Assert.Same(mask, Shader.GetGlobalTexture("_MaskTex"));
        Assert.Equal(0.3f, Shader.GetGlobalFloat("_Wetness"));

        using var other = new HeadlessHost();
        // The new host is now current, and unset globals read as null and 0.
        Assert.Null(Shader.GetGlobalTexture("_MaskTex"));
        Assert.Equal(0f, Shader.GetGlobalFloat("_Wetness"));
    }
}
