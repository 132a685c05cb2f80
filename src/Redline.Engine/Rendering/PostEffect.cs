namespace Redline.Engine.Rendering;

/// <summary>
/// A full-screen pass a camera runs over its picture (<see cref="Camera.postEffects"/>, in list
/// order). The pass's shader is a program under assets/shaders written for full-screen use (see
/// <see cref="ShaderSource"/>): it reads the picture so far as "_MainTex", its texel size as
/// "_MainTex_TexelSize", the scene's depth (0 near to 1 far) as "_DepthTex" and, when asked for, the
/// camera's previous picture as "_PrevTex". Override <see cref="Render"/> for several passes or smaller buffers.
/// </summary>
public class PostEffect(Material material)
{
    public Material material { get; set; } = material;

    public bool enabled { get; set; } = true;

    /// <summary>The camera keeps its last finished picture for this pass as "_PrevTex".</summary>
    public bool readsPreviousFrame { get; set; }

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> (null: the camera's own output) through the material's first pass.</summary>
    public virtual void Render(RenderTexture source, RenderTexture? destination) => Graphics.Blit(source, destination, material);
}
