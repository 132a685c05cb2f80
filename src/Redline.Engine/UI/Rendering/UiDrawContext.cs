namespace Redline.Engine.UI;

/// <summary>What a graphic needs to draw itself: where the draw list is, the inherited alpha and clip.</summary>
public readonly record struct UiDrawContext(UiDrawList list, float alpha, Rect? clip, float scaleFactor);
