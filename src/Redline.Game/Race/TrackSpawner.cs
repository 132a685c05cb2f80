using Redline.Engine;

namespace Redline.Game.Race;

/// <summary>Instantiates its track template as its own child whenever it is enabled.</summary>
public sealed class TrackSpawner : Behaviour
{
    public GameObject? track;

    protected override void OnEnable()
    {
        if (track is null) return;
        GameObject copy = Instantiate(track, transform);
        copy.transform.SetLocalPositionAndRotation(Vector3.zero, Quaternion.identity);
    }
}
