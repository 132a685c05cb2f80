using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

/// Shows a bike's detailed model near the camera and its few-triangle far version beyond the switch distance.
public sealed class BikeLevelOfDetail : Behaviour
{
    public GameObject? detailed;
    public GameObject? far;
    public float switchDistance = 50f;

    [NonSerialized] bool _showingFar;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null || detailed == null || far == null) return;
        bool showFar = (camera.transform.position - transform.position).sqrMagnitude > switchDistance * switchDistance;
        if (showFar == _showingFar && detailed.activeSelf != showFar) return;
        _showingFar = showFar;
        detailed.SetActive(!showFar);
        far.SetActive(showFar);
    }
}
