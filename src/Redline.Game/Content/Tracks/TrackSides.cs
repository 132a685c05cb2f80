namespace Redline.Game.Content.Tracks;

/// <summary>Sides of the road as the file names them.</summary>
public static class TrackSides
{
    public const string Left = "left";
    public const string Right = "right";
    public const string Both = "both";

    /// <summary>−1 for the left, +1 for the right, 0 for both.</summary>
    public static int Sign(string side) => side switch
    {
        Left => -1,
        Right => 1,
        _ => 0,
    };

    public static bool Covers(string side, int sign) => side == Both || Sign(side) == sign;
}
