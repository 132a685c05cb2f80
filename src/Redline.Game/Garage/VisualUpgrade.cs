namespace Redline.Game.Garage;

/// <summary>A body colour or rim finish, with the texture it puts on each bike (indexed like the garage's bikes).</summary>
[Serializable]
public sealed class VisualUpgrade : CustomizeItem
{
    public BodyColorAndRims[] visualUpgrade = [];
}
