using Raylib_cs;
using Redline.Engine.Rendering;
using Camera = Redline.Engine.Rendering.Camera;
using EngineMaterial = Redline.Engine.Rendering.Material;

namespace Redline.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    readonly HashSet<string> _notSkies = new(StringComparer.Ordinal);
    readonly QuadBatch _screenQuad = new();
    readonly Raylib_cs.Mesh _screenQuadMesh;
    EngineMaterial? _plainSky;

    /// <summary>
    /// Fills the viewport with the camera's own sky (a <see cref="Skybox"/> on it), else the scene's
    /// skybox material, else the gradient of the scene's sky colours; depth is left alone.
    /// </summary>
    unsafe void DrawSky(Camera camera)
    {
        var env = _system.environment;
        var material = camera.GetComponent<Skybox>() is { enabled: true, material: { } own } ? own : env.skybox;
        var program = material != null ? _programs.Sky(material.shader) : null;
        if (material != null && program == null && _notSkies.Add(material.shader.name))
            Log.Warning($"Skybox material '{material.name}' has shader \"{material.shader.name}\", which is not a sky; drawing the scene's sky colours");
        if (material == null || program == null)
        {
            material = PlainSky(env);
            program = _programs.skyGradient;
        }

        Use(program);
        var inverse = _viewProjection.inverse;
        Rlgl.SetUniformMatrix(program.inverseViewProjection, inverse.ToRaylib());
        SetVector(program.sunToward, (-_sunDirection).ToRaylib());
        _binder.Bind(program, material, forScreen: false);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawScreenQuad();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The sky of a scene without a skybox material: a gradient material following the scene's colours.</summary>
    EngineMaterial PlainSky(RenderEnvironment env)
    {
        _plainSky ??= new EngineMaterial(Rendering.Shader.Find("Skybox/Gradient")) { name = "Scene Sky" };
        _plainSky.SetColor(Rendering.Shader.SkyTopColor, env.skyTopColor);
        _plainSky.SetColor(Rendering.Shader.SkyHorizonColor, env.skyHorizonColor);
        _plainSky.SetColor(Rendering.Shader.SkyGroundColor, env.skyGroundColor);
        return _plainSky;
    }

    /// <summary>The quad covering the viewport, in clip space, for the sky and full-screen passes.</summary>
    unsafe void DrawScreenQuad()
    {
        Rlgl.EnableVertexArray(_screenQuadMesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, 6, null);
        Rlgl.DisableVertexArray();
    }
}
