using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Framework;

namespace Redline.Game.Cameras;

/// <summary>
/// Makes a flat object a planar mirror in the plane of its up direction: whenever a camera is about to draw
/// it, a hidden camera renders the scene reflected in that plane into a texture its materials sample as
/// "_ReflectionTex". One reflection is drawn at a time: a mirror seen in a mirror shows its last picture.
/// The mirror's own object belongs on layer 4 ("Water"), which reflections leave out.
/// </summary>
public sealed partial class Reflection : Behaviour
{
    public const string ReflectionTextureProperty = "_ReflectionTex";
    public const string TextureNamePrefix = "__MirrorReflection";
    /// <summary>Left out of every reflection: the mirrors themselves.</summary>
    public const int MirrorLayer = 4;
    const int DepthBits = 16;

    public ReflectionQuality reflectionQuality = ReflectionQuality.Low;
    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.02f;
    public LayerMask m_ReflectLayers = LayerMask.Everything;

    [NonSerialized] public Dictionary<Camera, Camera> m_ReflectionCameras = new();
    [NonSerialized] public RenderTexture? m_ReflectionTexture;
    [NonSerialized] public int m_OldReflectionTextureSize;

    /// <summary>A reflection is being drawn now, by any mirror of this run.</summary>
    public static bool s_InsideRendering
    {
        get => Guard.inside;
        set => Guard.inside = value;
    }

    sealed class RenderGuard
    {
        public bool inside;
    }

    static RenderGuard Guard => RunScoped<RenderGuard>.GetOrCreate(() => new RenderGuard());

    [NonSerialized] Renderer? _renderer;
    [NonSerialized] readonly List<Material> _materials = [];
    [NonSerialized] Texture2D? _nothing;

    /// <summary>The texture side each quality gives.</summary>
    public static int TextureSizeOf(ReflectionQuality quality) => quality switch
    {
        ReflectionQuality.High => 1024,
        ReflectionQuality.Medium => 512,
        _ => 256,
    };

    protected override void OnWillRenderObject()
    {
        if (!enabled) return;
        if (_renderer == null) _renderer = GetComponent<Renderer>();
        if (_renderer == null || !_renderer.enabled || _renderer.sharedMaterial == null) return;
        var drawing = Camera.current;
        if (drawing == null || s_InsideRendering) return;
        if (!QualitySettings.reflections)
        {
            ShowNothingReflected();
            return;
        }
        s_InsideRendering = true;
        var pixelLights = QualitySettings.pixelLightCount;
        try
        {
            if (m_DisablePixelLights) QualitySettings.pixelLightCount = 0;
            RenderReflection(drawing);
        }
        finally
        {
            if (m_DisablePixelLights) QualitySettings.pixelLightCount = pixelLights;
            s_InsideRendering = false;
        }
    }

    // With reflections off in the quality settings the surface shows a dark, still reflection.
    void ShowNothingReflected()
    {
        if (_nothing == null)
        {
            _nothing = new Texture2D(1, 1) { name = "No Reflection" };
            _nothing.SetPixel(0, 0, Color.black);
            _nothing.Apply();
        }
        SetReflectionTexture(_nothing);
    }

    void SetReflectionTexture(Texture? texture)
    {
        _renderer!.GetSharedMaterials(_materials);
        foreach (var material in _materials)
            if (material.HasProperty(ReflectionTextureProperty)) material.SetTexture(ReflectionTextureProperty, texture);
    }

    protected override void OnDisable()
    {
        if (m_ReflectionTexture != null)
        {
            m_ReflectionTexture.Release();
            DestroyImmediate(m_ReflectionTexture);
            m_ReflectionTexture = null;
        }
        foreach (var camera in m_ReflectionCameras.Values)
            if (camera) Destroy(camera.gameObject);
        m_ReflectionCameras.Clear();
    }

    void RenderReflection(Camera drawing)
    {
        var reflectionCamera = CreateMirrorObjects(drawing);
        var point = transform.position;
        var normal = transform.up;
        var plane = new Vector4(normal.x, normal.y, normal.z, -Vector3.Dot(normal, point) - m_ClipPlaneOffset);
        UpdateCameraModes(drawing, reflectionCamera);

        var reflect = PlanarReflection.Matrix(plane);
        reflectionCamera.worldToCameraMatrix = drawing.worldToCameraMatrix * reflect;
        var clip = PlanarReflection.CameraSpacePlane(reflectionCamera.worldToCameraMatrix, point + normal * m_ClipPlaneOffset, normal);
        reflectionCamera.projectionMatrix = drawing.CalculateObliqueMatrix(clip);
        reflectionCamera.cullingMask = m_ReflectLayers & ~(1 << MirrorLayer);
        reflectionCamera.targetTexture = m_ReflectionTexture;

        var eye = drawing.transform;
        var angles = eye.eulerAngles;
        var pose = reflectionCamera.transform;
        GL.invertCulling = true;
        try
        {
            pose.position = reflect.MultiplyPoint(eye.position);
            pose.eulerAngles = new Vector3(0f, angles.y, angles.z);
            reflectionCamera.Render();
            pose.position = eye.position;
        }
        finally
        {
            GL.invertCulling = false;
        }

        SetReflectionTexture(m_ReflectionTexture);
    }
}
