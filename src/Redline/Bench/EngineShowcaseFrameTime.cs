/*
 * Points the inherited scene measurement at the scene EngineShowcase names, adding only its own
 * bench name and description.
 */
using Redline.Samples;

namespace Redline.Bench;

/// <summary>Frame times of the engine showcase.</summary>
public sealed class EngineShowcaseFrameTime : SceneFrameTime
{
    public override string name => "EngineShowcase";
    public override string description => "showcase scene frame time in a window";
    protected override string sceneName => EngineShowcase.SceneName;
}
