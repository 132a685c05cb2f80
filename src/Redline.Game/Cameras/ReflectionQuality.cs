namespace Redline.Game.Cameras;

/// <summary>The side of a mirror's reflection texture: 256, 512 or 1024 pixels.</summary>
public enum ReflectionQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
