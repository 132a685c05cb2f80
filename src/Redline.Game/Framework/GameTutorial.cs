using System.Collections;
using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>
/// A level's step-by-step instructions: scene triggers call <see cref="ShowInstruction"/> with their step
/// number; each step hides its message and, 3 s later, shows the next, or completes one objective after the last.
/// </summary>
public sealed class GameTutorial : Behaviour
{
    public const float NextMessageDelay = 3;

    public GameObject[] Instruction = [];
    public GameObject? MsgPanel;
    public bool nextMsg;
    public int x;

    protected override void Start()
    {
        Show(0);
        nextMsg = true;
        x = 1;
    }

    public void ShowInstruction(int count)
    {
        if (!nextMsg || count != x) return;
        x = count + 1;
        Time.timeScale = 1;
        MsgPanel?.SetActive(false);
        if (count - 1 >= 0 && count - 1 < Instruction.Length) Instruction[count - 1].SetActive(false);
        nextMsg = false;
        StartCoroutine(Next(count));
    }

    private IEnumerator Next(int count)
    {
        yield return new WaitForSeconds(NextMessageDelay);
        if (count == Instruction.Length)
        {
            GameManager.Instance.TaskComplete();
            yield break;
        }
        Show(count);
        nextMsg = true;
    }

    private void Show(int message)
    {
        MsgPanel?.SetActive(true);
        if (message < Instruction.Length) Instruction[message].SetActive(true);
    }
}
