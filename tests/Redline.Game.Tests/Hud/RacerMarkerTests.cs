/*
 * Tests the markers that belong to racers: name labels, map pointers, the waypoint arrow and the
 * speed texts. Label tests use a hand-built scene of one player and one opponent, so distances and
 * ranks are exact numbers; the arrow and the marker-per-racer tests need the full oval race, where
 * the race spawns the racers. Most checks move an object or change the race state, step a frame
 * and read the result, because the components update once per frame.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Hud;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Hud;

public class RacerMarkerTests
{
    /// <summary>A player heading +Z at the origin, an opponent at <paramref name="opponentAt"/>, a race in the Racing state.</summary>
    private static (RacerName label, Statistics player, Statistics opponent) Scene(Vector3 opponentAt, DisplayMode mode, int playerRank = 2, int opponentRank = 1)
    {
        new GameObject("Race").AddComponent<RaceManager>()._raceState = RaceState.Racing;
        var player = new GameObject("Player") { tag = Statistics.PlayerTag }.AddComponent<Statistics>();
        var opponent = new GameObject("Opponent").AddComponent<Statistics>();
        // The opponent is turned by 90 degrees while the player keeps facing +Z, so a label that
        // took its heading from the player would be told apart.
        opponent.transform.SetPositionAndRotation(opponentAt, Quaternion.Euler(0, 90, 0));
        (player.rank, opponent.rank) = (playerRank, opponentRank);
        opponent.racerDetails.racerName = "Mara";
        var label = new GameObject("Label").AddComponent<RacerName>();
        label.displayMode = mode;
        label.racerPosition = new GameObject("Position", label.transform).AddComponent<TextMesh>();
        label.racerName = new GameObject("Name", label.transform).AddComponent<TextMesh>();
        label.racerDistance = new GameObject("Distance", label.transform).AddComponent<TextMesh>();
        label.target = opponent.gameObject;
        // Called after the target, the texts and the name are set. It attaches the label to its
        // target, so a test can check the label's place before a frame has run.
        label.Initialize();
        return (label, player, opponent);
    }

    /// <summary>
    /// Reads the name text's own active flag, which stands for the whole label being shown or
    /// hidden.
    /// </summary>
    private static bool Shown(RacerName label) => label.racerName!.gameObject.activeSelf;

    /// <summary>
    /// The player is at the origin facing +Z. The far limit lies between 27.5 and 29.5 m, an
    /// opponent level with the player at 5 m to the side still counts, and one 3 m behind does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 27.5f, true)]
    [InlineData(0f, 29.5f, false)]
    [InlineData(5f, 0f, true)]
    [InlineData(0f, -3f, false)]
    public void ALabelShowsForAnOpponentCloseAheadOnly(float x, float z, bool shown)
    {
        using var host = new HeadlessHost();
        var (label, _, _) = Scene(new Vector3(x, 0, z), DisplayMode.AlwaysDisplay);
        host.Step();
        Assert.Equal(shown, Shown(label));
    }

    /// <summary>
    /// The opponent is first. With OnlyRankAhead the label needs a gap of exactly one place, so a
    /// player in second sees it and one in third does not; AlwaysDisplay ignores the gap.
    /// </summary>
    [Theory]
    [InlineData(DisplayMode.OnlyRankAhead, 2, true)]
    [InlineData(DisplayMode.OnlyRankAhead, 3, false)]
    [InlineData(DisplayMode.AlwaysDisplay, 3, true)]
    public void ByDefaultOnlyTheOpponentDirectlyAheadInTheStandingsIsLabelled(DisplayMode mode, int playerRank, bool shown)
    {
        using var host = new HeadlessHost();
        var (label, _, _) = Scene(new Vector3(0, 0, 10), mode, playerRank, opponentRank: 1);
        host.Step();
        Assert.Equal(shown, Shown(label));
    }

    [Fact]
    public void TheLabelFollowsItsOpponentAndReadsPositionNameAndWholeMetres()
    {
        using var host = new HeadlessHost();
        var (label, player, opponent) = Scene(new Vector3(0, 0, 10), DisplayMode.AlwaysDisplay);
        Assert.Same(opponent.transform, label.transform.parent);
        Assert.Equal(90, label.transform.eulerAngles.y, 2);
        Assert.True(Vector3.Distance(new Vector3(0, 1.5f, 10.5f), label.transform.position) < 1e-4f);
        // Puts the player at the label's own height and line, 12.9 m behind it, so the distance is
        // a plain difference in z. Reading "12M" shows that the metres are cut off and not rounded
        // to 13. Moving the opponent 5 m on takes the label along and gives 17.9, read as "17M".
        player.transform.position = new Vector3(0, 1.5f, 10.5f - 12.9f);
        host.Step();
        Assert.Equal(("1", "Mara", "12M"), (label.racerPosition!.text, label.racerName!.text, label.racerDistance!.text));
        opponent.transform.position += new Vector3(0, 0, 5);
        host.Step();
        Assert.Equal("17M", label.racerDistance.text);
    }

    [Fact]
    public void LabelsHideOutsideTheRacingState()
    {
        using var host = new HeadlessHost();
        var (label, _, _) = Scene(new Vector3(0, 0, 10), DisplayMode.AlwaysDisplay);
        host.Step();
        Assert.True(Shown(label));
        RaceManager.instance!._raceState = RaceState.Paused;
        host.Step();
        Assert.False(Shown(label));
    }

    /// <summary>
    /// The height is fixed on the first frame as the racer's 4 plus the pointer's 25, which makes
    /// 29. When the racer climbs to 40 the pointer follows in x and z but stays at 29.
    /// </summary>
    [Fact]
    public void ThePointerHoldsItsStartHeightAndTurnsWithTheHeadingOnly()
    {
        using var host = new HeadlessHost();
        var racer = new GameObject("Racer");
        racer.transform.SetPositionAndRotation(new Vector3(3, 4, 5), Quaternion.Euler(10, 30, 20));
        var pointer = new GameObject("Pointer").AddComponent<RacerPointer>();
        pointer.target = racer;
        host.Step();
        Assert.Equal(29, pointer.wantedHeight);
        racer.transform.position = new Vector3(13, 40, 5);
        host.Step();
        Assert.Equal(new Vector3(13, 29, 5), pointer.transform.position);
        Vector3 angles = pointer.transform.eulerAngles;
        // A tiny negative tilt reads as just under 360, so the smaller of the angle and 360 minus
        // the angle is compared with zero.
        Assert.Equal(0, Math.Min(angles.x, 360 - angles.x), 2);
        Assert.Equal(0, Math.Min(angles.z, 360 - angles.z), 2);
        Assert.InRange(angles.y, 20, 40);
    }

    [Fact]
    public void TheArrowPointsAtTheNextNodeWhileTheRaceRunsAndHidesAfterTheFinish()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        GameObject arrow = null!;
        OvalTrackFixture track = HudFixture.Race(host, f =>
        {
            // The arrow is looked up by name, so it is created during the fixture's setup, before
            // the player with the WaypointArrow component is spawned.
            arrow = new GameObject(WaypointArrow.ArrowName);
            f.playerTemplate.AddComponent<WaypointArrow>();
        });
        host.Step(2);
        Assert.False(arrow.activeSelf);
        track.race.raceStarted = true;
        WaypointArrow pointing = track.Player.GetComponent<WaypointArrow>()!;
        Assert.Same(arrow, pointing.waypointArrow);
        host.StepSeconds(1);
        Assert.NotEqual(0, arrow.transform.eulerAngles.y);
        // Makes the turn speed times the frame time equal to 1, here 20 * 0.05, so the arrow
        // completes its turn in a single frame and can be compared with the exact direction.
        pointing.rotateSpeed = 1 / host.frameTime;
        host.Step();
        Assert.True(arrow.activeSelf);
        Vector3 node = track.Player.path[track.Player.currentNodeNumber].transform.position;
        float wanted = Quaternion.LookRotation(node - arrow.transform.position).eulerAngles.y;
        Assert.Equal(wanted, arrow.transform.eulerAngles.y, 0);
        // The direction to the node may slope, but the arrow takes just its heading and stays
        // level.
        Assert.Equal((0f, 0f), (arrow.transform.eulerAngles.x, arrow.transform.eulerAngles.z));
        track.race.raceCompleted = true;
        host.Step();
        Assert.False(arrow.activeSelf);
    }

    [Fact]
    public void TheRaceGivesEveryOpponentALabelAndEveryRacerAMarker()
    {
        using var host = new HeadlessHost();
        OvalTrackFixture track = HudFixture.Race(host, f =>
        {
            f.race.racerName = GameObject.CreateTemplate("Label Template");
            f.race.racerName.AddComponent<RacerName>();
            f.race.playerPointer = GameObject.CreateTemplate("Player Marker");
            f.race.playerPointer.AddComponent<RacerPointer>();
            f.race.opponentPointer = GameObject.CreateTemplate("Opponent Marker");
            // A height of 20 differs from the default 25, so the last check can tell that the
            // player got the player's template and not the opponents'.
            f.race.opponentPointer.AddComponent<RacerPointer>().height = 20;
        });
        host.Step(2);
        Statistics[] racers = track.Racers();
        RacerName[] labels = EngineObject.FindObjectsOfType<RacerName>();
        // FindObjectsOfType promises no order, so the labels' targets are sorted by their place
        // among the racers before the comparison. Equal lists mean one label per opponent and none
        // for the player.
        Assert.Equal(racers.Where(r => !r.isPlayer).Select(r => r.gameObject), labels.Select(l => l.target).OrderBy(t => Array.FindIndex(racers, r => r.gameObject == t)));
        Assert.All(labels, l => Assert.Same(l.target!.transform, l.transform.parent));
        RacerPointer[] pointers = EngineObject.FindObjectsOfType<RacerPointer>();
        Assert.Equal(racers.Length, pointers.Length);
        Assert.Equal(25, pointers.Single(p => p.target == track.Player.gameObject).height);
    }

    /// <summary>
    /// A bike whose values are set by hand, so the speed readouts can be tested without a
    /// controller that would change them.
    /// </summary>
    private sealed class StubBike : Behaviour, IBikeControls
    {
        public float motorInput { get; set; }
        public float brakeInput { get; set; }
        public float steerInput { get; set; }
        public bool usingNitro { get; set; }
        public bool controllable { get; set; }
        public float currentSpeed { get; set; }
        public float topSpeed { get; set; }
        public GameObject? chassis => null;
    }

    /// <summary>
    /// The current speed is cut to a whole number, 87.9 becoming 87, while the top speed keeps its
    /// fraction. The indicator has no reference set to the bike and must find it through its
    /// parent.
    /// </summary>
    [Fact]
    public void SpeedReadoutsShowTheTruncatedSpeedAndTheTopSpeed()
    {
        using var host = new HeadlessHost();
        var bike = new GameObject("Bike").AddComponent<StubBike>();
        bike.currentSpeed = 87.9f;
        bike.topSpeed = 212.5f;
        var speed = new GameObject("Speed", bike.transform).AddComponent<Text>();
        speed.gameObject.AddComponent<SpeedIndicator>();
        host.Step();
        Assert.Equal("87 \n<size=200>kmph</size>", speed.text);

        var top = bike.gameObject.AddComponent<PlayerMaxSpeedIndicator>();
        // The bike is switched off and on again so that the text is assigned before the component
        // is enabled; the top speed is written at that moment, with no frame stepped.
        bike.gameObject.SetActive(false);
        top.textUi = new GameObject("Top").AddComponent<Text>();
        bike.gameObject.SetActive(true);
        Assert.Equal("212.5 KMPH", top.textUi.text);
    }
}
