/*
 * Draws cameras that have enabled post effects. DrawCamera takes this path when HasEffects is
 * true; DrawWithEffects then renders the scene into a texture and passes it from effect to effect
 * until the last result reaches the camera's output. Blit does the full-screen drawing and reads
 * the chain fields to resolve a null destination and to choose the depth and previous picture.
 * _chainCamera and _chain are non-null only while a chain runs, whereas the targets are kept per
 * camera between frames.
 */
using Raylib_cs;
using Redline.Engine.Rendering;
using Camera = Redline.Engine.Rendering.Camera;
using EngineMaterial = Redline.Engine.Rendering.Material;

namespace Redline.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>What a camera with passes draws into: its scene (with a readable depth), and its last finished picture when a pass reads it.</summary>
    sealed class EffectTargets
    {
        public RenderTexture scene = null!;
        /// <summary>
        /// The two swap after each frame that reads the previous picture. The first such frame
        /// creates one, the second creates the other, and from then on they alternate.
        /// </summary>
        public RenderTexture? finished, previous;
        public bool previousDrawn;
    }

    readonly Dictionary<Camera, EffectTargets> _effectTargets = [];

    // The chain running now: where a null destination goes, and what "_DepthTex" and "_PrevTex" are.
    Camera? _chainCamera;
    Viewport _chainViewport;
    EffectTargets? _chain;

    bool HasEffects(Camera camera)
    {
        if (!_system.postEffectsEnabled) return false;
        foreach (var effect in camera.postEffects)
            if (effect.enabled) return true;
        return false;
    }

    /// <summary>Draws the scene into a texture of the camera's size, then runs the enabled passes in order, the last into the camera's output.</summary>
    void DrawWithEffects(Camera camera, RenderList list)
    {
        var viewport = ViewportOf(camera);
        var targets = TargetsOf(camera, viewport.width, viewport.height);
        var readsPrevious = false;
        // Index of the last enabled effect, not of the last in the list: with three effects and
        // the third disabled it is 1, so the second one writes the final result.
        var last = -1;
        for (var i = 0; i < camera.postEffects.Count; i++)
        {
            if (!camera.postEffects[i].enabled) continue;
            last = i;
            readsPrevious |= camera.postEffects[i].readsPreviousFrame;
        }
        if (readsPrevious) targets.finished ??= new RenderTexture(viewport.width, viewport.height) { name = "Finished Picture" };

        // The texture is just the viewport's size, so the scene is drawn at 0, 0; the camera's own
        // offset applies only when the chain writes to its output.
        DrawScene(camera, list, targets.scene, new Viewport(0, 0, viewport.width, viewport.height));
        _chainCamera = camera;
        _chainViewport = viewport;
        _chain = targets;
        try
        {
            var source = targets.scene;
            for (var i = 0; i <= last; i++)
            {
                var effect = camera.postEffects[i];
                if (!effect.enabled) continue;
                // Passes before the last write to a temporary. The last writes straight to the
                // camera's output (null), unless the picture must be kept for the next frame; then
                // it goes to finished and is copied out below.
                var destination = i < last ? RenderTexture.GetTemporary(viewport.width, viewport.height) : readsPrevious ? targets.finished : null;
                RunEffect(effect, source, destination);
                // A temporary is released once the next pass has read it; the scene texture
                // belongs to the camera's targets and stays.
                if (source != targets.scene) RenderTexture.ReleaseTemporary(source);
                if (destination != null) source = destination;
            }
            if (readsPrevious)
            {
                // The chain is still set here, so the null destination means the camera's output.
                // The swap must follow this copy, as it turns this picture into the next frame's
                // previous one.
                Blit(targets.finished!, null, null, 0);
                (targets.finished, targets.previous) = (targets.previous, targets.finished);
                targets.previousDrawn = true;
            }
        }
        finally
        {
            _chainCamera = null;
            _chain = null;
        }
    }

    // A failing pass costs its own effect, not the picture: its source goes on unchanged.
    void RunEffect(PostEffect effect, RenderTexture source, RenderTexture? destination)
    {
        try
        {
            effect.Render(source, destination);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Post effect {effect.GetType().Name} on camera '{_chainCamera!.name}'");
            Blit(source, destination, null, 0);
        }
    }

    EffectTargets TargetsOf(Camera camera, int width, int height)
    {
        // A size change replaces the whole set, so previousDrawn starts false again and the first
        // frame at the new size has no previous picture.
        if (_effectTargets.TryGetValue(camera, out var targets) && targets.scene.width == width && targets.scene.height == height) return targets;
        // Only a camera not seen before triggers the sweep; a resize does not.
        if (targets == null) ForgetDestroyedCameras();
        targets = new EffectTargets { scene = new RenderTexture(width, height) { name = $"{camera.name} Picture", depthReadable = true } };
        _effectTargets[camera] = targets;
        return targets;
    }

    readonly List<Camera> _forgotten = [];

    void ForgetDestroyedCameras()
    {
        _forgotten.Clear();
        foreach (var camera in _effectTargets.Keys)
            if (!camera) _forgotten.Add(camera);
        foreach (var camera in _forgotten) _effectTargets.Remove(camera);
    }

    /// <summary>
    /// A full-screen pass: <paramref name="source"/> through the material's program (or copied) over
    /// the whole destination; a null destination is the running chain's camera output, else the screen.
    /// </summary>
    public unsafe void Blit(Rendering.Texture source, RenderTexture? destination, EngineMaterial? material, int pass)
    {
        var viewport = destination != null ? new Viewport(0, 0, destination.width, destination.height)
            : _chainCamera != null ? _chainViewport
            : new Viewport(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        // With no destination and no chain, or a chain camera without a target texture, this binds
        // the screen.
        BindTarget(destination ?? _chainCamera?.targetTexture, viewport);
        var program = material == null ? _programs.copy : _programs.Screen(material.shader);
        try
        {
            Rlgl.EnableShader(program.id);
            _program = program;
            if (material != null) _binder.Bind(program, material);
            _binder.BindTexture(GpuProgram.SourceUnit, source);
            // For a 1280 by 720 source this is (1/1280, 1/720, 1280, 720).
            var texel = new System.Numerics.Vector4(1f / source.width, 1f / source.height, source.width, source.height);
            if (program.sourceTexelSize >= 0) Rlgl.SetUniform(program.sourceTexelSize, &texel, (int)ShaderUniformDataType.Vec4, 1);
            // A negative location means the program does not use that value. Until a previous
            // picture exists, the source stands in for it.
            if (program.previousFrame >= 0)
                _binder.BindTexture(GpuProgram.PreviousFrameUnit, _chain is { previousDrawn: true, previous: { } previous } ? previous : source);
            if (program.depth >= 0) BindDepth();
            if (program.pass >= 0) Rlgl.SetUniform(program.pass, &pass, (int)ShaderUniformDataType.Int, 1);
            SetFloat(program.time, Time.time);
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            // Without blending the pass overwrites the destination, whatever alpha it outputs.
            Rlgl.DisableColorBlend();
            DrawScreenQuad();
            stats.drawCalls++;
        }
        finally
        {
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
            EndProgram();
            RestoreScreen();
        }
    }

    void BindDepth()
    {
        // Only a running chain has a scene depth to read; otherwise raylib's default texture is
        // bound.
        var id = _chain != null ? resources.Target(_chain.scene).Depth.Id : 0u;
        Rlgl.ActiveTextureSlot(GpuProgram.DepthUnit);
        Rlgl.EnableTexture(id != 0 ? id : Rlgl.GetTextureIdDefault());
        Rlgl.ActiveTextureSlot(0);
    }
}
