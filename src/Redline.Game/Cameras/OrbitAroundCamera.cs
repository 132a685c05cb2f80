using Redline.Engine;

namespace Redline.Game.Cameras;

/// <summary>Circles slowly round the player's vehicle, looking at it; it runs on real time, so it goes on while the game is paused.</summary>
public sealed class OrbitAroundCamera : Behaviour
{
    public GameObject? target;
    public float distance = 7f;
    public float height = 1f;

    /// <summary>Degrees per real-time second.</summary>
    public float rotateSpeed = 5f;

    [NonSerialized] public float x;

    protected override void Update()
    {
        if (target == null) target = GameObject.FindWithTag(PlayerCamera.PlayerTag);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        x += Time.unscaledDeltaTime * rotateSpeed;
        var yaw = Quaternion.Euler(0f, x, 0f);
        var bike = target.transform.position;
        transform.SetPositionAndRotation(bike + yaw * new Vector3(0f, height, -distance), yaw);
        transform.LookAt(bike);
    }
}
