using Redline.Engine.Platform;
using Redline.Engine.Rendering;

namespace Redline.Game.Garage;

/// <summary>A language the profile offers, with the flag shown for it.</summary>
[Serializable]
public struct CountryLanguage
{
    public SystemLanguage language;
    public Texture2D? flag;
}
