/*
 * Small scene components are driven here the way scene events would drive them: a tutorial that
 * pages through messages, a demo object that passes calls on to GameManager, and a runner that
 * moves by itself. The first two need the level fixture, because their effects show up in the
 * shared GameManager and the controller; the runner needs only a bare host with one registered
 * scene.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Framework;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Framework;

public class LevelHooksTests
{
    [Fact]
    public void TheTutorialStepsThroughItsMessagesOnlyInOrderAndCompletesAnObjectiveAfterTheLast()
    {
        GameTutorial tutorial = null!;
        GameObject panel = null!;
        var messages = new GameObject[2];
        using var f = new LevelControllerFixture((c, _) =>
        {
            panel = new GameObject("Panel");
            for (int k = 0; k < 2; k++)
            {
                messages[k] = new GameObject("Message " + k);
                // Messages start hidden, so one that is active later was shown by the tutorial.
                messages[k].SetActive(false);
            }
            tutorial = new GameObject("Tutorial").AddComponent<GameTutorial>();
            tutorial.Instruction = messages;
            tutorial.MsgPanel = panel;
        });
        f.host.Step();
        Assert.True(messages[0].activeSelf);

        // The argument is the number of the message to move past. Message 1 is still showing, so 2
        // is out of order and changes nothing, while 1 closes the panel.
        tutorial.ShowInstruction(2);
        Assert.True(panel.activeSelf);
        tutorial.ShowInstruction(1);
        Assert.False(panel.activeSelf);
        Assert.False(messages[0].activeSelf);
        tutorial.ShowInstruction(2);
        // The second message opens about three seconds after the first is dismissed; the extra
        // 0.05 steps past that limit. The early call for 2 just above must not skip it.
        f.host.StepSeconds(3.05f);
        Assert.True(panel.activeSelf);
        Assert.True(messages[1].activeSelf);

        tutorial.ShowInstruction(2);
        // Dismissing the last message does not count at once: the objective falls from 2 to 1 only
        // after the same wait.
        Assert.Equal(2, GameManager.Instance.Objectives);
        f.host.StepSeconds(3.05f);
        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.True(f.finishPoints[1].activeSelf);
    }

    [Fact]
    public void DemoHooksForwardToTheGameManager()
    {
        using var f = new LevelControllerFixture(objectives: 1);
        var demo = new GameObject("Demo").AddComponent<TavDemo>();
        f.host.Step();
        demo.PauseTimer();
        Assert.True(f.controller.TimerPaused);
        demo.ResumeTimer();
        Assert.False(f.controller.TimerPaused);
        demo.GameLoose(0);
        Assert.Equal(GameManager.LostStatus, GameManager.Instance.GameStatus);
        // With a single objective, one call brings the count to 0, even though the game is already
        // lost.
        demo.TaskComplete();
        Assert.Equal(0, GameManager.Instance.Objectives);
    }

    [Fact]
    public void ARunnerSpeedsUpToOneUnitAFrameAlongItsForwardAxis()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        Runner runner = null!;
        host.Register("props", () =>
        {
            runner = new GameObject("Runner").AddComponent<Runner>();
            // A quarter turn about the vertical axis points forward along x, so the movement shows
            // in x while z stays 0.
            runner.transform.rotation = Quaternion.Euler(0, 90, 0);
        });
        host.LoadScene("props");
        host.Step();
        Assert.Equal(0.11f, runner.transform.position.x, 4);
        host.Step(20);
        Assert.InRange(runner.speed, 1f, 1.1f);
        float before = runner.transform.position.x;
        host.Step();
        // The distance covered in one frame equals the speed itself. It is not scaled by the 0.1
        // second frame time, which would give a tenth of it.
        Assert.Equal(runner.speed, runner.transform.position.x - before, 4);
        Assert.Equal(0, runner.transform.position.z, 4);
    }
}
