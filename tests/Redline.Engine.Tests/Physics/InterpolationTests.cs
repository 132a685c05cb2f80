/*
 * Compares the pose an interpolated body shows in Update with the pose the physics holds, frame by
 * frame. Glider builds a body moving along z at constant speed, and the PoseLog on it records both
 * poses and performs moves and jumps from inside the callbacks. The tests let the body run for
 * half a second, clear the log where they read it, step some frames and check the recorded
 * positions. Even spacing between frames means the interpolation works; a position between start
 * and target after a jump means it smeared.
 */
using Redline.Engine.Physics;

namespace Redline.Engine.Tests.Physics;

// Physics steps at 50 Hz while the window draws at 60 fps: without interpolation a body seen in
// Update moves 0, 1 or 2 steps between frames, and a camera following it judders.
public class InterpolationTests
{
    /// <summary>
    /// At 10 m/s the body moves 0.2 m per physics step but should be seen to move about 0.167 m per
    /// drawn frame.
    /// </summary>
    const float Speed = 10f;
    const float FrameTime = 1f / 60f;

    public enum Mover { Velocity, KinematicMovePosition, PoseWrittenAfterEachStep }

    // The last plays a recording back as a replay does: each step ends with the recorded pose written in.
    [Theory]
    [InlineData(Mover.Velocity)]
    [InlineData(Mover.KinematicMovePosition)]
    [InlineData(Mover.PoseWrittenAfterEachStep)]
    public void ABodyAtConstantSpeedIsSeenEvenlySpacedInEveryFrame(Mover mover)
    {
        using var scene = new PhysicsFixture();
        var (body, log) = Glider(mover);
        // The start-up frames are run and then dropped from the log, so only steady motion is
        // judged.
        scene.StepSeconds(0.5f);
        log.Clear();

        scene.host.Step(30);

        for (int i = 1; i < log.updates.Count; i++)
            Assert.Equal(Speed * FrameTime, log.updates[i].z - log.updates[i - 1].z, 4);
        // Seen one step behind the physics, never ahead of it.
        Assert.InRange(body.position.z - log.updates[^1].z, 0f, Speed * Time.fixedDeltaTime + 1e-4f);
    }

    [Fact]
    public void FixedUpdateAndThePhysicsReadThePhysicsPoseWhileUpdateReadsTheDrawnOne()
    {
        using var scene = new PhysicsFixture();
        var (body, log) = Glider(Mover.Velocity);
        scene.StepSeconds(0.5f);
        log.Clear();

        scene.host.Step(30);

        // The transform must hold the physics pose during FixedUpdate, or game code there would
        // compute forces and moves from a pose that lags behind.
        Assert.All(log.fixedUpdates, z => Assert.Equal(z.physics, z.seen));
        for (int i = 1; i < log.fixedUpdates.Count; i++)
            Assert.Equal(Speed * Time.fixedDeltaTime, log.fixedUpdates[i].seen.z - log.fixedUpdates[i - 1].seen.z, 4);
        // At least one frame must show the drawn pose more than 1 mm behind. Otherwise the checks
        // above would also pass with no interpolation at all.
        Assert.Contains(log.updateGaps, gap => gap > 1e-3f);
    }

    /// <summary>
    /// The names say how and in which callback PoseLog makes the jump: two are done in its Update,
    /// the other two in its FixedUpdate.
    /// </summary>
    public enum Jump { TransformInUpdate, BodyPositionInUpdate, TransformInFixedUpdate, MovePosition }

    // A respawn moves the body 100 m: no frame may show it anywhere along the way.
    [Theory]
    [InlineData(Jump.TransformInUpdate)]
    [InlineData(Jump.BodyPositionInUpdate)]
    [InlineData(Jump.TransformInFixedUpdate)]
    [InlineData(Jump.MovePosition)]
    public void ATeleportIsShownAtItsTargetWithoutSmearing(Jump jump)
    {
        using var scene = new PhysicsFixture();
        var (body, log) = Glider(Mover.Velocity);
        scene.StepSeconds(0.5f);
        var start = body.transform.position;
        var target = start + new Vector3(0f, 0f, 100f);
        // Armed only after the run-up; PoseLog jumps at the next matching callback and then
        // disarms itself.
        log.jump = jump;
        log.jumpTarget = target;
        log.Clear();

        scene.host.Step(12);

        // Finds the first frame seen at the target, with 1 mm of tolerance. FindIndex gives -1
        // when there is none, so that is ruled out before the index is used.
        int landed = log.updates.FindIndex(p => p.z >= target.z - 1e-3f);
        Assert.True(landed >= 0, "the body never arrived");
        // Until it lands, the body may only have glided on a little from the start; a smeared jump
        // would show up tens of metres along.
        Assert.All(log.updates.Take(landed), p => Assert.True(p.z < start.z + 1f, $"seen at {p.z} on the way"));
        // Normal motion may carry the body past the target by less than two steps, 2 * 0.2 = 0.4
        // m.
        Assert.True(log.updates[landed].z - target.z < Speed * 2f * Time.fixedDeltaTime, $"arrived at {log.updates[landed].z}");
        // Starting at landed + 2 leaves out the gap just after the landing frame; from then on the
        // spacing has to be even again.
        for (int i = landed + 2; i < log.updates.Count; i++)
            Assert.Equal(Speed * FrameTime, log.updates[i].z - log.updates[i - 1].z, 4);
    }

    // A bike sets its roll back upright in Update, a rotation only: its physics position must not
    // fall back to where the drawn pose was.
    [Fact]
    public void ARotationWrittenAloneKeepsThePhysicsPosition()
    {
        using var scene = new PhysicsFixture();
        var (body, log) = Glider(Mover.Velocity);
        scene.StepSeconds(0.5f);
        // One more frame moves the drawn pose off the physics pose. The check below confirms the
        // lag, without which this test would prove nothing.
        scene.host.Step();
        var physics = body.position;
        // Two frames last about 33 ms and may hold one or two 20 ms steps, so the expected
        // distance is worked out from the fixed time that really passed.
        float stepped = Time.fixedTime;
        Assert.True(physics.z - body.transform.position.z > 1e-3f, "the drawn pose should trail the physics here");

        // Only the rotation is written. If the drawn position went into the physics along with it,
        // the body would end up short by the lag measured above.
        body.transform.rotation = Quaternion.Euler(0f, 5f, 0f);
        scene.host.Step(2);

        Assert.Equal(5f, body.rotation.eulerAngles.y, 3);
        Assert.Equal(physics.z + Speed * (Time.fixedTime - stepped), body.position.z, 3);
    }

    [Fact]
    public void SwitchingInterpolationOffPutsTheTransformBackOnThePhysicsPose()
    {
        using var scene = new PhysicsFixture();
        var (body, _) = Glider(Mover.Velocity);
        scene.StepSeconds(0.5f);
        scene.host.Step();

        // No Step follows, so the transform has to be put right by this assignment itself and not
        // by the next frame.
        body.interpolation = RigidbodyInterpolation.None;

        Assert.Equal(body.position, body.transform.position);
    }

    /// <summary>
    /// Gravity and angular drag are off so that nothing disturbs the constant speed. Only the
    /// Velocity mover is left to the solver; the other two are kinematic and moved by PoseLog.
    /// </summary>
    static (Rigidbody body, PoseLog log) Glider(Mover mover)
    {
        var body = PhysicsFixture.Box("Glider", new Vector3(0f, 5f, 0f), Vector3.one);
        body.useGravity = false;
        body.angularDrag = 0f;
        body.interpolation = RigidbodyInterpolation.Interpolate;
        if (mover == Mover.Velocity) body.velocity = new Vector3(0f, 0f, Speed);
        else body.isKinematic = true;
        var log = body.gameObject.AddComponent<PoseLog>();
        log.moveKinematically = mover == Mover.KinematicMovePosition;
        if (mover == Mover.PoseWrittenAfterEachStep) log.StartCoroutine(log.PlayBack());
        return (body, log);
    }

    /// Records the pose seen in Update and in FixedUpdate, and makes a jump once when asked.
    sealed class PoseLog : Behaviour
    {
        public readonly List<Vector3> updates = new();
        /// <summary>
        /// How far the physics z is ahead of the drawn z in each Update.
        /// </summary>
        public readonly List<float> updateGaps = new();
        public readonly List<(Vector3 seen, Vector3 physics)> fixedUpdates = new();
        public bool moveKinematically;
        /// <summary>
        /// Null when there is no jump to make.
        /// </summary>
        public Jump? jump;
        public Vector3 jumpTarget;
        Vector3 _kinematicTarget;
        bool _moving;

        public void Clear()
        {
            updates.Clear();
            updateGaps.Clear();
            fixedUpdates.Clear();
        }

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // Recorded before any move below, so the entry holds the poses as this callback found
            // them.
            fixedUpdates.Add((transform.position, body.position));
            if (moveKinematically)
            {
                // The target starts at the body's position once and then grows by 0.2 m per step
                // by itself. It is not read back from the body, so a lagging or rounded pose
                // cannot feed into the next move.
                if (!_moving) _kinematicTarget = body.position;
                _moving = true;
                _kinematicTarget += Vector3.forward * (Speed * Time.fixedDeltaTime);
                body.MovePosition(_kinematicTarget);
            }
            if (jump == Jump.TransformInFixedUpdate) transform.position = TakeJump();
            else if (jump == Jump.MovePosition) body.MovePosition(TakeJump());
        }

        protected internal override void Update()
        {
            var body = GetComponent<Rigidbody>()!;
            // Recorded before a jump made in this same Update, so that jump first shows in the
            // next frame's entry.
            updates.Add(transform.position);
            updateGaps.Add(body.position.z - transform.position.z);
            if (jump == Jump.TransformInUpdate) transform.position = TakeJump();
            else if (jump == Jump.BodyPositionInUpdate) body.position = TakeJump();
        }

        public System.Collections.IEnumerator PlayBack()
        {
            var step = new WaitForFixedUpdate();
            while (true)
            {
                // Resumes after the physics step, so the pose written next replaces the one that
                // step ended with. The loop has no end of its own, and one wait object serves all
                // its rounds.
                yield return step;
                transform.position += Vector3.forward * (Speed * Time.fixedDeltaTime);
            }
        }

        /// <summary>
        /// Clears the request as it hands out the target, so the jump happens once and the body
        /// then glides on from there.
        /// </summary>
        Vector3 TakeJump()
        {
            jump = null;
            return jumpTarget;
        }
    }
}
