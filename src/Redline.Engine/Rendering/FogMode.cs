/*
 * Lists the fog falloff curves; Linear is zero, so an unset field means Linear.
 */
namespace Redline.Engine.Rendering;

public enum FogMode { Linear, Exponential, ExponentialSquared }
