using Raylib_cs;
using Redline.Engine;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>
/// The one scene program: texture (with offset and scale) × material colour × vertex colour,
/// Lambert from the sun plus ambient when lit, then fog by distance to the eye. Normals of zero
/// length draw fully lit, so meshes without normals stay visible.
/// </summary>
sealed unsafe class LitShader : IDisposable
{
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

    readonly int _mvp, _model, _normal, _diffuse, _sampler;
    readonly int _texTransform, _lit, _sunDirection, _sunColor, _ambient, _eye, _fogColor, _fogParams;
    Matrix4x4 _viewProjection;
    Color32 _color;
    float _litValue;
    System.Numerics.Vector4 _texTransformValue;
    bool _surfaceSet;
    Raylib_cs.BlendMode _blend;

    public LitShader()
    {
        shader = ShaderLoader.Load(VertexSource, FragmentSource, "scene");
        _mvp = GetShaderLocation(shader, "mvp");
        _model = GetShaderLocation(shader, "matModel");
        _normal = GetShaderLocation(shader, "matNormal");
        _diffuse = GetShaderLocation(shader, "colDiffuse");
        _sampler = GetShaderLocation(shader, "texture0");
        _texTransform = GetShaderLocation(shader, "texTransform");
        _lit = GetShaderLocation(shader, "lit");
        _sunDirection = GetShaderLocation(shader, "sunDirection");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _ambient = GetShaderLocation(shader, "ambientColor");
        _eye = GetShaderLocation(shader, "eyePosition");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogParams = GetShaderLocation(shader, "fogParams");
    }

    public Shader shader { get; }

    /// <summary>
    /// Binds the program for a camera's run of draws. Raylib's DrawMesh binds and unbinds the
    /// program, texture and vertex array around every draw, and under software GL that churn costs
    /// far more than the draw; between Begin and End only what changes is sent.
    /// </summary>
    public void Begin(Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        _blend = Raylib_cs.BlendMode.Alpha;
        Rlgl.EnableShader(shader.Id);
        Rlgl.ActiveTextureSlot(0);
        var unit = 0;
        Rlgl.SetUniform(_sampler, &unit, (int)ShaderUniformDataType.Int, 1);
        _viewProjection = viewProjection;
        _surfaceSet = false;
    }

    /// <summary>Raylib flushes its batch on a blend change, and the flush unbinds every program: take ours back.</summary>
    public void SetBlend(Raylib_cs.BlendMode mode)
    {
        if (mode == _blend) return;
        Rlgl.SetBlendMode(mode);
        Rlgl.EnableShader(shader.Id);
        _blend = mode;
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void SetScene(Vector3 sunDirection, Color sunColor, Color ambient, Vector3 eye)
    {
        SetVector(_sunDirection, sunDirection.ToRaylib());
        SetVector(_sunColor, Rgb(sunColor));
        SetVector(_ambient, Rgb(ambient));
        SetVector(_eye, eye.ToRaylib());
    }

    /// <summary>Fog mode 0 is none, then linear, exponential, exponential squared.</summary>
    public void SetFog(int mode, Color color, float density, float start, float end)
    {
        SetVector(_fogColor, Rgb(color));
        var fog = new System.Numerics.Vector4(mode, density, start, end);
        Rlgl.SetUniform(_fogParams, &fog, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Texture × colour, lit or not, with the texture's offset and scale; uniforms already set are not sent again.</summary>
    public void SetSurface(uint texture, Color color, bool lit, Vector2 offset, Vector2 scale)
    {
        // Bound every time: uploading a texture mid-pass rebinds the unit behind our back, and GL skips a bind that changes nothing.
        Rlgl.EnableTexture(texture);
        // Quantised as raylib's material colour was, so the picture does not change.
        var color32 = (Color32)color;
        var litValue = lit ? 1f : 0f;
        var texTransform = new System.Numerics.Vector4(offset.x, offset.y, scale.x, scale.y);
        if (!_surfaceSet || color32 != _color)
        {
            var diffuse = new System.Numerics.Vector4(color32.r / 255f, color32.g / 255f, color32.b / 255f, color32.a / 255f);
            Rlgl.SetUniform(_diffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (!_surfaceSet || litValue != _litValue) Rlgl.SetUniform(_lit, &litValue, (int)ShaderUniformDataType.Float, 1);
        if (!_surfaceSet || texTransform != _texTransformValue) Rlgl.SetUniform(_texTransform, &texTransform, (int)ShaderUniformDataType.Vec4, 1);
        _color = color32;
        _litValue = litValue;
        _texTransformValue = texTransform;
        _surfaceSet = true;
    }

    /// <summary>Draws an uploaded raylib mesh placed by <paramref name="model"/> with the surface set last.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, Matrix4x4 model)
    {
        Rlgl.SetUniformMatrix(_model, model.ToRaylib());
        Rlgl.SetUniformMatrix(_normal, model.inverse.transpose.ToRaylib());
        Rlgl.SetUniformMatrix(_mvp, (_viewProjection * model).ToRaylib());
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    void SetVector(int location, System.Numerics.Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    static System.Numerics.Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public void Dispose() => UnloadShader(shader);
}
