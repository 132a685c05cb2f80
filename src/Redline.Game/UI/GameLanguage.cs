using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.UI;

/// <summary>The interface language the text components follow: the save file's, English until one is loaded.</summary>
public static class GameLanguage
{
    public static SystemLanguage current => SaveData.Instance?.language ?? SystemLanguage.English;
}
