using Redline.Engine;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;

namespace Redline.Game.Content.Scenes;

/// <summary>
/// A race scene's level object for one track. Every race scene lists all the tracks as levels, but
/// only the level the level controller makes live is activated: its track is built then, under
/// this object, so the other five cost nothing.
/// </summary>
public sealed class TrackLevel : Behaviour
{
    public TrackInfo? info;

    /// <summary>Wires the scene's components to the track once it stands.</summary>
    public Action<TrackStage>? onBuilt;

    [NonSerialized] public TrackStage? stage;

    protected override void OnEnable()
    {
        if (stage != null || info == null) return;
        var night = GameManager.Instance.currentSelectedEnvironment == EnvironmentEnum.NIGHT;
        stage = TrackStage.Build(info, night, transform);
        onBuilt?.Invoke(stage);
    }
}
