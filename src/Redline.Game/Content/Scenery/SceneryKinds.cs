namespace Redline.Game.Content.Scenery;

/// <summary>The scenery a track file can ask for, by the names the file uses.</summary>
public static class SceneryKinds
{
    public const string Conifer = "conifer";
    public const string Broadleaf = "broadleaf";
    public const string Palm = "palm";
    public const string Cactus = "cactus";
    public const string Bush = "bush";
    public const string Rock = "rock";
    public const string House = "house";
    public const string Tower = "tower";

    /// <summary>Strewn over the land.</summary>
    public static readonly string[] Scattered = [Conifer, Broadleaf, Palm, Cactus, Bush, Rock, House, Tower];

    public const string Town = "town";
    public const string City = "city";
    public const string Harbour = "harbour";

    /// <summary>Rows of buildings along the road.</summary>
    public static readonly string[] Frontages = [Town, City, Harbour];

    public const string Hills = "hills";
    public const string Mountains = "mountains";
    public const string Skyline = "city";
    public const string Dunes = "dunes";
    public const string Mesas = "mesas";

    public static readonly string[] Horizons = [Hills, Mountains, Skyline, Dunes, Mesas];
}
