using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

/// <summary>
/// A screen effect on a camera: blurs the picture along the camera's own motion since the last frame it
/// drew, in a buffer <see cref="FastFilter"/> times smaller, then blends the blur over the picture where
/// the mask is white. Switching the component on and off switches the pass; the post-effects quality
/// setting switches every pass off.
/// </summary>
public sealed class FastMotionBlur : Behaviour
{
    public const string ShaderName = "Effects/MotionBlur";
    public const string MaskProperty = "_MaskTex";
    public const string MatrixProperty = "_CurrentToPreviousViewProjectionMatrix";
    public const string DistanceProperty = "_Distance";
    public const string BlurProperty = "_BlurTex";

    /// <summary>Blur reach; the shader receives 1 − Distance.</summary>
    public float Distance;

    public int FastFilter = 4;
    [NonSerialized] public Camera? cam;
    public Material? motionBlurMaterial;
    public Texture? mask;
    [NonSerialized] public Matrix4x4 previousViewProjection;
    [NonSerialized] public Matrix4x4 viewProj;
    [NonSerialized] public Matrix4x4 currentToPreviousViewProjectionMatrix;

    [NonSerialized] Pass? _pass;

    /// <summary>The camera's pass that hands its picture to <see cref="OnRenderImage"/>.</summary>
    sealed class Pass(FastMotionBlur owner, Material material) : PostEffect(material)
    {
        public override void Render(RenderTexture source, RenderTexture? destination) => owner.OnRenderImage(source, destination);
    }

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        Shader.SetGlobalTexture(MaskProperty, mask ?? WhiteTexture());
        if (motionBlurMaterial == null && Shader.Find(ShaderName) is { } shader) motionBlurMaterial = new Material(shader) { name = "Motion Blur" };
        if (cam == null || motionBlurMaterial == null)
        {
            Log.Warning($"Motion blur on '{name}' needs a camera and the \"{ShaderName}\" shader; it stays off");
            return;
        }
        _pass = new Pass(this, motionBlurMaterial) { enabled = enabled };
        cam.postEffects.Add(_pass);
    }

    protected override void OnEnable()
    {
        if (_pass != null) _pass.enabled = true;
    }

    protected override void OnDisable()
    {
        if (_pass != null) _pass.enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_pass != null && cam) cam!.postEffects.Remove(_pass);
    }

    /// <summary>The camera's picture in <paramref name="source"/>, blurred into <paramref name="destination"/> (null: the camera's output).</summary>
    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (cam == null || motionBlurMaterial == null) return;
        viewProj = cam.projectionMatrix * cam.worldToCameraMatrix;
        currentToPreviousViewProjectionMatrix = previousViewProjection * viewProj.inverse;
        motionBlurMaterial.SetMatrix(MatrixProperty, currentToPreviousViewProjectionMatrix);
        motionBlurMaterial.SetFloat(DistanceProperty, 1f - Distance);
        previousViewProjection = viewProj;

        var divisor = Mathf.Max(1, FastFilter);
        var buffer = RenderTexture.GetTemporary(Mathf.Max(1, Screen.width / divisor), Mathf.Max(1, Screen.height / divisor));
        Graphics.Blit(source, buffer, motionBlurMaterial, 0);
        motionBlurMaterial.SetTexture(BlurProperty, buffer);
        RenderTexture.ReleaseTemporary(buffer);
        Graphics.Blit(source, destination, motionBlurMaterial, 1);
    }

    static Texture2D WhiteTexture()
    {
        var white = new Texture2D(1, 1) { name = "White Mask" };
        white.SetPixel(0, 0, Color.white);
        white.Apply();
        return white;
    }
}
