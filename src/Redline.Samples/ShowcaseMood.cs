namespace Redline.Samples;

/// <summary>How the showcase is lit at one time of day.</summary>
public sealed record ShowcaseMood(string name, Engine.Rendering.Material sky, Color sunColor, float sunIntensity, Quaternion sunRotation, Color ambient, Color fog, bool lightsOn);
