using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Framework;

namespace Redline.Game.Cameras;

/// <summary>How a race scene looks in one environment: its sky, its sun (or moon), its fog and what exists only then.</summary>
[Serializable]
public sealed class GameplaySkybox
{
    public EnvironmentEnum environment = EnvironmentEnum.DAY;
    public Material? Sky;

    /// <summary>The object of this environment's directional light; it is switched off in every other environment.</summary>
    public GameObject? Light;

    public bool enableFog = true;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];

    /// <summary>Vehicles ride with their headlights on in this dressing.</summary>
    public bool headlights;

    /// <summary>The light every surface gets besides the sun's; a night needs far less than a day.</summary>
    public Color ambientLight = new(0.38f, 0.40f, 0.45f, 1f);

    /// <summary>Where the linear fog begins and where it hides everything, metres from the camera.</summary>
    public float fogStartDistance;
    public float fogEndDistance = 300f;
}
