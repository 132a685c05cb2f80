namespace Redline.Engine;

/// <summary>
/// A per-runtime subsystem (physics world, tweens, audio mixer, UI events) the loop drives at fixed
/// points of the frame. Obtain it with <see cref="EngineRuntime.GetSystem{T}"/>; it lives as long as the runtime.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Position among the runtime's systems in every phase; see <see cref="SystemOrder"/>.</summary>
    int order => SystemOrder.Game;

    /// <summary>Before the first FixedUpdate of a frame that runs fixed steps.</summary>
    void BeforeFixedSteps() { }

    /// <summary>Right after every behaviour's FixedUpdate of a fixed step.</summary>
    void FixedStep() { }

    /// <summary>After every system's FixedStep, before routines waiting for the fixed step resume.</summary>
    void AfterFixedStep() { }

    /// <summary>Every frame once its fixed steps, if any, are done, before Start and Update.</summary>
    void AfterFixedSteps() { }

    /// <summary>After every behaviour's Update.</summary>
    void Update() { }

    /// <summary>After every behaviour's LateUpdate, before drawing.</summary>
    void LateUpdate() { }

    void SceneUnloaded(Scene scene) { }

    void Shutdown() { }
}
