/*
 * Paints the sky as one quad over the whole clip space, with the colour worked out per pixel in
 * the fragment shader. The constructor compiles the program and looks up its uniforms once; Draw
 * then turns the camera into three scaled axes, uploads them with the colours, and swaps rlgl's
 * matrices and depth state around the quad. It needs a live GL context from construction to
 * Dispose, which unloads the program.
 */
using Raylib_cs;
using Redline.Engine;
using static Raylib_cs.Raylib;

namespace Redline.Engine.Raylib;

/// <summary>Fills a camera's viewport with the sky gradient seen along each pixel's view ray (ground, horizon, top).</summary>
sealed class SkyShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The pixel's place in the viewport, mapped to -1..1, picks the ray, and the ray's height h
    /// picks the colour. Both halves equal the horizon colour at h = 0, so they meet without a
    /// seam. Upward, h = 0.25 is about 47% of the way to the top colour; downward, the ground
    /// colour is already full at h = -0.25.
    /// </summary>
    const string FragmentSource = """
        #version 330
        uniform vec4 viewport;
        uniform vec3 eyeRight;
        uniform vec3 eyeUp;
        uniform vec3 eyeForward;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec3 ray = normalize(eyeForward + ndc.x * eyeRight + ndc.y * eyeUp);
            float h = ray.y;
            vec3 sky = mix(horizonColor, topColor, pow(clamp(h, 0.0, 1.0), 0.55));
            vec3 ground = mix(horizonColor, groundColor, pow(clamp(-h * 4.0, 0.0, 1.0), 0.6));
            finalColor = vec4(h >= 0.0 ? sky : ground, 1.0);
        }
        """;

    readonly int _viewport, _right, _up, _forward, _top, _horizon, _ground;

    public SkyShader()
    {
        shader = ShaderLoader.Load(VertexSource, FragmentSource, "sky");
        _viewport = GetShaderLocation(shader, "viewport");
        _right = GetShaderLocation(shader, "eyeRight");
        _up = GetShaderLocation(shader, "eyeUp");
        _forward = GetShaderLocation(shader, "eyeForward");
        _top = GetShaderLocation(shader, "topColor");
        _horizon = GetShaderLocation(shader, "horizonColor");
        _ground = GetShaderLocation(shader, "groundColor");
    }

    public Shader shader { get; }

    /// <summary>Draws the gradient over the viewport (pixels from the bottom left of the target); depth is left alone.</summary>
    public void Draw(Rect viewport, Redline.Engine.Rendering.Camera camera, Color top, Color horizon, Color ground)
    {
        var t = camera.transform;
        // A parallel view looks the same way at every pixel.
        var tanY = camera.orthographic ? 0f : Mathf.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        SetShaderValue(shader, _viewport, new System.Numerics.Vector4(viewport.x, viewport.y, viewport.width, viewport.height), ShaderUniformDataType.Vec4);
        // The axes are scaled to half the view's extent at distance one, so ndc of 1 lands on the
        // edge of the view. A 60 degree field of view at 16:9 gives about 0.577 up and 1.026
        // right; zero for a parallel view leaves only the forward axis.
        SetShaderValue(shader, _right, (t.right * (tanY * camera.aspect)).ToRaylib(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _up, (t.up * tanY).ToRaylib(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _forward, t.forward.ToRaylib(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _top, Rgb(top), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _horizon, Rgb(horizon), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, _ground, Rgb(ground), ShaderUniformDataType.Vec3);

        // Flushes what is already queued, which would otherwise be drawn later with the identity
        // matrices set below.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        // Corners given straight in clip space.
        Rlgl.SetMatrixProjection(System.Numerics.Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        // Leaving the shader flushes the quad, so this has to come before the depth mask, culling
        // and matrices are put back.
        EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    static System.Numerics.Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public void Dispose() => UnloadShader(shader);
}
