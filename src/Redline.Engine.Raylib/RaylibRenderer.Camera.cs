using System.Diagnostics;
using Raylib_cs;
using Redline.Engine.Rendering;
using static Raylib_cs.Raylib;
using Camera = Redline.Engine.Rendering.Camera;
using EngineMaterial = Redline.Engine.Rendering.Material;

namespace Redline.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    const int CullFront = 0;
    const int CullBack = 1;

    // The pass's lights as the programs take them, and what a draw sends: those that reach it, in order.
    readonly List<Light> _pixelLights = [];
    readonly System.Numerics.Vector4[] _lightPosition = new System.Numerics.Vector4[Glsl.MaxLights];
    readonly System.Numerics.Vector4[] _lightColor = new System.Numerics.Vector4[Glsl.MaxLights];
    readonly System.Numerics.Vector4[] _lightSpot = new System.Numerics.Vector4[Glsl.MaxLights];
    readonly float[] _lightRange = new float[Glsl.MaxLights];
    readonly System.Numerics.Vector4[] _sentPosition = new System.Numerics.Vector4[Glsl.MaxLights];
    readonly System.Numerics.Vector4[] _sentColor = new System.Numerics.Vector4[Glsl.MaxLights];
    readonly System.Numerics.Vector4[] _sentSpot = new System.Numerics.Vector4[Glsl.MaxLights];

    // The pass being drawn: what every program used in it gets once (see Use).
    int _sceneStamp;
    Matrix4x4 _viewProjection;
    Vector3 _eye, _sunDirection;
    Color _sunColor, _ambient;
    int _fogMode;
    Color _fogColor;
    float _fogDensity, _fogStart, _fogEnd, _time;
    bool _fogBlack;
    int _cullFace = CullFront;
    Viewport _viewport;

    GpuProgram? _program;
    Raylib_cs.BlendMode _blend;

    void DrawCamera(Camera camera)
    {
        var list = _system.RentList();
        try
        {
            var started = Stopwatch.GetTimestamp();
            // Objects hear they will be drawn (a mirror renders its reflection) before this camera's picture begins.
            _system.Prepare(camera, list);
            var prepared = Stopwatch.GetElapsedTime(started).TotalSeconds;
            stats.prepareSeconds += prepared;
            if (stats.timeManagedWork) stats.managedSeconds += prepared;
            stats.cameras++;
            if (HasEffects(camera)) DrawWithEffects(camera, list);
            else DrawScene(camera, list, camera.targetTexture, ViewportOf(camera));
        }
        finally
        {
            _system.ReturnList(list);
        }
    }

    readonly record struct Viewport(int x, int y, int width, int height);

    static Viewport ViewportOf(Camera camera)
    {
        var r = camera.pixelRect;
        return new Viewport((int)r.x, (int)r.y, Math.Max(1, (int)r.width), Math.Max(1, (int)r.height));
    }

    void DrawScene(Camera camera, RenderList list, RenderTexture? target, Viewport viewport)
    {
        BindTarget(target, viewport);
        try
        {
            _viewport = viewport;
            BeginScene(camera);
            Clear(camera, viewport);
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(_cullFace);
            var opaque = list.opaque;
            for (var i = 0; i < opaque.Count; i++) DrawItem(opaque[i], camera);
            Rlgl.DisableDepthMask();
            // The sky goes behind everything: after the opaque scene, only where nothing was drawn.
            if (camera.clearFlags == CameraClearFlags.Skybox) DrawSky(camera);
            var transparent = list.transparent;
            for (var i = 0; i < transparent.Count; i++) DrawItem(transparent[i], camera);
        }
        finally
        {
            EndProgram();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            SetBlend(Raylib_cs.BlendMode.Alpha);
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
            RestoreScreen();
        }
    }

    /// <summary>Draws into a render texture's framebuffer, or into the screen's, inside the viewport.</summary>
    void BindTarget(RenderTexture? target, Viewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        if (target != null) Rlgl.EnableFramebuffer(resources.Target(target).Id);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(viewport.x, viewport.y, viewport.width, viewport.height);
    }

    void RestoreScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    /// <summary>Takes the camera's view, the scene's sun, ambient light, fog and pixel lights for this pass.</summary>
    void BeginScene(Camera camera)
    {
        _sceneStamp++;
        _viewProjection = camera.projectionMatrix * camera.worldToCameraMatrix;
        _eye = camera.eyePosition;
        _time = Time.time;
        // Our front faces wind clockwise on screen: GL calls those back faces. A mirrored view swaps them.
        _cullFace = _system.invertCulling ? CullBack : CullFront;
        var env = _system.environment;
        var sun = _system.ActiveSun();
        _sunDirection = sun != null ? sun.transform.forward : new Vector3(0f, -1f, 0f);
        _sunColor = sun != null ? sun.color * sun.intensity : Color.black;
        _ambient = env.ambientLight;
        _fogMode = !env.fog || !camera.fog ? 0 : env.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        _fogColor = env.fogColor;
        _fogDensity = env.fogDensity;
        _fogStart = env.fogStartDistance;
        _fogEnd = env.fogEndDistance;
        _fogBlack = false;
        GatherLights(camera);
    }

    void GatherLights(Camera camera)
    {
        _system.PixelLights(camera, _pixelLights);
        for (var i = 0; i < _pixelLights.Count; i++)
        {
            var light = _pixelLights[i];
            var p = light.transform.position;
            var c = light.color * light.intensity;
            _lightPosition[i] = new System.Numerics.Vector4(p.x, p.y, p.z, 1f / (light.range * light.range));
            _lightRange[i] = light.range;
            if (light.type == LightType.Spot)
            {
                var d = light.transform.forward;
                var half = Mathf.Clamp(light.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad;
                float outer = MathF.Cos(half), inner = MathF.Cos(half * 0.8f);
                _lightColor[i] = new System.Numerics.Vector4(c.r, c.g, c.b, 1f / MathF.Max(inner - outer, 1e-4f));
                _lightSpot[i] = new System.Numerics.Vector4(d.x, d.y, d.z, outer);
            }
            else
            {
                _lightColor[i] = new System.Numerics.Vector4(c.r, c.g, c.b, 1f);
                _lightSpot[i] = new System.Numerics.Vector4(0f, 0f, 0f, -2f);
            }
        }
    }

    void Clear(Camera camera, Viewport v)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(v.x, v.y, v.width, v.height);
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                ClearScreenBuffers(camera.backgroundColor.ToRaylib());
                break;
            case CameraClearFlags.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                ClearScreenBuffers(Raylib_cs.Color.Black);
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        Rlgl.DisableScissorTest();
    }

    static void ClearScreenBuffers(Raylib_cs.Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Binds a program for the draws that follow, sending it this pass's scene values the first time it is used in the pass.</summary>
    void Use(GpuProgram program)
    {
        if (_program != program)
        {
            Rlgl.EnableShader(program.id);
            _program = program;
        }
        if (program.sceneStamp != _sceneStamp) SendScene(program);
        else if (program.fogBlack != _fogBlack) SendFog(program);
    }

    /// <summary>The pass's lights (a bit each) whose reach touches a box; lights beyond it cost a draw nothing.</summary>
    int LightsReaching(in Bounds box)
    {
        var mask = 0;
        for (var i = 0; i < _pixelLights.Count; i++)
        {
            if (SqrDistance(box, _lightPosition[i]) <= _lightRange[i] * _lightRange[i]) mask |= 1 << i;
        }
        return mask;
    }

    static float SqrDistance(in Bounds box, System.Numerics.Vector4 point)
    {
        var c = box.center;
        var e = box.extents;
        float dx = MathF.Max(MathF.Abs(point.X - c.x) - e.x, 0f), dy = MathF.Max(MathF.Abs(point.Y - c.y) - e.y, 0f), dz = MathF.Max(MathF.Abs(point.Z - c.z) - e.z, 0f);
        return dx * dx + dy * dy + dz * dz;
    }

    /// <summary>Sends a program the lights of <paramref name="mask"/>, then black ones up to the count it adds up; nothing when it holds them already.</summary>
    unsafe void SendLights(GpuProgram p, int mask)
    {
        if (p.lights == 0 || (p.lightMask == mask && p.lightStamp == _sceneStamp)) return;
        p.lightMask = mask;
        p.lightStamp = _sceneStamp;
        var n = 0;
        for (var i = 0; i < _pixelLights.Count && n < p.lights; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _sentPosition[n] = _lightPosition[i];
            _sentColor[n] = _lightColor[i];
            _sentSpot[n] = _lightSpot[i];
            n++;
        }
        for (; n < p.lights; n++)
        {
            _sentPosition[n] = default;
            _sentColor[n] = default;
            _sentSpot[n] = new System.Numerics.Vector4(0f, 0f, 0f, -2f);
        }
        fixed (System.Numerics.Vector4* position = _sentPosition, color = _sentColor, spot = _sentSpot)
        {
            Rlgl.SetUniform(p.lightPosition, position, (int)ShaderUniformDataType.Vec4, p.lights);
            Rlgl.SetUniform(p.lightColor, color, (int)ShaderUniformDataType.Vec4, p.lights);
            Rlgl.SetUniform(p.lightSpot, spot, (int)ShaderUniformDataType.Vec4, p.lights);
        }
    }

    unsafe void SendScene(GpuProgram p)
    {
        p.sceneStamp = _sceneStamp;
        SetFloat(p.time, _time);
        var viewport = new System.Numerics.Vector4(_viewport.x, _viewport.y, _viewport.width, _viewport.height);
        if (p.viewport >= 0) Rlgl.SetUniform(p.viewport, &viewport, (int)ShaderUniformDataType.Vec4, 1);
        SetVector(p.eye, _eye.ToRaylib());
        SetVector(p.sunDirection, _sunDirection.ToRaylib());
        SetVector(p.sunColor, Rgb(_sunColor));
        SetVector(p.ambient, Rgb(_ambient));
        SendFog(p);
    }

    /// <summary>Additive draws fade to black in fog, not to the fog colour, or they would glow through it.</summary>
    unsafe void SendFog(GpuProgram p)
    {
        p.fogBlack = _fogBlack;
        SetVector(p.fogColor, Rgb(_fogBlack ? Color.black : _fogColor));
        var fog = new System.Numerics.Vector4(_fogMode, _fogDensity, _fogStart, _fogEnd);
        if (p.fogParams >= 0) Rlgl.SetUniform(p.fogParams, &fog, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>Raylib flushes its batch on a blend change, and the flush unbinds every program: take ours back.</summary>
    void SetBlend(Raylib_cs.BlendMode mode)
    {
        if (mode == _blend) return;
        Rlgl.SetBlendMode(mode);
        _blend = mode;
        if (_program != null) Rlgl.EnableShader(_program.id);
    }

    void EndProgram()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _program = null;
    }

    void DrawItem(in DrawItem item, Camera camera)
    {
        var material = item.material!;
        var blend = material.shader.blend;
        SetBlend(blend == Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        _fogBlack = blend == Rendering.BlendMode.Additive;
        switch (item.kind)
        {
            case DrawKind.Mesh:
                DrawMeshItem(item.meshRenderer, item.submesh, material);
                break;
            case DrawKind.Particles:
                DrawParticles(item.particleSystem, material, camera);
                break;
            default:
                DrawText(item.textMesh, material);
                break;
        }
    }

    void DrawMeshItem(MeshRenderer renderer, int submesh, EngineMaterial material)
    {
        // What the engine works out for a draw (the GL calls aside) is timed when the bench asks.
        var started = stats.timeManagedWork ? Stopwatch.GetTimestamp() : 0L;
        var chunks = resources.Mesh(renderer.mesh!).Submesh(submesh);
        if (chunks.Count == 0) return;
        var shader = material.shader;
        var lights = shader.lit || shader.program == Rendering.Shader.Program.Custom ? LightsReaching(renderer.bounds) : 0;
        var program = ProgramFor(material, lights, textured: material.mainTexture != null);
        var t = renderer.transform;
        var model = t.localToWorldMatrix;
        var placed = new Placement(model.ToRaylib(), t.normalMatrix.ToRaylib(), (_viewProjection * model).ToRaylib());
        var mirrored = t.mirrorsWorld;
        started = PauseTiming(started);

        Activate(program, lights);
        started = ResumeTiming(started);
        _binder.Bind(program, material);
        PauseTiming(started);

        if (mirrored) Rlgl.SetCullFace(CullFront + CullBack - _cullFace);
        stats.drawLights += System.Numerics.BitOperations.PopCount((uint)lights) * chunks.Count;
        foreach (var chunk in chunks) Submit(chunk, placed);
        if (mirrored) Rlgl.SetCullFace(_cullFace);
    }

    long PauseTiming(long started)
    {
        if (started != 0L) stats.managedSeconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
        return started;
    }

    static long ResumeTiming(long started) => started != 0L ? Stopwatch.GetTimestamp() : 0L;

    GpuProgram ProgramFor(EngineMaterial material, int lights, bool textured) =>
        _programs.Mesh(material.shader, System.Numerics.BitOperations.PopCount((uint)lights), textured, _fogMode);

    /// <summary>Binds a program and sends it the lights (a mask of the pass's) that reach what it draws next.</summary>
    void Activate(GpuProgram program, int lights)
    {
        Use(program);
        SendLights(program, lights);
    }

    /// <summary>Binds the program for the material and the lights that reach what is drawn, and sends the material.</summary>
    void UseMaterial(EngineMaterial material, int lights, bool textured)
    {
        var program = ProgramFor(material, lights, textured);
        Activate(program, lights);
        _binder.Bind(program, material);
    }

    /// <summary>A draw's matrices as GL takes them: the model, its normal matrix and model-view-projection.</summary>
    readonly record struct Placement(System.Numerics.Matrix4x4 model, System.Numerics.Matrix4x4 normal, System.Numerics.Matrix4x4 mvp);

    /// <summary>Draws an uploaded raylib mesh with the program and material bound last.</summary>
    unsafe void Submit(in Raylib_cs.Mesh mesh, in Placement placed)
    {
        if (mesh.TriangleCount == 0) return;
        var p = _program!;
        Rlgl.SetUniformMatrix(p.model, placed.model);
        Rlgl.SetUniformMatrix(p.normal, placed.normal);
        Rlgl.SetUniformMatrix(p.mvp, placed.mvp);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        stats.drawCalls++;
        stats.triangles += mesh.TriangleCount;
    }

    static unsafe void SetFloat(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    static unsafe void SetVector(int location, System.Numerics.Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    static System.Numerics.Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
