/*
 * Checks the path from a stored control binding to a racer's input. ControlBindings holds a
 * control per action and slot, turns it into text kept in PlayerPrefs and reads it back, while
 * RaceControls puts a set into use and answers what is held. Tests that touch PlayerPrefs or input
 * run inside a HeadlessHost, and one uses two hosts in turn on the same data folder to stand for
 * two runs of the game. SteeringTuning is tested alone, as plain arithmetic.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Controls;
using Redline.Game.Vehicles;

namespace Redline.Game.Tests.Controls;

public class ControlBindingsTests
{
    [Theory]
    // dead zone, curve, sensitivity, reading → steer
    [InlineData(0f, 1f, 1f, 0.6f, 0.6f)]
    [InlineData(0f, 1f, 1f, -1.3f, -1.3f)]
    [InlineData(0.2f, 1f, 1f, 0.2f, 0f)]
    [InlineData(0.2f, 1f, 1f, -0.1f, 0f)]
    [InlineData(0.2f, 1f, 1f, 0.6f, 0.5f)]
    [InlineData(0.2f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 2f, 1f, 0.5f, 0.25f)]
    [InlineData(0f, 2f, 1f, -0.5f, -0.25f)]
    [InlineData(0.5f, 2f, 1f, 0.75f, 0.25f)]
    [InlineData(0f, 1f, 2f, 0.3f, 0.6f)]
    [InlineData(0.2f, 3f, 0.5f, 1f, 0.5f)]
    // Stored values out of range count as their limits.
    [InlineData(0.9f, 1f, 1f, 0.6f, 0.2f)]
    [InlineData(0f, 0.2f, 9f, 0.5f, 1f)]
    public void SteeringTuningStretchesPastTheDeadZoneThenBendsAndScales(float deadZone, float curve, float sensitivity, float reading, float expected)
    {
        var tuning = new SteeringTuning { deadZone = deadZone, curve = curve, sensitivity = sensitivity };
        // The reading past the dead zone is stretched to the full range, raised to the curve and
        // multiplied by the sensitivity, keeping its sign. With dead zone 0.5, curve 2 and reading
        // 0.75: (0.75 - 0.5) / 0.5 = 0.5, and 0.5 squared is 0.25. A dead zone of 0.9 counts as
        // 0.5, so 0.6 gives 0.2. The result is not cut off at 1, as -1.3 shows.
        Assert.Equal(expected, tuning.Apply(reading), 4);
    }

    [Fact]
    public void TheDefaultLayoutHasNoConflictsAndASharedControlShowsOnBothActions()
    {
        var bindings = ControlBindings.Defaults();
        Assert.False(bindings.HasConflicts());

        // By default W is the throttle's key and pad A is the nitro's button, so these two lines
        // create one conflict on the keyboard and one on the pad.
        bindings[RaceAction.Nitro, BindingSlot.AlternateKey] = ControlBinding.Key(KeyCode.W);
        bindings[RaceAction.Lights, BindingSlot.Pad] = ControlBinding.Button(GamepadButton.A);

        Assert.True(bindings.HasConflicts());
        // A conflict is found across the two key slots, since W is an alternate key here and a
        // main key for the throttle. It is reported from both sides, but only for the slot that
        // shares the control.
        Assert.Equal([RaceAction.Throttle], bindings.Conflicts(RaceAction.Nitro, BindingSlot.AlternateKey));
        Assert.Equal([RaceAction.Nitro], bindings.Conflicts(RaceAction.Throttle, BindingSlot.Key));
        Assert.Equal([RaceAction.Nitro], bindings.Conflicts(RaceAction.Lights, BindingSlot.Pad));
        Assert.Empty(bindings.Conflicts(RaceAction.Nitro, BindingSlot.Key));
        Assert.Empty(bindings.Conflicts(RaceAction.Pause, BindingSlot.AlternateKey));
    }

    [Fact]
    public void AKeyNeverGoesInThePadSlotNorAPadControlInAKeySlot()
    {
        var bindings = ControlBindings.Defaults();
        // The setter itself refuses the wrong kind of control, so a set of bindings cannot come to
        // hold one through this indexer.
        Assert.Throws<ArgumentException>(() => bindings[RaceAction.Nitro, BindingSlot.Pad] = ControlBinding.Key(KeyCode.M));
        Assert.Throws<ArgumentException>(() => bindings[RaceAction.Nitro, BindingSlot.Key] = ControlBinding.Button(GamepadButton.A));
    }

    [Theory]
    [InlineData("Key:W", "W")]
    [InlineData("Key:LeftShift", "Left Shift")]
    [InlineData("Key:Alpha7", "7")]
    [InlineData("Pad:Start", "Pad Start")]
    [InlineData("Pad:DPadUp", "D-pad up")]
    [InlineData("Axis:LeftX-", "Left stick left")]
    [InlineData("Axis:RightTrigger+", "Right trigger")]
    [InlineData("None", "—")]
    public void ABindingReadsBackFromItsStoredTextAndShowsAPlainName(string text, string label)
    {
        Assert.True(ControlBinding.TryParse(text, out var binding));
        // Parsing and ToString must mirror each other exactly, because this text is the form in
        // which bindings are stored.
        Assert.Equal(text, binding.ToString());
        Assert.Equal(label, binding.label);
    }

    /// <summary>
    /// An axis needs a direction sign, a trigger has no negative direction, and a bare "W" lacks
    /// its "Key:" prefix. Mouse and joystick buttons are refused even when written in the key form.
    /// </summary>
    [Theory]
    [InlineData("Key:Mouse0")]
    [InlineData("Key:JoystickButton3")]
    [InlineData("Key:Nope")]
    [InlineData("Pad:Z")]
    [InlineData("Axis:LeftTrigger-")]
    [InlineData("Axis:LeftX")]
    [InlineData("W")]
    [InlineData("")]
    public void StoredTextThatNamesNoUsableControlIsRefused(string text) =>
        Assert.False(ControlBinding.TryParse(text, out _));

    [Fact]
    public void StoredControlsReadBackAndWhatCannotBeReadKeepsItsDefault()
    {
        using var host = new HeadlessHost();
        var bindings = ControlBindings.Defaults();
        bindings[RaceAction.Nitro, BindingSlot.Key] = ControlBinding.Key(KeyCode.M);
        bindings[RaceAction.Nitro, BindingSlot.Pad] = ControlBinding.Axis(GamepadAxis.RightY, positive: false);
        bindings.Steering(SteeringDevice.Pad).curve = 2.5f;
        bindings.Save();

        var read = ControlBindings.Load();
        Assert.Equal(ControlBinding.Key(KeyCode.M), read[RaceAction.Nitro, BindingSlot.Key]);
        Assert.Equal(ControlBinding.Axis(GamepadAxis.RightY, positive: false), read[RaceAction.Nitro, BindingSlot.Pad]);
        Assert.Equal(2.5f, read.Steering(SteeringDevice.Pad).curve);

        // The stored text is damaged in two ways: a pad button in a key slot, and a curve far
        // beyond its limit. They are treated differently, since the button gives way to the
        // default key N and is logged, while the curve is brought to its maximum.
        string json = PlayerPrefs.GetString(ControlBindings.PrefsKey).Replace("\"Key:M\"", "\"Pad:A\"").Replace("2.5", "40");
        var damaged = ControlBindings.FromJson(json);
        Assert.Equal(ControlBinding.Key(KeyCode.N), damaged[RaceAction.Nitro, BindingSlot.Key]);
        Assert.Equal(SteeringTuning.MaxCurve, damaged.Steering(SteeringDevice.Pad).curve);
        Assert.Contains(host.log.entries, e => e.message.Contains("\"Pad:A\" of Nitro cannot be used"));
        // Text that is not JSON at all must not throw; the default throttle key shows that the
        // defaults stand in.
        Assert.Equal(ControlBinding.Key(KeyCode.W), ControlBindings.FromJson("not json")[RaceAction.Throttle, BindingSlot.Key]);
    }

    [Fact]
    public void BindingsStoredInOneRunRideThePlayersBikeInTheNext()
    {
        // A new name for each run keeps leftovers and other tests out of this folder, which both
        // hosts share.
        string data = Path.Combine(Path.GetTempPath(), "redline-controls-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host must be disposed before the second starts, so that the bindings can
            // reach it only through the data folder. The braces set that order.
            using (var first = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, dataPath = data }))
            {
                var bindings = ControlBindings.Defaults();
                bindings[RaceAction.Throttle, BindingSlot.Key] = ControlBinding.Key(KeyCode.I);
                bindings[RaceAction.Throttle, BindingSlot.AlternateKey] = ControlBinding.none;
                bindings[RaceAction.Nitro, BindingSlot.Key] = ControlBinding.Key(KeyCode.O);
                RaceControls.Use(bindings);
            }
            using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, dataPath = data }, frameTime: 0.02f);
            BikeControl bike = null!;
            host.Register("ride", () =>
            {
                // The box is 1 m high and centred at -0.5, so its top lies at height 0, and the
                // bike starts 0.3 m above it.
                var floor = new GameObject("Ground").AddComponent<Engine.Physics.BoxCollider>();
                floor.transform.position = new Vector3(0f, -0.5f, 0f);
                floor.size = new Vector3(2000f, 1f, 2000f);
                new GameObject("InputManager").AddComponent<InputManager>();
                bike = EngineObject.Instantiate(Redline.Game.Content.Bikes.BikeTemplates.Player(0), Vector3.up * 0.3f, Quaternion.identity).GetComponent<BikeControl>()!;
            });
            host.LoadScene("ride");
            // The old key is tried first, while the bike stands still. Had it been tried after I,
            // the speed already gained would hide the result.
            host.input.Hold(KeyCode.W);
            host.StepSeconds(2);
            Assert.True(bike.speed < 2f, $"W still rides: {bike.speed}");
            host.input.Release(KeyCode.W);
            host.input.Hold(KeyCode.I);
            host.input.Hold(KeyCode.O);
            host.StepSeconds(3);
            Assert.True(bike.speed > 20f, $"I does not ride: {bike.speed}");
            // O is held along with I, so this shows that the new nitro key works as well.
            Assert.True(bike.useNose);
        }
        finally
        {
            // The second host is declared inside the try block, so it is disposed before this runs
            // and the folder is no longer in use.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void NewBindingsTakeEffectInTheSameFrame()
    {
        using var host = new HeadlessHost();
        host.input.Hold(KeyCode.K);
        host.Step();
        Assert.False(RaceControls.Held(RaceAction.Respawn));
        // The change is made on a copy and takes effect through Use, which also writes it to
        // PlayerPrefs, as the last check shows. K is held from before the change, so the action
        // answers without a new key press.
        var bindings = RaceControls.current.bindings.Copy();
        bindings[RaceAction.Respawn, BindingSlot.AlternateKey] = ControlBinding.Key(KeyCode.K);
        RaceControls.Use(bindings);
        host.Step();
        Assert.True(RaceControls.Held(RaceAction.Respawn));
        Assert.Contains("Key:K", PlayerPrefs.GetString(ControlBindings.PrefsKey));
    }

    [Theory]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-0.5f, 0f)]
    public void APadAxisBoundToAnActionReadsOnlyItsOwnDirection(float stick, float expected)
    {
        using var host = new HeadlessHost();
        var bindings = ControlBindings.Defaults();
        // Without a sign the axis is bound in its positive direction, so a stick at -0.5 reads 0
        // and not 0.5.
        bindings[RaceAction.Nitro, BindingSlot.Pad] = ControlBinding.Axis(GamepadAxis.RightY);
        RaceControls.Use(bindings);
        host.input.ConnectGamepad();
        host.input.SetGamepadAxis(GamepadAxis.RightY, stick);
        host.Step();
        // The small reading of 0.1 must come through unchanged, which shows that no dead zone is
        // applied to an action's pad value.
        Assert.Equal(expected, RaceControls.PadValue(RaceAction.Nitro), 3);
        // Held turns the reading into yes or no: 0.9 counts as held and 0.1 does not. The cases
        // leave open where exactly between them the change happens.
        Assert.Equal(expected > 0.5f, RaceControls.Held(RaceAction.Nitro));
    }
}
