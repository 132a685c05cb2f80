using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Race;

namespace Redline.Game.Hud;

/// <summary>
/// A label floating over an opponent (position, name, distance), shown while racing when the opponent is
/// close ahead of the player, by default only the one directly ahead in the standings.
/// </summary>
public sealed class RacerName : Behaviour
{
    public DisplayMode displayMode = DisplayMode.OnlyRankAhead;
    public GameObject? target;
    [NonSerialized] public Statistics? target_stats;
    public TextMesh? racerPosition;
    public TextMesh? racerName;
    public TextMesh? racerDistance;
    public Vector3 positionOffset = new(0, 1.5f, 0.5f);
    /// <summary>Metres within which the label shows.</summary>
    public float visibleDistance = 30;
    [NonSerialized] public GameObject? player;

    [NonSerialized] private Statistics? _playerStats;
    private static readonly NumberLabels Places = new(""), Metres = new("M");
    [NonSerialized] private bool? _shown;

    /// <summary>Puts the label over its <see cref="target"/>, facing the target's way, and makes it follow the target.</summary>
    public void Initialize()
    {
        if (target is null) return;
        Transform own = transform, followed = target.transform;
        own.position = followed.position + positionOffset;
        Vector3 angles = own.eulerAngles;
        own.rotation = Quaternion.Euler(angles.x, followed.eulerAngles.y, angles.z);
        own.SetParent(followed, worldPositionStays: true);
        target_stats = target.GetComponent<Statistics>();
        player = GameObject.FindWithTag(Statistics.PlayerTag);
    }

    protected override void Update()
    {
        if (player is null || target is null) return;
        _playerStats ??= player.GetComponent<Statistics>();
        float distance = Vector3.Distance(transform.position, player.transform.position);
        bool ahead = player.transform.InverseTransformPoint(target.transform.position).z >= 0;
        bool wanted = distance <= visibleDistance && ahead &&
            (displayMode == DisplayMode.AlwaysDisplay || (_playerStats is not null && target_stats is not null && _playerStats.rank == target_stats.rank + 1));
        if (wanted) Refresh(distance);
        ShowChildren(wanted && RaceManager.instance is { _raceState: RaceState.Racing });
    }

    private void Refresh(float distance)
    {
        if (target_stats is null) return;
        if (racerPosition is not null) racerPosition.text = Places.Of(target_stats.rank);
        if (racerName is not null) racerName.text = target_stats.racerDetails.racerName;
        if (racerDistance is not null) racerDistance.text = Metres.Of((int)distance);
    }

    private void ShowChildren(bool shown)
    {
        if (_shown == shown) return;
        _shown = shown;
        Transform own = transform;
        for (int k = 0; k < own.childCount; k++) own.GetChild(k).gameObject.SetActive(shown);
    }
}
