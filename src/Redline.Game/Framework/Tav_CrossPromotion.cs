/*
 * Shows one promoted game at a time in a banner or a frame and opens its store page on request.
 * Start fills a run-wide catalogue if no widget has done so yet, then schedules Rotate, which
 * draws the entry at index, stores its name and link, and moves index on. OpenPromoGame uses the
 * link Rotate stored last. The catalogue is shared while index and link belong to each widget, so
 * the studio of the first widget to load decides what all of them show.
 */
using System.Xml;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Game.Framework;

/// <summary>
/// Rotates through a studio's other games, read once per run from the XML resource
/// "CrossPromotion/Developers/STUDIO" with icons under "CrossPromotion/Icons/STUDIO/", and opens the
/// chosen one's store page.
/// </summary>
public sealed class Tav_CrossPromotion : Behaviour
{
    public const float FirstStepDelay = 1;

    private sealed class Catalogue
    {
        /// <summary>
        /// Kept apart from the list so that a missing or broken file, which leaves games empty, is
        /// not read again by the next widget.
        /// </summary>
        public bool initialized;
        public readonly List<Games> games = new();
    }

    public bool EnabePromotion = true;
    public Developers Developr;
    public Promo PromoType;
    public float RepeatRate = 5;
    public GameObject? PromotionPanel, BannerPanel, FramePanel;
    public RawImage? Icon_banner, Icon_frame;
    public Text? Name_banner;
    [NonSerialized] public TextAsset? DeveloperFile;
    [NonSerialized] public string promoLink = "";
    [NonSerialized] public string promoName = "";
    [NonSerialized] public int index;

    private static Catalogue catalogue => RunScoped<Catalogue>.GetOrCreate(static () => new Catalogue());

    /// <summary>Whether the list has been read in this run.</summary>
    public static bool Initialized => catalogue.initialized;

    /// <summary>The promoted games, shared by every widget of the run.</summary>
    public static List<Games> PromoGames => catalogue.games;

    protected override void Start()
    {
        // Comes before the EnabePromotion check, so a disabled widget can still fill the shared
        // list with its own studio's games.
        if (!Initialized) LoadList();
        if (!EnabePromotion)
        {
            PromotionPanel?.SetActive(false);
            return;
        }
        // With the defaults, entries change 1, 6 and 11 seconds after Start, and so on.
        InvokeRepeating(nameof(Rotate), FirstStepDelay, RepeatRate);
        PromotionPanel?.SetActive(true);
        FramePanel?.SetActive(PromoType == Promo.Frame);
        BannerPanel?.SetActive(PromoType == Promo.Banner);
    }

    private void LoadList()
    {
        string studio = Developr.ToString();
        DeveloperFile = Resources.Load<TextAsset>("CrossPromotion/Developers/" + studio);
        // Set before parsing, so each early return below still counts as read.
        catalogue.initialized = true;
        if (DeveloperFile is null)
        {
            Log.Warning($"No cross promotion list for {studio}: nothing to promote.");
            return;
        }
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            // A document type declaration is refused with an XmlException, which the catch below
            // turns into an empty list.
            using var reader = XmlReader.Create(new StringReader(DeveloperFile.text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
        }
        catch (XmlException e)
        {
            Log.Error($"The cross promotion list of {studio} is not valid XML: {e.Message}");
            return;
        }
        // An XML declaration is itself a child node and precedes the root element, hence the last
        // child and not the first.
        if (document.LastChild is not { } list) return;
        foreach (XmlNode game in list.ChildNodes)
        {
            if (game.NodeType != XmlNodeType.Element) continue;
            // A missing element becomes empty text, and the game is still listed.
            string name = game["name"]?.InnerText ?? "", bundle = game["bundleid"]?.InnerText ?? "", app = game["appid"]?.InnerText ?? "";
            PromoGames.Add(new Games(name, Resources.Load<Texture2D>("CrossPromotion/Icons/" + studio + "/" + bundle), bundle, app));
        }
    }

    private void Rotate()
    {
        if (PromoGames.Count == 0) return;
        // Brings a larger index set from elsewhere back into the list: 7 with 3 games becomes 1.
        index %= PromoGames.Count;
        Games game = PromoGames[index];
        if (PromoType == Promo.Banner)
        {
            if (Icon_banner is not null) Icon_banner.texture = game.Icon;
            if (Name_banner is not null) Name_banner.text = game.Name;
        }
        else if (Icon_frame is not null)
        {
            Icon_frame.texture = game.Icon;
        }
        promoName = game.Name;
        promoLink = WebLinks.StoreDetails(game.BundleID);
        index = (index + 1) % PromoGames.Count;
    }

    public void OpenPromoGame() => WebLinks.OpenHttps(promoLink);
}
