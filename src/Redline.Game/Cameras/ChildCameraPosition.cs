using Redline.Engine;

namespace Redline.Game.Cameras;

/// <summary>A view point on a vehicle for the player camera: first person when so marked, a fixed view otherwise.</summary>
public sealed class ChildCameraPosition : Behaviour
{
    public PlayerCamera.CameraMode mode = PlayerCamera.CameraMode.Fixed;
}
