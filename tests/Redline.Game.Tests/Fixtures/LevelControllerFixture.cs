/*
 * Builds a small level scene in code so that tests can run the level controller with known
 * objectives, dialogs and delays. The constructor registers Build as the scene's builder and then
 * loads the scene, which fills the public fields the tests read. Build keeps the controller's
 * object inactive until its fields are set and the caller's configure has run, and activates it
 * last. No frame is stepped here, so a test advances the host itself.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Fixtures;

/// <summary>
/// A framework level scene: a level controller tagged "GameController" with career levels whose first one
/// has objectives with finish points, an optional time limit, the dialogs and the timer text.
/// </summary>
sealed class LevelControllerFixture : IDisposable
{
    public const string SceneName = "Level";

    public readonly HeadlessHost host;
    public Tav_GameController controller = null!;
    public readonly List<GameObject> finishPoints = new();
    public GameObject levelComplete = null!, finalComplete = null!, levelFailed = null!, reason = null!, countdown = null!;
    public Text timer = null!, instruction = null!, reasonText = null!;

    /// <param name="configure">Sets the controller and its first level before it wakes.</param>
    public LevelControllerFixture(Action<Tav_GameController, Level_Data>? configure = null, int objectives = 2, int levels = 3, float frameTime = 1f / 60f)
    {
        host = new HeadlessHost(frameTime: frameTime);
        host.Register(SceneName, () => Build(configure, objectives, levels));
        host.LoadScene(SceneName);
    }

    /// <summary>
    /// At least one level is needed when there are objectives or a configure callback, because both
    /// use levels[0].
    /// </summary>
    void Build(Action<Tav_GameController, Level_Data>? configure, int objectives, int count)
    {
        var root = new GameObject("GameController") { tag = Tav_GameController.GameControllerTag };
        // Adding the controller to an inactive object holds back its waking, which would otherwise
        // come before its levels and dialogs are assigned.
        root.SetActive(false);
        controller = root.AddComponent<Tav_GameController>();
        controller.PlayableLevels = count;
        controller.GameWinDelay = 1;
        controller.GameLooseDelay = 2;
        var levels = new Level_Data[count];
        for (int k = 0; k < count; k++) levels[k] = new Level_Data { LevelObject = new GameObject("Level " + (k + 1)) };
        // Only the first level gets objectives. Object names count from 0 and instructions from 1,
        // so "Finish 0" goes with "Reach point 1".
        for (int k = 0; k < objectives; k++)
        {
            var point = new GameObject("Finish " + k);
            finishPoints.Add(point);
            levels[0].Objectives = [.. levels[0].Objectives, new Objectives_Info { FinishPoint = point, Instruction = "Reach point " + (k + 1) }];
        }
        controller.Levels = levels;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        timer = Label(canvas, "Timer");
        instruction = Label(canvas, "Instruction");
        reasonText = Label(canvas, "Reason Text");
        levelComplete = new GameObject("Complete");
        finalComplete = new GameObject("Final Complete");
        levelFailed = new GameObject("Failed");
        reason = new GameObject("Reason");
        reason.SetActive(false);
        countdown = new GameObject("Countdown Sound");
        countdown.SetActive(false);
        controller.Game_Elements = new Game_Dialogues
        {
            LevelComplete = levelComplete, FinalComplete = finalComplete, LevelFailed = levelFailed, Timer = timer.gameObject,
            Timer_txt = timer, InstructionText = instruction, ReasonObject = reason, GameOverText = reasonText,
        };
        controller.SFX_Elements = new SFX_Objects { CountDown = countdown };
        // Runs after the defaults above, so a test can override them, and before activation, so
        // the controller wakes with the test's values.
        configure?.Invoke(controller, levels[0]);
        root.SetActive(true);
    }

    static Text Label(Canvas canvas, string name) => UiFactory.Label(canvas.transform, name, "", 20, Color.white);

    public void Dispose() => host.Dispose();
}
