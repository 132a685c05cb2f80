/*
 * Tells TextLayout whether to break lines at the rect's width and whether to drop lines below its
 * height.
 */
namespace Redline.Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }
