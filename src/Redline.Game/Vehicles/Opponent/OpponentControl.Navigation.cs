using Redline.Engine;

namespace Redline.Game.Vehicles;

// Steering toward the look-ahead target and the speed target for the bends ahead.
public sealed partial class OpponentControl
{
    protected override void FixedUpdate()
    {
        if (stats is null || bike_controller is null) return;
        currentSpeed = bike_controller.currentSpeed;
        topSpeed = brakezone || stats.knockedOut ? brakeSpeed : bike_controller.topSpeed;
        Navigate();
    }

    private void Navigate()
    {
        target = stats!.target;
        if (target is null) return;

        aproachingAngle = Vector3.Angle(transform.forward, target.forward);
        spinningAngle = (_body is null ? 0f : _body.angularVelocity.magnitude) * cautionAmount;
        cautionRequired = cautionAngle == 0f ? 0f : skill.Caution(Mathf.Clamp01(Mathf.Max(spinningAngle, aproachingAngle) / cautionAngle));
        requiredSpeed = FollowingSpeed(topSpeed + (topSpeed * cautionSpeed - topSpeed) * cautionRequired);

        float time = Time.time;
        float sideways = aiState == AiState.Overtaking
            ? avoidOffset
            : maxWanderDistance * skill.line * (2f * Mathf.PerlinNoise(time * wanderRate, randomValue) - 1f);
        offsetTargetPos = target.position + target.right * sideways;

        throttleSensitvity = requiredSpeed < currentSpeed ? brakeSensitivity : accelerationSensitivity;
        throttle = Mathf.Clamp((requiredSpeed - currentSpeed) * throttleSensitvity, -1f, 1f)
            * ((1f - accelerationWander) + Mathf.PerlinNoise(time * accelerationFluctationRate, randomValue) * accelerationWander);

        steerVector = transform.InverseTransformPoint(offsetTargetPos);
        targetAngle = Mathf.Atan2(steerVector.x, steerVector.z) * Mathf.Rad2Deg;
        newSteer = Mathf.Clamp(targetAngle * steerSensitivity, -1f, 1f);

        FeedInput(throttle, throttle, newSteer);
    }

    /// <summary>
    /// Writes the bike's inputs: a negative throttle request brakes; while reversing the brake is held
    /// (which backs the bike up from a standstill) and the steering mirrored. The side rays' avoidance
    /// steer is added twice, once to the steer and once more on the way to the bike.
    /// </summary>
    public void FeedInput(float motor, float brake, float steer)
    {
        float throttleInput, brakeInput;
        if (reverse)
        {
            throttleInput = 0f;
            brakeInput = 1f;
            steer = -steer;
        }
        else
        {
            throttleInput = Mathf.Clamp01(motor);
            brakeInput = Mathf.Clamp(-brake, 0f, 1f);
        }
        steer += avoidanceSteer;
        if (bike_controller is null) return;
        bike_controller.motorInput = throttleInput;
        bike_controller.brakeInput = brakeInput;
        bike_controller.steerInput = steer + avoidanceSteer;
    }
}
