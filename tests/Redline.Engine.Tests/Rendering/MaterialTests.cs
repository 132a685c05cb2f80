/*
 * Checks how a material keeps its properties, counts its changes, copies itself and takes defaults
 * from its shader. Common properties such as the main colour can be reached by name or by field,
 * and both routes must lead to the same value. The version number is how a reader can tell that
 * something changed, so setting an equal value must leave it alone.
 */
using Redline.Engine.Host;
using Redline.Engine.Rendering;

namespace Redline.Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheMainColourAndTextureAreTheSamePropertiesByNameAndByField()
    {
        var material = new Material(Shader.Find("Standard"));
        var texture = new Texture2D(2, 2);
        // Each property is written by one route and read back by the other, so separate storage
        // for the two would show.
        material.SetColor("_Color", Color.red);
        material.mainTexture = texture;
        material.SetTextureOffset("_MainTex", new Vector2(0.5f, 0f));
        material.mainTextureScale = new Vector2(4f, 1f);

        Assert.Equal(Color.red, material.color);
        Assert.Same(texture, material.GetTexture("_MainTex"));
        Assert.Equal(new Vector2(0.5f, 0f), material.mainTextureOffset);
        Assert.Equal(new Vector2(4f, 1f), material.GetTextureScale("_MainTex"));
        // A second material from the same shader is still white, so the red was stored on the
        // first material and not on the shader.
        Assert.Equal(Color.white, new Material(Shader.Find("Standard")).color);
    }

    [Fact]
    public void VersionGrowsOnEveryChangeAndOnlyOnAChange()
    {
        var material = new Material(Shader.Find("Standard"));
        var seen = material.version;
        // Moves seen forward after each step, so each call judges its own change and the order of
        // the calls matters: a false case repeats the value set just before it.
        void Changed(bool expected, Action change)
        {
            change();
            Assert.Equal(expected, material.version != seen);
            seen = material.version;
        }
        Changed(true, () => material.color = Color.blue);
        Changed(false, () => material.color = Color.blue);
        Changed(true, () => material.SetFloat("_Gloss", 0.5f));
        Changed(false, () => material.SetFloat("_Gloss", 0.5f));
        Changed(true, () => material.mainTextureOffset = new Vector2(0.1f, 0f));
        Changed(true, () => material.SetMatrix("_View", Matrix4x4.identity));
        Changed(true, () => material.shader = Shader.Find("Unlit/Color")!);
        // Looks the shader up again, so this also needs Find to give a shader that counts as equal
        // to the first.
        Changed(false, () => material.shader = Shader.Find("Unlit/Color")!);
    }

    [Fact]
    public void ACopyHasItsOwnValuesAndSharesTextures()
    {
        var texture = new Texture2D(2, 2);
        var original = new Material(Shader.Find("Standard")) { color = Color.green, mainTexture = texture };
        original.SetFloat("_Gloss", 0.25f);
        var copy = new Material(original);
        // Edits come after the copy, so values shared between the two materials would show up in
        // the original.
        copy.color = Color.red;
        copy.SetFloat("_Gloss", 0.75f);

        Assert.Equal(Color.green, original.color);
        Assert.Equal(0.25f, original.GetFloat("_Gloss"));
        Assert.Equal(0.75f, copy.GetFloat("_Gloss"));
        Assert.Same(texture, copy.mainTexture);
    }

    [Fact]
    public void ANewMaterialStartsFromItsShadersDefaultsAndKnowsWhatItsShaderReads()
    {
        var sky = new Material(Shader.Find("Skybox/Procedural"));
        Assert.Equal(2.5f, sky.GetFloat(Shader.SkySunSize));
        Assert.True(sky.HasProperty(Shader.SkyStarBrightness));
        Assert.False(sky.HasProperty("_ReflectionTex"));

        var plain = new Material(Shader.Find("Standard"));
        Assert.False(plain.HasProperty("_ReflectionTex"));
        // Setting null still records the property, so HasProperty means that a name is known and
        // not that it holds a texture.
        plain.SetTexture("_ReflectionTex", null);
        Assert.True(plain.HasProperty("_ReflectionTex"));

        // Switching shaders keeps what was set and adds what the new shader starts from.
        plain.color = Color.red;
        plain.shader = Shader.Find("Skybox/Gradient")!;
        Assert.Equal(Color.red, plain.color);
        // A colour that was never filled in would have alpha 0, so this shows the gradient
        // shader's default was added.
        Assert.True(plain.GetColor(Shader.SkyTopColor).a > 0f);
    }
}
