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
    /// Fills what nothing covers in the viewport with the camera's own sky (a <see cref="Skybox"/> on
    /// it), else the scene's skybox material, else the gradient of the scene's sky colours; drawn on
    /// the far plane after the opaque scene, depth tested and not written.
    /// </summary>
    unsafe void DrawSky(Camera camera)
    {
        var env = _system.environment;
        var material = camera.GetComponent<Skybox>() is { enabled: true, material: { } own } ? own : env.skybox;
        var program = material != null ? _programs.Sky(material) : null;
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
        if (program.sunShape >= 0) SetVector(program.sunShape, SunShape(material.GetFloat(Rendering.Shader.SkySunSize)));
        _binder.Bind(program, material);
        Rlgl.DisableBackfaceCulling();
        DrawScreenQuad();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The disc's edge and core and the glow's reach (eight times the disc) as cosines of their angles, for a sun <paramref name="size"/> degrees across; none at 0.</summary>
    static System.Numerics.Vector3 SunShape(float size)
    {
        if (size <= 0f) return new System.Numerics.Vector3(1f, 1f, 2f);
        var radius = size * Mathf.Deg2Rad;
        return new System.Numerics.Vector3(MathF.Cos(radius), MathF.Cos(radius * 0.7f), MathF.Cos(Mathf.Min(radius * 8f, Mathf.PI * 0.5f)));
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
