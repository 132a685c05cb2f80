/*
 * Chooses between tiling and edge clamping; Texture starts with Repeat.
 */
namespace Redline.Engine.Rendering;

public enum TextureWrapMode { Repeat, Clamp }
