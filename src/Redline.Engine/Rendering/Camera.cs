namespace Redline.Engine.Rendering;

/// <summary>
/// A view drawn by the backend: pose from the transform (looking along its forward), vertical
/// field of view in degrees, into <see cref="targetTexture"/> or the <see cref="rect"/> of the screen.
/// Screen points are pixels from the bottom-left; viewport points are 0..1.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;

    /// <summary>Parallel projection showing <see cref="orthographicSize"/> world units above and below the centre (a minimap view).</summary>
    public bool orthographic;
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones.</summary>
    public float depth;

    /// <summary>Draws the scene's fog; off for views from far above (a minimap), which the haze would hide.</summary>
    public bool fog = true;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>Normalized viewport on the screen or target texture.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    public RenderTexture? targetTexture;

    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int cullingMask = -1;

    /// <summary>
    /// Per layer, how far in front of the camera its meshes are still drawn, metres; 0 leaves the layer to
    /// the far clip plane. Small or costly things (a puddle that renders a reflection) stop at a short range.
    /// </summary>
    public float[] layerCullDistances { get; } = new float[32];

    public const string MainCameraTag = "MainCamera";

    [NonSerialized] float? _aspect;
    [NonSerialized] Matrix4x4? _worldToCamera;
    [NonSerialized] Matrix4x4? _projection;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main => RenderingSystem.current.mainCamera;

    public static Camera[] allCameras => RenderingSystem.current.EnabledCameras();

    public static int allCamerasCount => RenderingSystem.current.enabledCameraCount;

    public Rect pixelRect
    {
        get
        {
            float w = targetTexture?.width ?? Screen.width, h = targetTexture?.height ?? Screen.height;
            return new Rect(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
        }
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Width over height of the view: the pixel rect's, unless set (then kept until <see cref="ResetAspect"/>).</summary>
    public float aspect
    {
        get
        {
            if (_aspect is { } set) return set;
            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>
    /// World to eye space in the usual GL convention (eye looks down −Z); this is where the Z mirror
    /// lives. Follows the transform unless set (a mirror's reflected view), then kept until
    /// <see cref="ResetWorldToCameraMatrix"/>.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get => _worldToCamera ?? ViewOf(transform.position, transform.rotation);
        set => _worldToCamera = value;
    }

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    /// <summary>GL projection: eye space to clip space with depth in −1..1. From the lens settings unless set, then kept until <see cref="ResetProjectionMatrix"/>.</summary>
    public Matrix4x4 projectionMatrix
    {
        get => _projection ?? (orthographic
            ? Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
            : Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane));
        set => _projection = value;
    }

    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>Where the picture is seen from: the transform's position, or the eye of a set view matrix.</summary>
    public Vector3 eyePosition
    {
        get
        {
            if (_worldToCamera is null) return transform.position;
            var toWorld = _worldToCamera.Value.inverse;
            return new Vector3(toWorld.m03, toWorld.m13, toWorld.m23);
        }
    }

    /// <summary>The direction the picture looks along, in world space (the transform's forward unless the view matrix was set).</summary>
    public Vector3 viewForward
    {
        get
        {
            if (_worldToCamera is not { } v) return transform.forward;
            return new Vector3(-v.m20, -v.m21, -v.m22).normalized;
        }
    }

    /// <summary>
    /// This camera's projection with its near plane replaced by <paramref name="clipPlane"/> (in eye
    /// space: xyz the normal, w the offset), so nothing behind a mirror's surface is drawn into its reflection.
    /// </summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 clipPlane)
    {
        var p = projectionMatrix;
        var inverse = p.inverse;
        // The corner of the view volume farthest from the plane, brought back to eye space.
        float sx = Mathf.Sign(clipPlane.x), sy = Mathf.Sign(clipPlane.y);
        var q = new Vector4(
            inverse.m00 * sx + inverse.m01 * sy + inverse.m02 + inverse.m03,
            inverse.m10 * sx + inverse.m11 * sy + inverse.m12 + inverse.m13,
            inverse.m20 * sx + inverse.m21 * sy + inverse.m22 + inverse.m23,
            inverse.m30 * sx + inverse.m31 * sy + inverse.m32 + inverse.m33);
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        p.m20 = c.x - p.m30;
        p.m21 = c.y - p.m31;
        p.m22 = c.z - p.m32;
        p.m23 = c.w - p.m33;
        return p;
    }

    /// <summary>Full-screen passes run over this camera's picture, in order, while <see cref="QualitySettings.postEffects"/> is on.</summary>
    public List<PostEffect> postEffects { get; } = [];

    /// <summary>Draws this camera now (enabled or not) into its target texture or its part of the screen; headless, only its objects hear they are drawn.</summary>
    public void Render() => RenderingSystem.current.RenderNow(this);

    /// <summary>The camera drawing now (while its objects hear <see cref="Behaviour.OnWillRenderObject"/>), else null.</summary>
    public static Camera? current => RenderingSystem.current.currentCamera;

    static Matrix4x4 ViewOf(Vector3 position, Quaternion rotation)
    {
        // The inverse of a rotation and a move, then z flipped: the rotation's transpose, with its third row negated.
        var r = Matrix4x4.TRS(Vector3.zero, rotation, Vector3.one);
        var view = new Matrix4x4
        {
            m00 = r.m00, m01 = r.m10, m02 = r.m20,
            m10 = r.m01, m11 = r.m11, m12 = r.m21,
            m20 = -r.m02, m21 = -r.m12, m22 = -r.m22,
            m33 = 1f,
        };
        view.m03 = -(view.m00 * position.x + view.m01 * position.y + view.m02 * position.z);
        view.m13 = -(view.m10 * position.x + view.m11 * position.y + view.m12 * position.z);
        view.m23 = -(view.m20 * position.x + view.m21 * position.y + view.m22 * position.z);
        return view;
    }

    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var m = new Matrix4x4();
        m.m00 = 1f / (size * aspect);
        m.m11 = 1f / size;
        m.m22 = -2f / (far - near);
        m.m23 = -(far + near) / (far - near);
        m.m33 = 1f;
        return m;
    }

    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / Mathf.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var m = new Matrix4x4();
        m.m00 = f / aspect;
        m.m11 = f;
        m.m22 = (far + near) / (near - far);
        m.m23 = 2f * far * near / (near - far);
        m.m32 = -1f;
        return m;
    }

    /// <summary>Pixel position (from the bottom-left) and, in z, the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var viewport = WorldToViewportPoint(position);
        var r = pixelRect;
        return new Vector3(r.x + viewport.x * r.width, r.y + viewport.y * r.height, viewport.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var eye = worldToCameraMatrix.MultiplyPoint3x4(position);
        var p = projectionMatrix;
        var x = p.m00 * eye.x + p.m01 * eye.y + p.m02 * eye.z + p.m03;
        var y = p.m10 * eye.x + p.m11 * eye.y + p.m12 * eye.z + p.m13;
        var w = p.m30 * eye.x + p.m31 * eye.y + p.m32 * eye.z + p.m33;
        if (Mathf.Abs(w) < 1e-7f) w = 1e-7f;
        return new Vector3((x / w + 1f) * 0.5f, (y / w + 1f) * 0.5f, -eye.z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var r = pixelRect;
        return ViewportToWorldPoint(new Vector3(
            r.width > 0f ? (position.x - r.x) / r.width : 0f,
            r.height > 0f ? (position.y - r.y) / r.height : 0f,
            position.z));
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        // Half the view's height at that distance.
        var halfHeight = orthographic ? orthographicSize : Mathf.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * position.z;
        var local = new Vector3(
            (position.x * 2f - 1f) * halfHeight * aspect,
            (position.y * 2f - 1f) * halfHeight,
            position.z);
        return transform.position + transform.rotation * local;
    }

    public Ray ScreenPointToRay(Vector3 position)
    {
        var near = ScreenToWorldPoint(new Vector3(position.x, position.y, nearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(position.x, position.y, nearClipPlane + 1f));
        return new Ray(near, (far - near).normalized);
    }

    public Ray ViewportPointToRay(Vector3 position)
    {
        var r = pixelRect;
        return ScreenPointToRay(new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, 0f));
    }

    protected internal override void OnEnable() => RenderingSystem.current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.current.Remove(this);
}
