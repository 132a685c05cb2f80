/*
 * Turns the tables below and the loaded track and bike catalogues into the objects the menus show.
 * Tracks pairs each loaded track with a row of Setups, and Finishes expands a finish table into
 * entries holding one texture per bike. Loaded tracks, rendered pictures and finish textures sit
 * in one run-scoped cache, so repeated calls share them. ApplyStoredFinishes reads finish numbers
 * from PlayerPrefs and paints a model from the same cached textures, which makes the order of the
 * finish tables part of the saved data.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Tracks;
using Redline.Game.Framework;
using Redline.Game.Garage;
using Redline.Game.Race;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Screens;

/// <summary>
/// What the garage sells and offers: the tracks with their race setups and prices in level order, the paint
/// and rim finishes, the daily calendar and the profile's languages. The race scenes read the finishes too,
/// so a bike races in the paint it wears in the garage.
/// </summary>
public static class GarageCatalogue
{
    /// <summary>How each track in level order is raced; the list repeats, harder, for tracks beyond it.</summary>
    static readonly (RaceType type, AiDifficulty difficulty, int laps, int opponents, int price, int reward)[] Setups =
    [
        (RaceType.Circuit, AiDifficulty.Easy, 3, 4, 0, 500),
        (RaceType.LapKnockout, AiDifficulty.Easy, 3, 4, 6000, 750),
        (RaceType.Checkpoints, AiDifficulty.Meduim, 2, 3, 9000, 900),
        (RaceType.Elimination, AiDifficulty.Meduim, 3, 5, 12000, 1200),
        (RaceType.TimeTrial, AiDifficulty.Meduim, 3, 0, 15000, 1000),
        (RaceType.Circuit, AiDifficulty.Hard, 4, 5, 20000, 1500),
    ];

    /// <summary>
    /// A paint's position is its ID and the number read back from PlayerPrefs, so inserting or
    /// reordering rows changes what players have already chosen; add new ones at the end. Row 0
    /// must stay the factory paint: its clear colour is not used, as FinishTexture takes the bike's
    /// own paint instead.
    /// </summary>
    public static readonly (string name, Color color, int price)[] BodyColours =
    [
        ("Factory", Color.clear, 0),
        ("Racing Red", new Color(0.86f, 0.1f, 0.1f), 1500),
        ("Midnight Blue", new Color(0.08f, 0.16f, 0.45f), 1500),
        ("Acid Lime", new Color(0.55f, 0.85f, 0.12f), 2000),
        ("Sunburst", new Color(1f, 0.5f, 0.08f), 2000),
        ("Pearl White", new Color(0.93f, 0.93f, 0.9f), 2500),
        ("Stealth Black", new Color(0.07f, 0.07f, 0.08f), 2500),
        ("Ultraviolet", new Color(0.45f, 0.16f, 0.75f), 3000),
        ("Champagne Gold", new Color(0.85f, 0.68f, 0.3f), 5000),
    ];

    /// <summary>
    /// The position rule of BodyColours holds here too, with row 0 standing for the bike's own rim
    /// colour.
    /// </summary>
    public static readonly (string name, Color color, int price)[] RimFinishes =
    [
        ("Factory", Color.clear, 0),
        ("Chrome", new Color(0.88f, 0.9f, 0.93f), 800),
        ("Gold", new Color(0.9f, 0.7f, 0.22f), 1200),
        ("Red", new Color(0.85f, 0.12f, 0.1f), 1000),
        ("Cobalt", new Color(0.12f, 0.35f, 0.9f), 1000),
        ("Matte Black", new Color(0.09f, 0.09f, 0.1f), 800),
    ];

    /// <summary>The tracks that can be raced, in level order, each with its race setup and its picture.</summary>
    public static List<MenuTrack> Tracks()
    {
        // The list and its entries are new on each call; the pictures in them come from the cache.
        var tracks = new List<MenuTrack>();
        foreach (TrackInfo info in LoadedTracks())
        {
            // The index picks the row and the round. With six rows, index 7 takes row 1 in round
            // 1: a knockout at 6000 * 2 = 12000 coins, paying 750 * 2 = 1500, with the difficulty
            // raised to Hard. Laps and opponents stay as the row has them.
            var setup = Setups[info.index % Setups.Length];
            int round = info.index / Setups.Length;
            // A checkpoint race needs checkpoints in the track file. With a missing or empty list
            // the track becomes a circuit race, keeping the row's laps, opponents, price and
            // reward.
            RaceType type = setup.type == RaceType.Checkpoints && (info.file.Checkpoints?.Count ?? 0) == 0 ? RaceType.Circuit : setup.type;
            tracks.Add(new MenuTrack
            {
                name = info.label,
                place = info.place,
                lapTimes = info.file.LapTimes,
                sceneName = info.sceneName,
                trackLength = Length(info.file),
                image = Picture(info),
                raceType = type,
                aiDifficulty = round > 0 ? AiDifficulty.Hard : setup.difficulty,
                laps = setup.laps,
                aiCount = setup.opponents,
                // A player's own track is theirs to race from the start.
                price = info.custom ? 0 : setup.price * (round + 1),
                coinsRewardAfterCompletion = setup.reward * (round + 1),
                unlocked = info.index == 0 || info.custom,
            });
        }
        return tracks;
    }

    /// <summary>
    /// Gives an empty string when the centre line is missing or has fewer than three points. A
    /// length of 4260 becomes "4.3 km", with a dot whatever the device's culture.
    /// </summary>
    static string Length(TrackFile file) =>
        file.CentreLine is { Count: >= 3 } line ? (new TrackPath(line).length / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + " km" : "";

    /// <summary>The track card's picture frame, in pixels of the reference layout.</summary>
    public const int PictureWidth = 528, PictureHeight = 232;

    /// <summary>
    /// What is costly to load or draw, kept after its first use.
    /// </summary>
    private sealed class Cache
    {
        public IReadOnlyList<TrackInfo>? tracks;
        public readonly Dictionary<string, Texture2D> pictures = new();
        /// <summary>
        /// The bike is part of the key because finish 0 takes its colour from the bike, so one
        /// finish number can mean different textures.
        /// </summary>
        public readonly Dictionary<(bool rim, int finish, int bike), Texture2D> finishes = new();
    }

    private static Cache cache => RunScoped<Cache>.GetOrCreate(static () => new Cache());

    /// <summary>
    /// Loaded on the first call only; a track added later does not appear while this cache lives.
    /// </summary>
    static IReadOnlyList<TrackInfo> LoadedTracks() => cache.tracks ??= TrackCatalogue.Load().tracks;

    static Texture2D Picture(TrackInfo info)
    {
        // Rendered at the first request. Scene names must be unique, or a second track would get
        // the first one's picture.
        if (!cache.pictures.TryGetValue(info.sceneName, out Texture2D? picture))
            cache.pictures[info.sceneName] = picture = GarageTrackPicture.Render(info.file, PictureWidth, PictureHeight);
        return picture;
    }

    /// <summary>
    /// ToArray and ToList run at once, so the first call creates a texture for every finish on
    /// every bike. The texture array follows the order of BikeCatalogue.all.
    /// </summary>
    public static List<VisualUpgrade> Finishes(bool rims)
    {
        var list = rims ? RimFinishes : BodyColours;
        return list.Select((f, id) => new VisualUpgrade
        {
            name = f.name,
            ID = id,
            price = f.price,
            visualUpgrade = BikeCatalogue.all.Select((bike, v) => new BodyColorAndRims { vehicle_name = bike.displayName, texture = FinishTexture(rims, id, v) }).ToArray(),
        }).ToList();
    }

    /// <summary>A finish as a small texture in its colour; the factory finish is the bike's own paint or rims.</summary>
    public static Texture2D FinishTexture(bool rims, int finish, int bike)
    {
        // The cached texture is shared by the garage and the race, so changing its pixels would
        // change it in both.
        if (cache.finishes.TryGetValue((rims, finish, bike), out Texture2D? texture)) return texture;
        BikeDesign design = BikeCatalogue.all[bike];
        // Neither index is checked here, and one out of range throws; callers check them first.
        Color color = finish == 0 ? (rims ? design.rim : design.paint) : (rims ? RimFinishes : BodyColours)[finish].color;
        texture = new Texture2D(4, 4) { name = (rims ? "Rim " : "Paint ") + finish, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[16];
        Array.Fill(pixels, color);
        texture.SetPixels(pixels);
        texture.Apply();
        cache.finishes[(rims, finish, bike)] = texture;
        return texture;
    }

    /// <summary>Puts bike <paramref name="bike"/>'s stored paint and rims on a model of it (the race's player template).</summary>
    public static void ApplyStoredFinishes(GameObject model, int bike)
    {
        // An unknown bike leaves the model untouched. The keys below end in the bike's display
        // name, so renaming a bike loses its stored finishes.
        if (bike < 0 || bike >= BikeCatalogue.all.Count) return;
        string name = BikeCatalogue.all[bike].displayName;
        Apply(model, BikeParts.PaintMaterial, MenuManager.CurrentBodyColorKey + name, BodyColours.Length, false, bike);
        Apply(model, BikeParts.RimMaterial, MenuManager.CurrentRimKey + name, RimFinishes.Length, true, bike);
    }

    static void Apply(GameObject model, string materialName, string key, int count, bool rims, int bike)
    {
        // With nothing stored the model keeps its own materials, while a stored 0 paints the
        // factory colour on.
        if (!PlayerPrefs.HasKey(key)) return;
        int finish = PlayerPrefs.GetInt(key);
        // A stored number outside the table is ignored, so the lookup in FinishTexture cannot fail
        // on it.
        if (finish < 0 || finish >= count) return;
        // The argument true takes in inactive children too.
        foreach (MeshRenderer renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            // Parts are found by exact material name, and what gets painted is the shared
            // material, not a copy for one renderer.
            if (renderer.sharedMaterial is { } material && material.name == materialName) MenuManager.Paint(material, FinishTexture(rims, finish, bike));
        }
    }

    /// <summary>
    /// The bikes are picked by position, so the catalogue needs at least four, and reordering it
    /// changes which ones are given.
    /// </summary>
    public static Tav_RewardItem[] DailyRewards() =>
    [
        Coins("Day 1", 500),
        new Tav_RewardItem { day = "Day 2", rewardName = BikeCatalogue.all[1].displayName, rewardType = RewardType.PLAYER, rewardImage = GarageIcons.bike },
        Coins("Day 3", 1500),
        new Tav_RewardItem { day = "Day 4", rewardName = "Ad-free racing", rewardType = RewardType.REMOVE_ADS, rewardImage = GarageIcons.noAds },
        Coins("Day 5", 3000),
        Coins("Day 6", 5000),
        new Tav_RewardItem { day = "Day 7", rewardName = BikeCatalogue.all[3].displayName, rewardType = RewardType.PLAYER, rewardImage = GarageIcons.bike },
    ];

    static Tav_RewardItem Coins(string day, int amount) =>
        new() { day = day, rewardName = "Coins", rewardType = RewardType.COINS, rewardAmount = amount, rewardImage = GarageIcons.coins };

    public static CountryLanguage[] Languages() =>
    [
        new CountryLanguage { language = SystemLanguage.English, flag = GarageIcons.englishFlag },
        new CountryLanguage { language = SystemLanguage.Arabic, flag = GarageIcons.arabicFlag },
    ];
}
