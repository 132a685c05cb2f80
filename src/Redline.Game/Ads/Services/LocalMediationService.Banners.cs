/*
 * Keeps banners and medium rectangles for the mediation service, one slot per ad unit. Creating a
 * unit makes a fresh slot; loading fills it with a creative after a delay, and showing or hiding
 * records the game's wish and applies it to the view if there is one. Whichever of load and show
 * comes last puts the creative on screen through Display, which also reports the revenue. Clicks
 * open a full-screen landing page.
 */
using Redline.Engine;

namespace Redline.Game.Ads.Services;

public sealed partial class LocalMediationService
{
    readonly Dictionary<string, BannerSlot> bannerSlots = new();

    /// <summary>A banner or medium rectangle unit: where it goes, its current creative and whether the game wants it seen.</summary>
    sealed class BannerSlot(AdFormat format, AdPosition position, MediationAdEvents events)
    {
        public readonly AdFormat format = format;
        public readonly AdPosition position = position;
        public readonly MediationAdEvents events = events;
        public BannerAdView? view;
        public MediationAdInfo? info;
        /// <summary>
        /// wanted outlives a creative, so a reload shows itself if the last call was a show;
        /// loading blocks a second request for the slot; paid belongs to the current creative and
        /// is reset by each successful load.
        /// </summary>
        public bool wanted, loading, paid;
    }

    /// <summary>The banner or rectangle view of a unit, when it has loaded one.</summary>
    public BannerAdView? ViewOf(string unitId) => bannerSlots.TryGetValue(unitId, out var slot) && slot.view ? slot.view : null;

    public void CreateBanner(string unitId, AdPosition position)
    {
        var slot = NewSlot(unitId, AdFormat.Banner, position, bannerEvents);
        LoadSlot(unitId, slot);
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (bannerSlots.TryGetValue(unitId, out var slot) && slot.view) slot.view!.SetBackground(color);
    }

    public void ShowBanner(string unitId) => ShowSlot(unitId);
    public void HideBanner(string unitId) => HideSlot(unitId);

    /// <summary>
    /// Only registers the slot; unlike CreateBanner it starts no load, so LoadMRec must follow.
    /// </summary>
    public void CreateMRec(string unitId, AdPosition position) => NewSlot(unitId, AdFormat.MediumRectangle, position, mediumRectangleEvents);

    public void LoadMRec(string unitId)
    {
        if (bannerSlots.TryGetValue(unitId, out var slot)) LoadSlot(unitId, slot);
        else mediumRectangleEvents.RaiseLoadFailed(unitId, new AdError(AdError.InternalError, "The rectangle was never created"));
    }

    public void ShowMRec(string unitId) => ShowSlot(unitId);
    public void HideMRec(string unitId) => HideSlot(unitId);

    BannerSlot NewSlot(string unitId, AdFormat format, AdPosition position, MediationAdEvents events)
    {
        // Replacing a slot drops its wanted flag too, so a recreated unit stays hidden until it is
        // shown again.
        if (bannerSlots.TryGetValue(unitId, out var old) && old.view) EngineObject.Destroy(old.view!.gameObject);
        var slot = new BannerSlot(format, position, events);
        bannerSlots[unitId] = slot;
        return slot;
    }

    void LoadSlot(string unitId, BannerSlot slot)
    {
        if (slot.loading) return;
        slot.loading = true;
        platform.After(platform.LoadDelay(), () =>
        {
            slot.loading = false;
            // A unit recreated during the delay has a different slot: of two quick CreateBanner
            // calls, the first callback stops here and only the second raises a load event.
            if (bannerSlots.GetValueOrDefault(unitId) != slot) return;
            var error = platform.RollLoad();
            if (error is not null)
            {
                slot.events.RaiseLoadFailed(unitId, error);
                return;
            }
            if (slot.view) EngineObject.Destroy(slot.view!.gameObject);
            var size = slot.format == AdFormat.MediumRectangle ? AdSize.MediumRectangle : AdSize.Banner;
            slot.view = platform.screen.CreateBanner(size, slot.position, platform.PickCreative(), IsTestUnit(unitId), () => OpenLandingPage(unitId, slot));
            slot.info = Serve(unitId, slot.format);
            slot.paid = false;
            // View, info and paid are all set by now because a handler may call ShowBanner right
            // here; Display then pays once, and the call below finds paid already true.
            slot.events.RaiseLoaded(unitId, slot.info);
            if (slot.wanted) Display(unitId, slot);
        });
    }

    void ShowSlot(string unitId)
    {
        if (!bannerSlots.TryGetValue(unitId, out var slot)) return;
        slot.wanted = true;
        if (slot.view) Display(unitId, slot);
    }

    void HideSlot(string unitId)
    {
        if (!bannerSlots.TryGetValue(unitId, out var slot)) return;
        slot.wanted = false;
        if (slot.view) slot.view!.Hide();
    }

    /// <summary>Shows the slot's creative; its first showing is the impression that pays.</summary>
    void Display(string unitId, BannerSlot slot)
    {
        slot.view!.Show();
        if (slot.paid) return;
        slot.paid = true;
        slot.events.RaiseRevenuePaid(unitId, slot.info!);
    }

    void OpenLandingPage(string unitId, BannerSlot slot)
    {
        if (slot.info is null || !slot.view) return;
        slot.events.RaiseClicked(unitId, slot.info);
        var request = platform.Request(AdFormat.Interstitial, slot.view!.creative, IsTestUnit(unitId));
        request.closeDelay = 0;
        // Kept aside because a reload may replace slot.info while the page is open; the collapse
        // then still names the clicked creative.
        var info = slot.info;
        request.onClosed = () => slot.events.RaiseCollapsed(unitId, info);
        platform.screen.Open(request);
        slot.events.RaiseExpanded(unitId, info);
    }
}
