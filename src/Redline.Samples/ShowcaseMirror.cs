using Redline.Engine.Rendering;

namespace Redline.Samples;

/// <summary>
/// Turns a quad (facing its −Z) drawn with "Effects/Mirror" into a planar mirror: whenever a camera
/// is about to draw it, a hidden camera renders the view reflected in the quad's plane, with its
/// near plane on the mirror, into the texture the material reads as "_ReflectionTex". The reflected
/// view is cropped to the part of the screen the mirror covers ("_ReflectionRect"), so only what
/// can be seen in it is drawn, at the texture's full sharpness.
/// </summary>
public sealed class ShowcaseMirror : Behaviour
{
    /// <summary>The texture's size as a share of the viewer's picture.</summary>
    public float resolution = 0.2f;
    public float clipPlaneOffset = 0.02f;

    /// <summary>How far the reflection reaches: a mirror shows what is near, and every metre more is triangles drawn twice.</summary>
    public float maxDistance = 40f;
    public int reflectLayers = -1;

    [NonSerialized] RenderTexture? _texture;
    [NonSerialized] Camera? _reflection;
    [NonSerialized] bool _rendering;

    protected override void OnWillRenderObject()
    {
        var viewer = Camera.current;
        if (viewer == null || viewer == _reflection || _rendering || GetComponent<MeshRenderer>() is not { sharedMaterial: { } material } renderer) return;
        var rect = ScreenRect(viewer, renderer.bounds);
        if (rect.width <= 0f || rect.height <= 0f) return;
        _rendering = true;
        var wasInverted = GL.invertCulling;
        try
        {
            var reflection = ReflectionCamera(viewer);
            reflection.clearFlags = viewer.clearFlags;
            reflection.backgroundColor = viewer.backgroundColor;
            reflection.nearClipPlane = viewer.nearClipPlane;
            reflection.farClipPlane = Mathf.Min(viewer.farClipPlane, maxDistance);
            reflection.fieldOfView = viewer.fieldOfView;
            reflection.orthographic = viewer.orthographic;
            reflection.orthographicSize = viewer.orthographicSize;
            reflection.aspect = viewer.aspect;
            reflection.cullingMask = reflectLayers;
            reflection.ResetProjectionMatrix();

            var point = transform.position;
            var normal = -transform.forward;
            var plane = new Vector4(normal.x, normal.y, normal.z, -Vector3.Dot(normal, point) - clipPlaneOffset);
            reflection.worldToCameraMatrix = viewer.worldToCameraMatrix * PlanarReflection.Matrix(plane);
            var clip = PlanarReflection.CameraSpacePlane(reflection.worldToCameraMatrix, point + normal * clipPlaneOffset, normal);
            reflection.projectionMatrix = Crop(rect) * reflection.CalculateObliqueMatrix(clip);

            // The reflected view turns the scene inside out: what faces the camera winds the other way.
            GL.invertCulling = true;
            reflection.Render();
            material.SetTexture("_ReflectionTex", _texture);
            material.SetVector("_ReflectionRect", new Vector4(rect.x, rect.y, rect.width, rect.height));
        }
        finally
        {
            GL.invertCulling = wasInverted;
            _rendering = false;
        }
    }

    /// <summary>The part of the viewer's picture (0..1) a box covers; all of it when the box reaches behind the viewer.</summary>
    static Rect ScreenRect(Camera viewer, Bounds box)
    {
        float xMin = 1f, yMin = 1f, xMax = 0f, yMax = 0f;
        for (var i = 0; i < 8; i++)
        {
            var corner = box.center + Vector3.Scale(box.extents, new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f));
            var p = viewer.WorldToViewportPoint(corner);
            if (p.z <= viewer.nearClipPlane) return new Rect(0f, 0f, 1f, 1f);
            xMin = Mathf.Min(xMin, p.x);
            yMin = Mathf.Min(yMin, p.y);
            xMax = Mathf.Max(xMax, p.x);
            yMax = Mathf.Max(yMax, p.y);
        }
        xMin = Mathf.Clamp01(xMin);
        yMin = Mathf.Clamp01(yMin);
        return new Rect(xMin, yMin, Mathf.Clamp01(xMax) - xMin, Mathf.Clamp01(yMax) - yMin);
    }

    /// <summary>Stretches the part of clip space under <paramref name="rect"/> over all of it.</summary>
    static Matrix4x4 Crop(Rect rect)
    {
        var m = Matrix4x4.identity;
        m.m00 = 1f / rect.width;
        m.m03 = 1f / rect.width - 1f - 2f * rect.x / rect.width;
        m.m11 = 1f / rect.height;
        m.m13 = 1f / rect.height - 1f - 2f * rect.y / rect.height;
        return m;
    }

    Camera ReflectionCamera(Camera viewer)
    {
        int width = Math.Max(16, (int)(viewer.pixelWidth * resolution)), height = Math.Max(16, (int)(viewer.pixelHeight * resolution));
        if (_texture == null || _texture.width != width || _texture.height != height)
            _texture = new RenderTexture(width, height, 16) { name = $"Mirror {name}", wrapMode = TextureWrapMode.Clamp };
        if (_reflection == null)
        {
            _reflection = new GameObject($"{name} Reflection").AddComponent<Camera>();
            _reflection.enabled = false;
        }
        _reflection.targetTexture = _texture;
        return _reflection;
    }

    protected override void OnDisable()
    {
        if (_reflection != null) Destroy(_reflection.gameObject);
        _reflection = null;
        _texture = null;
    }
}
