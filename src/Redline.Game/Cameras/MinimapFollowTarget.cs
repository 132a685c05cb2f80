using Redline.Engine;

namespace Redline.Game.Cameras;

/// <summary>Keeps the minimap camera over the player's vehicle at a fixed height, turning with it when asked.</summary>
public sealed class MinimapFollowTarget : Behaviour
{
    public GameObject? target;

    /// <summary>World height of the camera.</summary>
    public float height = 100f;

    public bool followPosition;
    public bool followRotation;

    protected override void Update()
    {
        if (target == null) target = GameObject.FindWithTag(PlayerCamera.PlayerTag);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var bike = target.transform;
        if (followRotation)
        {
            var angles = transform.eulerAngles;
            transform.rotation = Quaternion.Euler(angles.x, bike.eulerAngles.y, angles.z);
        }
        if (followPosition)
        {
            var at = bike.position;
            transform.position = new Vector3(at.x, height, at.z);
        }
    }
}
