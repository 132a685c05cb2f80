namespace Redline.Engine.Rendering;

partial class RenderingSystem
{
    // A mirror seen in a mirror seen in a mirror is as deep as a frame goes.
    const int MaxNestedRenders = 3;
    const int MaxFreeTemporaries = 16;

    readonly List<RenderList> _lists = [];
    readonly List<RenderTexture> _freeTemporaries = [];
    readonly List<float> _lightDistances = [];
    int _listsInUse;
    int _drawsBeingTold;
    bool _warnedNesting;
    Material? _particleMaterial;
    Material? _textMaterial;

    internal int pixelLightCount = 4;
    internal float minimumObjectPixels = QualitySettings.DefaultMinimumObjectPixels;
    internal bool postEffectsEnabled = true;
    internal bool reflectionsEnabled = true;
    internal int qualityLevel = QualitySettings.DefaultLevel;
    internal bool invertCulling;

    /// <summary>The window backend's immediate drawing while it is attached; headless runs have none.</summary>
    public ICameraRenderer? cameraRenderer { get; set; }

    /// <summary>The camera drawing now, also while its objects hear <see cref="Behaviour.OnWillRenderObject"/>; else null.</summary>
    public Camera? currentCamera { get; set; }

    /// <summary>What particle systems without a material draw with: a soft disc.</summary>
    public Material defaultParticleMaterial => _particleMaterial ??= new Material(Shader.Find("Unlit/Transparent"))
    {
        name = "Default-Particle",
        mainTexture = Texture2D.SoftDisc(32, 1.5f),
    };

    /// <summary>What 3D texts draw with; the backend gives it its font.</summary>
    public Material defaultTextMaterial => _textMaterial ??= new Material(Shader.Find("Unlit/Transparent")) { name = "Default-Text" };

    /// <summary>
    /// <see cref="Camera.Render"/>: the backend draws the camera now; headless, the camera is culled
    /// and the objects it would draw hear <see cref="Behaviour.OnWillRenderObject"/>, so what
    /// reacts to being drawn (a mirror) runs in tests too.
    /// </summary>
    internal void RenderNow(Camera camera)
    {
        if (_drawsBeingTold > MaxNestedRenders)
        {
            if (!_warnedNesting) Log.Warning($"Camera '{camera.name}' not rendered: renders nest deeper than {MaxNestedRenders}");
            _warnedNesting = true;
            return;
        }
        if (cameraRenderer != null)
        {
            cameraRenderer.RenderCamera(camera);
            return;
        }
        var list = RentList();
        try
        {
            Prepare(camera, list);
        }
        finally
        {
            ReturnList(list);
        }
    }

    /// <summary>Culls for the camera into <paramref name="list"/>, then tells the objects it will draw (which may render other cameras first).</summary>
    public void Prepare(Camera camera, RenderList list)
    {
        list.Build(camera, this);
        var listeners = list.willRender;
        if (listeners.Count == 0) return;
        var previous = currentCamera;
        currentCamera = camera;
        _drawsBeingTold++;
        try
        {
            for (var i = 0; i < listeners.Count; i++) listeners[i].NotifyWillRender();
        }
        finally
        {
            _drawsBeingTold--;
            currentCamera = previous;
        }
    }

    /// <summary>A render list for one camera draw; nested renders each get their own.</summary>
    public RenderList RentList()
    {
        if (_listsInUse == _lists.Count) _lists.Add(new RenderList());
        return _lists[_listsInUse++];
    }

    public void ReturnList(RenderList list)
    {
        var at = _lists.IndexOf(list, 0, _listsInUse);
        if (at < 0) return;
        _listsInUse--;
        (_lists[at], _lists[_listsInUse]) = (_lists[_listsInUse], _lists[at]);
    }

    /// <summary>
    /// The point and spot lights that light a camera's picture: those whose reach the camera can
    /// see, the one whose reach comes nearest the eye first (distance less range, so a headlight
    /// lighting the road ahead wins over a tail lamp's small glow beside it), at most
    /// <see cref="QualitySettings.pixelLightCount"/>.
    /// </summary>
    public void PixelLights(Camera camera, List<Light> into)
    {
        into.Clear();
        _lightDistances.Clear();
        var wanted = pixelLightCount;
        if (wanted == 0) return;
        var frustum = Frustum.Of(camera);
        var eye = camera.eyePosition;
        for (var i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            if (light.type == LightType.Directional || light.intensity <= 0f || light.range <= 0f) continue;
            var position = light.transform.position;
            if (!frustum.Intersects(new Bounds(position, Vector3.one * (light.range * 2f)))) continue;
            var distance = (position - eye).magnitude - light.range;
            var at = _lightDistances.Count;
            while (at > 0 && _lightDistances[at - 1] > distance) at--;
            if (at >= wanted) continue;
            into.Insert(at, light);
            _lightDistances.Insert(at, distance);
            if (into.Count > wanted)
            {
                into.RemoveAt(wanted);
                _lightDistances.RemoveAt(wanted);
            }
        }
    }

    internal RenderTexture GetTemporary(int width, int height, int depth)
    {
        for (var i = _freeTemporaries.Count - 1; i >= 0; i--)
        {
            var free = _freeTemporaries[i];
            if (free.width != width || free.height != height || free.depth != depth) continue;
            _freeTemporaries.RemoveAt(i);
            return free;
        }
        return new RenderTexture(width, height, depth) { name = "TempBuffer" };
    }

    internal void ReleaseTemporary(RenderTexture texture)
    {
        if (_freeTemporaries.Contains(texture)) return;
        _freeTemporaries.Add(texture);
        if (_freeTemporaries.Count > MaxFreeTemporaries) _freeTemporaries.RemoveAt(0);
    }
}
