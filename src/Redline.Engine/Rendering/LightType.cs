/*
 * Lists the light kinds; Directional is zero and the starting value of a Light.
 */
namespace Redline.Engine.Rendering;

public enum LightType { Directional, Point, Spot }
