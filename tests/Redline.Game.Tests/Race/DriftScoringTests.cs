/*
 * Checks how drifts turn into points, multipliers, banked totals and medals. DriftRace starts a
 * drift race and hands back the track with the player's DriftPointController; the tests then
 * switch its drifting flag by hand instead of making the car slide. Points collect in
 * currentDriftPoints while the flag is set and move to totalDriftPoints once the drift has rested
 * for about three seconds, so most tests step past that wait before reading the total. A hard hit,
 * the wrong direction and the finish each change this path.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Physics;
using Redline.Game.Race;
using Redline.Game.Tests.Fixtures;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Race;

public class DriftScoringTests
{
    private const float Frame = 0.02f;

    /// A drift race with the player riding the oval at `speed` m/s once released.
    private static (OvalTrackFixture track, DriftPointController drift) DriftRace(HeadlessHost host, float speed = 10, Action<OvalTrackFixture>? configure = null)
    {
        OvalTrackFixture track = OvalTrackFixture.Load(host, f =>
        {
            f.race._raceType = RaceType.Drift;
            f.race.countdownFrom = 0;
            // So many laps keep the race from ending by distance while a test is still scoring.
            f.race.totalLaps = 100;
            f.playerTemplate.GetComponent<OvalTestRacer>()!.speed = speed;
            configure?.Invoke(f);
        });
        Assert.True(host.StepUntil(() => track.race.raceStarted, 6));
        // Ten more frames pass after the start, so tests with tight times begin about 0.2 s into
        // the race.
        host.StepSeconds(0.2f);
        return (track, track.Player.GetComponent<DriftPointController>()!);
    }

    private static void Drift(HeadlessHost host, DriftPointController drift, float seconds)
    {
        drift.drifting = true;
        host.StepSeconds(seconds);
        drift.drifting = false;
    }

    [Fact]
    public void AFourSecondDriftIsBankedThreeSecondsAfterItEnds()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, drift) = DriftRace(host);
        // Scoring runs at about 500 points a second, so 4 s give some 2,000. That is below the 5 s
        // needed for the first multiplier step.
        Drift(host, drift, 4);
        Assert.InRange(drift.currentDriftPoints, 1990, 2010);
        Assert.Equal(1, drift.driftMultiplier);
        // The two steps bracket the wait: nothing is banked 2.9 s after the drift ends, everything
        // is after 3.1 s.
        host.StepSeconds(2.9f);
        Assert.Equal(0, drift.totalDriftPoints);
        host.StepSeconds(0.2f);
        Assert.InRange(drift.totalDriftPoints, 1990, 2010);
        Assert.Equal(0, drift.currentDriftPoints);
        Assert.Equal(4f, drift.longestDrift, 1);
        Assert.StartsWith("+ 2,0", track.hud.driftUI.driftStatus!.text);
        Assert.Equal(Color.green, track.hud.driftUI.driftStatus.color);
    }

    [Fact]
    public void ATwelveSecondDriftReachesTimesThreeAndBanksThreeTimesItsPoints()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, drift) = DriftRace(host);
        drift.drifting = true;
        host.StepSeconds(5.1f);
        Assert.Equal(2, drift.driftMultiplier);
        host.StepSeconds(5);
        Assert.Equal(3, drift.driftMultiplier);
        // The drift totals 5.1 + 5 + 1.9 = 12 s, about 6,000 points, banked as 6,000 × 3 = 18,000.
        host.StepSeconds(1.9f);
        drift.drifting = false;
        host.StepSeconds(3.2f);
        Assert.InRange(drift.totalDriftPoints, 17900, 18100);
        // The total may trail the best drift slightly: dropping a fraction of a point before
        // tripling loses less than 3.
        Assert.InRange(drift.bestDrift - drift.totalDriftPoints, 0, 3);
        Assert.Matches(@"^\+ 1\d,\d{3}$", track.hud.driftUI.driftStatus!.text);

        Drift(host, drift, 4);
        host.StepSeconds(3.2f);
        // The second drift adds 2,000 and not 6,000, which shows that the multiplier went back to
        // 1 after banking. The best drift keeps the larger, earlier value.
        Assert.InRange(drift.totalDriftPoints, 19900, 20100);
        Assert.InRange(drift.bestDrift, 17900, 18100);
    }

    [Fact]
    public void APauseShorterThanTheSuccessTimeContinuesTheSameDrift()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (_, drift) = DriftRace(host);
        // Just short of 5 s, so ×2 can be reached only if the next drift carries this time on. The
        // 2.9 s pause itself isn't counted: 4.99 + 1 gives 6.0, not 8.9.
        Drift(host, drift, 4.99f);
        host.StepSeconds(2.9f);
        Drift(host, drift, 1);
        Assert.Equal(0, drift.totalDriftPoints);
        Assert.Equal(6f, drift.currentDriftTime, 1);
        Assert.Equal(2, drift.driftMultiplier);
    }

    [Fact]
    public void AHardHitDuringADriftFailsItAndAnotherHitWithinASecondIsIgnored()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, drift) = DriftRace(host, configure: f =>
        {
            // Light crates on the straight, 5 m apart: at 10 m/s the second is hit half a second after the first.
            foreach (float z in new[] { 10f, 15f })
            {
                var crate = new GameObject("Crate");
                crate.transform.position = new Vector3(OvalTrackFixture.Radius - 2, 0.5f, z);
                crate.AddComponent<BoxCollider>().size = Vector3.one;
                crate.AddComponent<Rigidbody>().mass = 0.2f;
            }
        });
        // The flag stays set through both hits, so a new drift starts counting as soon as the
        // first has failed.
        drift.drifting = true;
        Assert.True(host.StepUntil(() => track.hud.driftUI.driftStatus!.text == "Drift Failed!", 5));
        Assert.Equal(Color.red, track.hud.driftUI.driftStatus!.color);
        float failedAt = Time.time;
        host.StepSeconds(0.9f);
        // A second failure half a second after the first would have restarted the time and left
        // about 0.4 s here.
        Assert.Equal(0.9f, drift.currentDriftTime, 1);
        Assert.True(Time.time - failedAt > 0.5f);
    }

    [Fact]
    public void DrivingTheWrongWayStopsScoringWithoutFailingTheDrift()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, drift) = DriftRace(host, speed: -10);
        drift.drifting = true;
        host.StepSeconds(2);
        Assert.True(track.Player.goingWrongway);
        float points = drift.currentDriftPoints;
        // Roughly one of the two seconds scored: the points stop when the wrong direction is
        // detected, not at the moment the drift begins.
        Assert.InRange(points, 350, 600);
        host.StepSeconds(1);
        Assert.Equal(points, drift.currentDriftPoints);
        // The drift flag is still set, yet the time without scoring counts as a rest, so the
        // points are banked in whole numbers.
        host.StepSeconds(2.5f);
        Assert.Equal(MathF.Floor(points), drift.totalDriftPoints);
    }

    [Fact]
    public void ADriftRunningAtTheFinishIsBanked()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, drift) = DriftRace(host);
        drift.drifting = true;
        host.StepSeconds(2);
        track.Player.FinishRace();
        // A single frame is enough here; the finish banks the running drift without the
        // three-second wait.
        host.Step();
        Assert.True(drift.countedFinalDrift);
        Assert.True(drift.totalDriftPoints > 900);
    }

    /// <summary>
    /// Each threshold belongs to the better place: 10,000 gives first and 9,999 second, and
    /// anything under 1,000 comes fourth.
    /// </summary>
    [Theory]
    [InlineData(10000, 1)]
    [InlineData(9999, 2)]
    [InlineData(5000, 2)]
    [InlineData(1000, 3)]
    [InlineData(999, 4)]
    public void TheMedalThresholdsTurnTheScoreIntoThePosition(float points, int rank)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, drift) = DriftRace(host);
        drift.totalDriftPoints = points;
        track.ranking.SetCarRank();
        Assert.Equal(rank, track.Player.rank);
    }

    [Fact]
    public void ADriftRaceWithATimeLimitFinishesWhenItsClockRunsOut()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var (track, _) = DriftRace(host, configure: f =>
        {
            f.race.timeLimit = true;
            f.race.driftTimeLimit = 5;
        });
        // With the 0.2 s spent in DriftRace the clock stands near 4.7 s here and near 5.2 s after
        // the next step, on either side of the limit.
        host.StepSeconds(4.5f);
        Assert.False(track.Player.finishedRace);
        host.StepSeconds(0.5f);
        Assert.True(track.Player.finishedRace);
    }

    [Fact]
    public void OnARacerMotorbikeTheScorerSwitchesItselfOff()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var bike = new GameObject("Bike");
        // The controller has to be on the object first, because the scorer's enabled state is read
        // right after it is added, with no frame in between.
        bike.AddComponent<Motorbike_Controller>();
        Assert.False(bike.AddComponent<DriftPointController>().enabled);
    }
}
