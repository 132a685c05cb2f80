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

    int _fogMode;
    Color _fogColor;
    float _fogDensity, _fogStart, _fogEnd;
    bool _fogBlack;

    void DrawCamera(Camera camera, RenderingSystem system)
    {
        var target = camera.targetTexture;
        if (target != null) BeginTextureMode(resources.Target(target));
        var previousProjection = Rlgl.GetMatrixProjection();
        try
        {
            var viewport = camera.pixelRect;
            int x = (int)viewport.x, y = (int)viewport.y, w = Math.Max(1, (int)viewport.width), h = Math.Max(1, (int)viewport.height);
            Rlgl.Viewport(x, y, w, h);
            Clear(camera, system.environment, x, y, w, h);

            Rlgl.SetMatrixProjection(camera.projectionMatrix.ToRaylib());
            Rlgl.SetMatrixModelView(camera.worldToCameraMatrix.ToRaylib());
            Rlgl.EnableDepthTest();
            // Our front faces wind clockwise on screen: GL calls those back faces.
            Rlgl.SetCullFace(CullFront);
            SetSceneUniforms(camera, system);

            _list.Build(camera, system, _particleMaterial, _textMaterial);
            var opaque = _list.opaque;
            for (var i = 0; i < opaque.Count; i++) DrawItem(opaque[i], camera);
            Rlgl.DisableDepthMask();
            var transparent = _list.transparent;
            for (var i = 0; i < transparent.Count; i++) DrawItem(transparent[i], camera);
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(previousProjection);
            Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
            if (target != null) EndTextureMode();
            else Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        }
    }

    void Clear(Camera camera, RenderEnvironment env, int x, int y, int w, int h)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
                ClearScreenBuffers(camera.backgroundColor.ToRaylib());
                _sky.Draw(new Rect(x, y, w, h), camera, env.skyTop, env.skyHorizon, env.skyGround);
                break;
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

    void SetSceneUniforms(Camera camera, RenderingSystem system)
    {
        var env = system.environment;
        var sun = system.ActiveSun();
        var sunDirection = sun != null ? sun.transform.forward : new Vector3(0f, -1f, 0f);
        var sunColor = sun != null ? sun.color * sun.intensity : Color.black;
        _lit.SetScene(sunDirection, sunColor, env.ambientLight, camera.transform.position);
        _fogMode = !env.fog ? 0 : env.fogMode switch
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
        ApplyFog();
    }

    /// <summary>Additive draws fade to black in fog, not to the fog colour, or they would glow through it.</summary>
    void UseFogFor(Rendering.BlendMode blend)
    {
        var black = blend == Rendering.BlendMode.Additive;
        if (black == _fogBlack) return;
        _fogBlack = black;
        ApplyFog();
    }

    void ApplyFog() => _lit.SetFog(_fogMode, _fogBlack ? Color.black : _fogColor, _fogDensity, _fogStart, _fogEnd);

    void DrawItem(in DrawItem item, Camera camera)
    {
        var material = item.material!;
        Rlgl.SetBlendMode(material.shader.blend == Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        UseFogFor(material.shader.blend);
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
        var gpu = resources.Mesh(renderer.mesh!);
        var chunks = gpu.Submesh(submesh);
        if (chunks.Count == 0) return;
        SetMaterial(material, material.shader.lit);
        var model = renderer.transform.localToWorldMatrix;
        var mirrored = model.Mirrors();
        if (mirrored) Rlgl.SetCullFace(CullBack);
        var transform = model.ToRaylib();
        foreach (var chunk in chunks)
        {
            DrawMesh(chunk, _lit.material, transform);
            stats.drawCalls++;
        }
        if (mirrored) Rlgl.SetCullFace(CullFront);
    }

    void SetMaterial(EngineMaterial material, bool lit)
    {
        var texture = material.mainTexture;
        var gpuTexture = texture != null ? resources.Texture(texture) : WhiteTexture();
        _lit.SetDiffuse(gpuTexture, material.color.ToRaylib());
        _lit.SetSurface(lit, material.mainTextureOffset, material.mainTextureScale);
    }

    static Raylib_cs.Texture2D WhiteTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
