/*
 * Holds the running tweens and advances each by game and real time, dropping those that finish,
 * throw or lose their target.
 */
namespace Redline.Engine.UI;

/// <summary>Steps every running tween once per frame, after the behaviours' Update.</summary>
public sealed class TweenRunner : IEngineSystem
{
    public int order => SystemOrder.Tweens;

    readonly List<Tween> running = new();

    public static TweenRunner instance => EngineRuntime.Current.GetSystem<TweenRunner>();

    internal void Add(Tween tween) => running.Add(tween);

    void IEngineSystem.Update()
    {
        float game = Time.deltaTime, real = Time.unscaledDeltaTime;
        // Count is read again each pass because a callback may add tweens; finished slots are only
        // nulled, so indices hold until the sweep below.
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            bool keep;
            try { keep = tween.Step(game, real); }
            catch (Exception e) { Log.Exception(e); keep = false; }
            if (!keep) running[i] = null!;
        }
        running.RemoveAll(t => t is null || t.isDone);
    }

    public void CancelAll(EngineObject target, bool complete = false)
    {
        // Iterates a copy, because completion callbacks may start tweens and change the list.
        foreach (var tween in running.ToArray())
            if (ReferenceEquals(tween.target, target)) tween.Cancel(complete);
    }

    public void SceneUnloaded(Scene scene) => running.RemoveAll(t => t.target is not null && !t.target);
}
