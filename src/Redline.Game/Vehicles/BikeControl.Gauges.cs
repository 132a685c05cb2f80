/*
 * Steps two boost gauges that run from 0 to GaugeFull and sets the engine torque from them.
 * StepWheelie drains powerShift during a wheelie and refills it otherwise; StepNitro drains
 * NosePower while burning and, when idle, lets RewardSpeed refill it. Both write curTorque,
 * StepWheelie on every call but StepNitro only while burning, so StepNitro has to run second for
 * its torque to last.
 */
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Engine.Rendering;

namespace Redline.Game.Vehicles;

// The wheelie ("Shift") and nitro ("Nose") gauges, and the nitro refill reward for holding a high speed.
public sealed partial class BikeControl
{
    public const float GaugeFull = 100f;
    const float WheelieDrainPerSecond = 10f;
    const float WheelieRefillPerSecond = 5f;
    /// The wheelie may start again once the gauge is back above this.
    const float WheelieRearm = 20f;
    const float NitroDrainPerSecond = 10f;
    const float NitroRewardRefillPerSecond = 10f;
    const float RewardCountPerSecond = 1.2f;
    const float FlameRate = 50f;

    internal void StepWheelie(float step)
    {
        var sound = bikeSounds.wheeliSound;
        if (shift && currentGear >= 2 && speed > 40f && shiftmotor)
        {
            shifting = true;
            powerShift = Mathf.Max(0f, powerShift - WheelieDrainPerSecond * step);
            // An empty gauge disarms the wheelie until it refills past WheelieRearm, about 4 s at
            // 5 per second; without this latch, holding shift would flicker it on and off near
            // zero. Letting go earlier, say at 10, leaves it armed.
            if (powerShift <= 0f) shiftmotor = false;
            FadeIn(sound, 0.2f, step);
            curTorque = powerShift > 0f ? bikeSetting.shiftPower : bikeSetting.bikePower;
            return;
        }
        shifting = false;
        if (powerShift > WheelieRearm) shiftmotor = true;
        if (sound != null)
        {
            sound.volume = Mathf.MoveTowards(sound.volume, 0f, 2f * step);
            if (sound.volume <= 0f) sound.Stop();
        }
        powerShift = Mathf.MoveTowards(powerShift, GaugeFull, WheelieRefillPerSecond * step);
        curTorque = bikeSetting.bikePower;
    }

    internal void StepNitro(float step)
    {
        var sound = bikeSounds.nitro;
        if (useNose && currentGear >= 1 && speed > 20f)
        {
            if (blurScript != null) blurScript.enabled = true;
            NosePower = Mathf.Max(0f, NosePower - NitroDrainPerSecond * step);
            // Clearing the request sends the next step down the idle path, and nitro stays off
            // until useNose is set again.
            if (NosePower <= 0f) useNose = false;
            FadeIn(sound, 0.7f, step);
            curTorque = NosePower > 0f ? bikeSetting.shiftPower : bikeSetting.bikePower;
            SetFlames(NosePower > 0f ? FlameRate : 0f);
            return;
        }
        useNose = false;
        if (blurScript != null) blurScript.enabled = false;
        sound?.Stop();
        SetFlames(0f);
        RewardSpeed(step);
    }

    /// Holding more than the reward speed for the maintain time refills the nitro gauge.
    void RewardSpeed(float step)
    {
        // At or below the limit this countdown pauses and does not restart; at 1.2 per second, a
        // value of 6 lasts 5 s.
        if (speed > nitroRewardSpeedLimit) tempTimetomaintain = Mathf.Max(0f, tempTimetomaintain - RewardCountPerSecond * step);
        if (tempTimetomaintain <= 0f)
        {
            // This branch repeats each step while the count is at zero, so the check keeps a
            // single call pending.
            if (!IsInvoking(nameof(refillnitrotime))) Invoke(nameof(refillnitrotime), 1f);
            NosePower = Mathf.MoveTowards(NosePower, GaugeFull, NitroRewardRefillPerSecond * step);
            isrewardgiven = true;
        }
        else isrewardgiven = false;
    }

    static void FadeIn(AudioSource? sound, float volume, float step)
    {
        if (sound == null) return;
        sound.volume = Mathf.Lerp(sound.volume, volume, Mathf.Min(1f, 10f * step));
        if (!sound.isPlaying) sound.Play();
    }

    void SetFlames(float rate)
    {
        EaseFlame(bikeParticles.shiftParticle1, rate);
        EaseFlame(bikeParticles.shiftParticle2, rate);
    }

    // Flames fade rather than cut: the emitter's rate eases toward the target.
    static void EaseFlame(ParticleSystem? flame, float rate)
    {
        if (flame == null) return;
        var emission = flame.emission;
        // Moves by 100 a second, so 0 to 50 takes half a second of fixed steps.
        emission.rateOverTime = Mathf.MoveTowards(emission.rateOverTime.constant, rate, FlameRate * 2f * Time.fixedDeltaTime);
        if (!flame.isPlaying) flame.Play();
    }
}
