/*
 * Names the two distance falloffs an AudioSource can select, Logarithmic being its default.
 */
namespace Redline.Engine.Audio;

public enum AudioRolloffMode { Logarithmic, Linear }
