using Redline.Engine;
using Redline.Engine.Rendering;

namespace Redline.Game.Cameras;

/// <summary>
/// The cameras shown one after another while the race counts down. They are children of this group,
/// which stands on the player's vehicle, so they frame it wherever it starts.
/// </summary>
public sealed class CountdownCameras : Behaviour
{
    public Camera[] _cameras = [];
    [NonSerialized] public int cameraIndex;
    [NonSerialized] public GameObject? player;

    protected override void Start() => ResetPosition();

    protected override void Update()
    {
        if (player == null) player = GameObject.FindWithTag(PlayerCamera.PlayerTag);
    }

    /// <summary>Moves the group onto the player's vehicle.</summary>
    public void ResetPosition()
    {
        if (player == null) player = GameObject.FindWithTag(PlayerCamera.PlayerTag);
        if (player == null) return;
        var bike = player.transform;
        transform.SetPositionAndRotation(bike.position, bike.rotation);
    }

    /// <summary>Shows the next camera of the group and returns it; null once every camera has been shown.</summary>
    public Camera? SwitchToNextCamera()
    {
        ResetPosition();
        if (cameraIndex >= _cameras.Length) return null;
        foreach (var camera in _cameras) camera.enabled = false;
        var next = _cameras[cameraIndex++];
        next.gameObject.SetActive(true);
        next.enabled = true;
        return next;
    }

    public void DisableAllCountdownCameras()
    {
        foreach (var camera in _cameras)
        {
            camera.enabled = false;
            camera.gameObject.SetActive(false);
        }
    }
}
