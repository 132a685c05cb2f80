using Redline.Engine;
using Redline.Engine.Host;
using Redline.Game.Content.Bikes;
using Redline.Game.Content.Tracks;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Vehicles;

/// <summary>
/// A person's ride round the first shipped track with nothing but the arrow keys: up to accelerate,
/// down to brake before a bend to a speed the road's curvature allows at about 1 g, left and right
/// toward the road 14 m ahead.
/// </summary>
public class ArrowKeyRideTests
{
    const float CornerGrip = 1f;

    /// How far past the road's edge a ride may run wide (over the kerb into the run-off) and still count.
    const float RunOffAllowance = 12f;

    /// Below this speed for this long the rider counts as stuck, and backs out for a while.
    const float StuckSpeed = 3f;
    const float StuckTime = 1.5f;
    const float BackOutTime = 1.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryBikeRidesALapOfTheFirstTrackWithoutLeavingIt(int index)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var info = TrackCatalogue.Load().tracks[0];
        BuiltTrack track = null!;
        BikeControl bike = null!;
        host.Register("ride", () =>
        {
            track = TrackBuilder.Build(info.file, info.sceneName);
            new GameObject("InputManager").AddComponent<InputManager>();
            var slot = track.grid.transform.GetChild(0);
            bike = EngineObject.Instantiate(BikeTemplates.Player(index), slot.position + Vector3.up * 0.3f, slot.rotation).GetComponent<BikeControl>()!;
        });
        host.LoadScene("ride");
        var path = track.path;
        float at = NearestAnywhere(path, bike.transform.position), travelled = 0f, worstOff = 0f, seconds = 0f, stuck = 0f, backingOut = 0f;
        while (travelled < path.length && seconds < 150f)
        {
            float next = Nearest(path, bike.transform.position, at);
            float moved = path.Wrap(next - at);
            travelled += moved > path.length / 2f ? moved - path.length : moved;
            at = next;
            var frame = path.FrameAt(at);
            worstOff = MathF.Max(worstOff, MathF.Abs(Vector3.Dot(bike.transform.position - frame.position, frame.right)) - frame.halfWidth);
            stuck = bike.speed < StuckSpeed ? stuck + 0.02f : 0f;
            if (stuck > StuckTime) backingOut = BackOutTime;
            if (backingOut > 0f)
            {
                BackOut(host.input);
                backingOut -= 0.02f;
                stuck = 0f;
            }
            else Ride(host.input, bike, path, at);
            host.Step();
            seconds += 0.02f;
        }
        Assert.True(travelled >= path.length, $"rode {travelled:0} of {path.length:0} m in {seconds:0} s");
        Assert.True(seconds < 100f, $"lap took {seconds:0} s");
        Assert.True(worstOff < RunOffAllowance, $"{worstOff:0.0} m off the road's edge");
    }

    static void Ride(ScriptedInput keys, BikeControl bike, TrackPath path, float at)
    {
        var aim = bike.transform.InverseTransformPoint(path.PositionAt(at + 14f));
        float angle = Mathf.Atan2(aim.x, aim.z) * Mathf.Rad2Deg;
        float curvature = 0f;
        for (float d = 0f; d < 40f + bike.speed * 0.6f; d += 5f) curvature = MathF.Max(curvature, MathF.Abs(path.Curvature(at + d)) * Mathf.Deg2Rad);
        float cornerSpeed = MathF.Sqrt(CornerGrip * 9.81f / MathF.Max(curvature, 1e-4f)) * BikeControl.SpeedFactor;
        Key(keys, KeyCode.UpArrow, bike.speed < cornerSpeed);
        Key(keys, KeyCode.DownArrow, bike.speed > cornerSpeed + 15f);
        Key(keys, KeyCode.RightArrow, angle > 3f);
        Key(keys, KeyCode.LeftArrow, angle < -3f);
    }

    // Nosed into a barrier, a person backs out with the down key and tries again.
    static void BackOut(ScriptedInput keys)
    {
        keys.ReleaseAll();
        keys.Hold(KeyCode.DownArrow);
    }

    static void Key(ScriptedInput keys, KeyCode key, bool down)
    {
        if (down) keys.Hold(key);
        else keys.Release(key);
    }

    static float NearestAnywhere(TrackPath path, Vector3 position)
    {
        float best = 0f, bestDistance = float.MaxValue;
        for (float d = 0f; d < path.length; d += 1f)
        {
            float distance = (path.PositionAt(d) - position).sqrMagnitude;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = d;
        }
        return best;
    }

    /// The route distance nearest the position, searched from just behind the last one to a little ahead.
    static float Nearest(TrackPath path, Vector3 position, float around)
    {
        float best = around, bestDistance = float.MaxValue;
        for (float d = -30f; d <= 60f; d += 1f)
        {
            float candidate = path.Wrap(around + d);
            float distance = (path.PositionAt(candidate) - position).sqrMagnitude;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = candidate;
        }
        return best;
    }
}
