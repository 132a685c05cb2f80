using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>Hooks for buttons and triggers of a level: each forwards to the run's game manager.</summary>
public sealed class TavDemo : Behaviour
{
    public void TaskComplete() => GameManager.Instance.TaskComplete();

    public void GameLoose(int index) => GameManager.Instance.GameLoose(index);

    public void PauseTimer() => GameManager.Instance.PauseTimer();

    public void ResumeTimer() => GameManager.Instance.ResumeTimer();
}
