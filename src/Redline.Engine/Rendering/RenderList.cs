namespace Redline.Engine.Rendering;

/// <summary>
/// What one camera draws, in order: opaque items by texture (fewer binds) and near to far within
/// one (cheap on fill rate), then blended items far to near so they compose correctly. Items
/// outside the view, the camera's culling mask or its layer's cull distance are left out, and so are
/// meshes too small on screen to make out (<see cref="QualitySettings.minimumObjectPixels"/>: a
/// rider's thumb on a bike 30 m ahead costs a draw call and shows nothing), and surfaces showing the
/// camera's own render texture: GL leaves reading a target while drawing into it undefined, and
/// software GL stalls on it. Reused from frame to frame without allocating.
/// </summary>
public sealed class RenderList
{
    static readonly Comparison<DrawItem> OpaqueOrder = (a, b) =>
    {
        var byTexture = a.textureOrder.CompareTo(b.textureOrder);
        return byTexture != 0 ? byTexture : a.distance.CompareTo(b.distance);
    };
    static readonly Comparison<DrawItem> FarFirst = (a, b) => b.distance.CompareTo(a.distance);

    readonly List<DrawItem> _opaque = [];
    readonly List<DrawItem> _transparent = [];
    readonly List<Renderer> _willRender = [];
    RenderTexture? _target;

    public IReadOnlyList<DrawItem> opaque => _opaque;
    public IReadOnlyList<DrawItem> transparent => _transparent;

    /// <summary>The renderers in view whose objects want to hear they are about to be drawn.</summary>
    internal IReadOnlyList<Renderer> willRender => _willRender;

    public void Build(Camera camera, RenderingSystem system)
    {
        _opaque.Clear();
        _transparent.Clear();
        _willRender.Clear();
        _target = camera.targetTexture;
        var frustum = Frustum.Of(camera);
        // From the matrices, not the transform: a mirror's camera sees from the reflected eye.
        var eye = camera.eyePosition;
        var forward = camera.viewForward;
        var mask = camera.cullingMask;
        var cullDistances = camera.layerCullDistances;
        var particleMaterial = system.defaultParticleMaterial;
        var textMaterial = system.defaultTextMaterial;
        var sizes = ScreenSize.Of(camera, system.minimumObjectPixels);

        var renderers = system.renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer meshRenderer || !Drawn(meshRenderer, mask)) continue;
            var mesh = meshRenderer.mesh;
            var materials = meshRenderer.drawMaterials;
            if (mesh == null || materials.Length == 0 || mesh.vertexCount == 0) continue;
            var box = meshRenderer.bounds;
            if (!frustum.Intersects(box)) continue;
            var distance = Vector3.Dot(box.center - eye, forward);
            var reach = cullDistances[meshRenderer.gameObject.layer];
            if (reach > 0f && distance > reach) continue;
            if (sizes.TooSmall(box, distance)) continue;
            // Only what is drawn hears it will be: a mirror past its layer's reach renders no reflection.
            if (meshRenderer.willRenderListeners.Length > 0) _willRender.Add(meshRenderer);
            for (var sub = 0; sub < mesh.subMeshCount; sub++)
            {
                var material = materials[Math.Min(sub, materials.Length - 1)];
                Add(new DrawItem(DrawKind.Mesh, meshRenderer, material, sub, distance));
            }
        }

        var particleSystems = system.particleSystems;
        for (var i = 0; i < particleSystems.Count; i++)
        {
            var particles = particleSystems[i];
            if (particles.particleCount == 0 || !Drawn(particles, mask) || !frustum.Intersects(particles.bounds)) continue;
            var distance = Vector3.Dot(particles.bounds.center - eye, forward);
            Add(new DrawItem(DrawKind.Particles, particles, particles.material ?? particleMaterial, 0, distance));
        }

        var texts = system.texts;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (string.IsNullOrEmpty(text.text) || !Drawn(text, mask)) continue;
            var distance = Vector3.Dot(text.transform.position - eye, forward);
            if (distance < 0f) continue;
            Add(new DrawItem(DrawKind.Text, text, textMaterial, 0, distance));
        }

        _opaque.Sort(OpaqueOrder);
        _transparent.Sort(FarFirst);
    }

    void Add(DrawItem item)
    {
        if (_target != null && Shows(item.material!, _target)) return;
        (item.material!.shader.isTransparent ? _transparent : _opaque).Add(item);
    }

    /// <summary>The material samples the texture through any of its properties (a mirror reads its reflection as "_ReflectionTex").</summary>
    static bool Shows(Material material, RenderTexture target)
    {
        var sheet = material.properties;
        for (var i = 0; i < sheet.count; i++)
            if (ReferenceEquals(sheet[i].texture, target)) return true;
        return false;
    }

    static bool Drawn(Component component, int mask) => (mask & (1 << component.gameObject.layer)) != 0;

    /// <summary>How many pixels a camera's picture gives a length at a depth, and the fewest a mesh must cover to be drawn.</summary>
    readonly struct ScreenSize(float pixelsPerUnit, bool perspective, float smallest)
    {
        public static ScreenSize Of(Camera camera, float smallest)
        {
            var projection = camera.projectionMatrix;
            // A parallel view keeps sizes at every depth; the perspective one divides by it (clip w is the depth).
            return new ScreenSize(0.5f * camera.pixelRect.height * MathF.Abs(projection.m11), projection.m32 != 0f, smallest);
        }

        /// <summary>The box's widest extent covers fewer pixels than the smallest drawn; never so for a box around or just before the eye.</summary>
        public bool TooSmall(in Bounds box, float depth)
        {
            if (smallest <= 0f) return false;
            var across = 2f * box.extents.magnitude;
            if (!perspective) return across * pixelsPerUnit < smallest;
            return depth > across && across * pixelsPerUnit < smallest * depth;
        }
    }
}
