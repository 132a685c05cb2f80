/*
 * Checks how the game controller picks the one level to keep in a scene and what it sets up from
 * it. Load registers and loads a scene holding the controller, its career levels and six
 * championship tracks, and the controller has already chosen by the time Load returns. The choice
 * depends on the stored TrackIndex and on GameManager's current mode, so a test sets these before
 * calling Load. A step follows before survivors are counted, because a destroyed object converts
 * to false and the counts rely on that.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Framework;

namespace Redline.Game.Tests.Framework;

public class Tav_GameControllerTests
{
    /// <summary>
    /// Levels last 1 minute 30 seconds, which gives the 90 expected elsewhere. Only the first level
    /// gets an objective, and it has no instruction text, which provokes the logged warning. The
    /// SFX controller stands at (3, 0, 0) so that a child's inherited position can be recognised.
    /// </summary>
    private static (Tav_GameController controller, GameObject[] career, GameObject[] championship) Load(HeadlessHost host, int careerLevels = 60)
    {
        Tav_GameController controller = null!;
        GameObject[] career = [], championship = [];
        host.Register("Levels", () =>
        {
            new GameObject("SFXController").transform.position = new Vector3(3, 0, 0);
            controller = new GameObject("Game Controller") { tag = Tav_GameController.GameControllerTag }.AddComponent<Tav_GameController>();
            career = Enumerable.Range(1, careerLevels).Select(k => new GameObject("Career " + k)).ToArray();
            championship = Enumerable.Range(1, 6).Select(k => new GameObject("Championship " + k)).ToArray();
            controller.Levels = career.Select(level => new Level_Data { LevelObject = level, Minutes = 1, Seconds = 30 }).ToArray();
            controller.championshipModeTracks = championship.Select(level => new Level_Data { LevelObject = level }).ToArray();
            controller.Levels[0].Objectives = [new Objectives_Info()];
        });
        host.LoadScene("Levels");
        return (controller, career, championship);
    }

    /// <summary>
    /// The index is zero-based and the level one-based, wrapping after 50: index 49 gives level 50,
    /// 50 gives 1 and 55 gives 6. As the scene has 60 levels, the wrap does not come from the
    /// list's length.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(49, 50)]
    [InlineData(50, 1)]
    [InlineData(55, 6)]
    public void OutsideAChampionshipTheStoredTrackIndexChoosesTheLevel(int trackIndex, int level)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt("TrackIndex", trackIndex);
        var (controller, career, _) = Load(host);
        Assert.Equal(level, controller.currentLevel);
        host.Step();
        Assert.True(career[level - 1]);
        Assert.True(career[level - 1].activeInHierarchy);
        Assert.Equal(1, career.Count(l => l));
        Assert.True(host.log.Contains(LogLevel.Info, "Current Level is : =========== " + level));
    }

    [Fact]
    public void TheLiveLevelSetsObjectivesAndTimeAndTheEffectPlayerSitsUnderTheSfxController()
    {
        using var host = new HeadlessHost();
        var (controller, _, _) = Load(host);
        Assert.Equal(1, controller.ObjectivesLeft);
        Assert.Equal(1, GameManager.Instance.Objectives);
        Assert.Equal(90, controller.LevelTime);
        Assert.Equal("SFXController", controller.FX_AudioSource!.transform.parent!.name);
        Assert.Equal(new Vector3(3, 0, 0), controller.FX_AudioSource.transform.position);
        Assert.True(host.log.Contains(LogLevel.Warning, "Please write insctruction for Level->1 Objective->1 in the inspector !"));
    }

    [Fact]
    public void AChampionshipPicksOneOfItsTracksAndDestroysTheOthers()
    {
        using var host = new HeadlessHost();
        GameManager.Instance.currentGameMode = GameMode.CHAMPIONSHIP;
        var (controller, career, championship) = Load(host);
        host.Step();
        // The pick may be any of the six tracks, so the test checks the range and then uses
        // currentLevel to find the survivor.
        Assert.InRange(controller.currentLevel, 1, 6);
        Assert.Equal(1, championship.Count(l => l));
        Assert.True(championship[controller.currentLevel - 1]);
        // Career levels are left alone in this mode; only the championship list is thinned out.
        Assert.All(career, level => Assert.True(level));
    }

    [Fact]
    public void ALevelBeyondTheListIsReportedAndNothingIsActivated()
    {
        using var host = new HeadlessHost();
        // Index 9 asks for level 10 in a list of three. No level matches, so all three are removed
        // and the error names the level wanted.
        PlayerPrefs.SetInt("TrackIndex", 9);
        var (_, career, _) = Load(host, careerLevels: 3);
        host.Step();
        Assert.True(host.log.Contains(LogLevel.Error, "Level 10"));
        Assert.Equal(0, career.Count(l => l));
    }
}
