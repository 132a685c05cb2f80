/*
 * Names two frames of reference, the world's and an object's own.
 */
namespace Redline.Engine;

public enum Space
{
    World,
    Self,
}
