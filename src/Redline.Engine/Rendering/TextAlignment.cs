/*
 * Names how lines of text are aligned; TextMesh starts with Left.
 */
namespace Redline.Engine.Rendering;

public enum TextAlignment { Left, Center, Right }
