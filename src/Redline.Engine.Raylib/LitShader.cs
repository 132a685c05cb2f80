/*
 * Compiles one GLSL program and wraps it in a raylib material, so that drawing a mesh with that
 * material applies texture, tint, sun, ambient and fog. The constructor looks up the uniform
 * locations once, and the setters write through them. Uniform values stay in the program and map
 * values in the material until overwritten, so scene, fog, surface and diffuse must be set before
 * the draw that relies on them. A draw that skips a setter inherits the previous draw's values.
 */
using Raylib_cs;
using Redline.Engine;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// The one scene program: texture (with offset and scale) × material colour × vertex colour,
/// Lambert from the sun plus ambient when lit, then fog by distance to the eye. Normals of zero
/// length draw fully lit, so meshes without normals stay visible.
/// </summary>
sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute names, mvp, matModel and matNormal are the names raylib looks for when it
    /// draws a mesh, so renaming one cuts off its data. The normal is transformed with w = 0 to
    /// ignore translation, and its length is left for the fragment stage to handle.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 tint;
        out vec2 uv;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            tint = vertexColor;
            uv = vertexTexCoord * texTransform.zw + texTransform.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// sunDirection points the way the light travels, hence the minus, and is not normalised here,
    /// so a longer vector brightens the diffuse term. Fog modes are whole numbers held in a float,
    /// so the tests sit halfway between them. With linear fog from 10 to 50, a point at distance 20
    /// keeps (50 - 20) / 40 = 0.75 of its own colour. Light and fog leave alpha alone.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 tint;
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float lit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, uv) * colDiffuse * tint;
            vec3 rgb = albedo.rgb;
            if (lit > 0.5)
            {
                float len = length(worldNormal);
                float diffuse = len > 0.0001 ? max(dot(worldNormal / len, -sunDirection), 0.0) : 1.0;
                rgb *= ambientColor + sunColor * diffuse;
            }
            float d = distance(worldPosition, eyePosition);
            float visible = 1.0;
            if (fogParams.x > 2.5) { float e = fogParams.y * d; visible = exp(-e * e); }
            else if (fogParams.x > 1.5) visible = exp(-fogParams.y * d);
            else if (fogParams.x > 0.5) visible = clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, rgb, visible), albedo.a);
        }
        """;

    readonly int _texTransform, _lit, _sunDirection, _sunColor, _ambient, _eye, _fogColor, _fogParams;

    public LitShader()
    {
        shader = ShaderLoader.Load(VertexSource, FragmentSource, "scene");
        _texTransform = GetShaderLocation(shader, "texTransform");
        _lit = GetShaderLocation(shader, "lit");
        _sunDirection = GetShaderLocation(shader, "sunDirection");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _ambient = GetShaderLocation(shader, "ambientColor");
        _eye = GetShaderLocation(shader, "eyePosition");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogParams = GetShaderLocation(shader, "fogParams");
        // The default material brings an allocated map array, which SetDiffuse writes into and
        // Dispose frees.
        var m = LoadMaterialDefault();
        m.Shader = shader;
        material = m;
    }

    public Shader shader { get; }

    /// <summary>The raylib material every draw goes through; its diffuse map is set per draw.</summary>
    public Material material { get; }

    public void SetScene(Vector3 sunDirection, Color sunColor, Color ambient, Vector3 eye)
    {
        SetShaderValue(shader, _sunDirection, sunDirection.ToRaylib(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _sunColor, new System.Numerics.Vector3(sunColor.r, sunColor.g, sunColor.b), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _ambient, new System.Numerics.Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _eye, eye.ToRaylib(), ShaderUniformDataType.Vec3);
    }

    /// <summary>Fog mode 0 is none, then linear, exponential, exponential squared.</summary>
    public void SetFog(int mode, Color color, float density, float start, float end)
    {
        SetShaderValue(shader, _fogColor, new System.Numerics.Vector3(color.r, color.g, color.b), ShaderUniformDataType.Vec3);
        // The order must match the shader's reading: x mode, y density, z start, w end.
        SetShaderValue(shader, _fogParams, new System.Numerics.Vector4(mode, density, start, end), ShaderUniformDataType.Vec4);
    }

    public void SetSurface(bool lit, Vector2 offset, Vector2 scale)
    {
        SetShaderValue(shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        // Offset goes in xy and scale in zw; a coordinate of 0.5 with scale 2 and offset 0.25
        // samples at 1.25.
        SetShaderValue(shader, _texTransform, new System.Numerics.Vector4(offset.x, offset.y, scale.x, scale.y), ShaderUniformDataType.Vec4);
    }

    public unsafe void SetDiffuse(Texture2D texture, Raylib_cs.Color color)
    {
        // The property returns a copy of the struct, but Maps is a pointer, so this write reaches
        // the array that every copy shares.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
    }

    public unsafe void Dispose()
    {
        // The material's maps belong to raylib; the shader is ours.
        UnloadShader(shader);
        // Frees just the map array; a texture set through SetDiffuse stays loaded and remains its
        // owner's to unload.
        MemFree(material.Maps);
    }
}
