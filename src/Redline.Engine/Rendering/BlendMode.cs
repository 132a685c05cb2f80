/*
 * Lists the blend choices; Opaque is zero, so an unset field means Opaque.
 */
namespace Redline.Engine.Rendering;

public enum BlendMode { Opaque, Alpha, Additive }
