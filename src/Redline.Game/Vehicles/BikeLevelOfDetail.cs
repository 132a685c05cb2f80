using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Race;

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
        var camera = Viewer();
        if (camera == null || detailed == null || far == null) return;
        bool showFar = (camera.transform.position - transform.position).sqrMagnitude > switchDistance * switchDistance;
        if (showFar == _showingFar && detailed.activeSelf != showFar) return;
        _showingFar = showFar;
        detailed.SetActive(!showFar);
        far.SetActive(showFar);
    }

    /// The main camera, or in a race the player's chase camera, which is not tagged as the main one.
    static Camera? Viewer()
    {
        var main = Camera.main;
        if (main != null) return main;
        var chase = GameObject.FindWithTag(RaceManager.ChaseCameraTag);
        return chase != null && chase.activeInHierarchy ? chase.GetComponent<Camera>() : null;
    }
}
