namespace Redline.Game.Content.Tracks;

/// <summary>The stretch before a slow corner where riders brake.</summary>
public sealed class TrackBrakeZone
{
    public float From { get; set; }
    public float To { get; set; }

    /// <summary>Speed the computer riders slow to, in their controller's speed unit.</summary>
    public float TargetSpeed { get; set; } = 50f;
}
