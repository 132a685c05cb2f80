using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads;

namespace Redline.Game.Framework;

/// <summary>The web pages the menus open: only secure links, and the store's details page of an application.</summary>
public static class WebLinks
{
    /// <summary>The store's details page for an application identifier (path "/store/apps/details", query key "id").</summary>
    public static string StoreDetails(string applicationId) =>
        UpdateNotification.StoreBase + "/store/apps/details?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>Opens an https address in the browser; anything else (a plain http, file or command link) is refused.</summary>
    public static bool OpenHttps(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refusing to open '{url}': only https links are opened");
            return false;
        }
        return Application.OpenURL(uri.AbsoluteUri);
    }
}
