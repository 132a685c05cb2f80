/*
 * Plain data set through the constructor; the fields stay writable afterwards.
 */
using Redline.Engine.Rendering;

namespace Redline.Game.Framework;

/// <summary>One promoted application.</summary>
[Serializable]
public sealed class Games
{
    public string Name;
    public string BundleID;
    public string AppID;
    public Texture2D? Icon;

    /// <summary>
    /// Stores the arguments as given; only the icon may be null.
    /// </summary>
    public Games(string name_c, Texture2D? icon_c, string bundleid_c, string appid_c)
    {
        Name = name_c;
        Icon = icon_c;
        BundleID = bundleid_c;
        AppID = appid_c;
    }
}
