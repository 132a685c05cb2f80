/*
 * Keeps a set of toggles mutually exclusive: each joins through its group property and calls
 * NotifyOn when it turns on, and the group then switches the others off.
 */
namespace Redline.Engine.UI;

/// <summary>At most one of its toggles is on; with <see cref="allowSwitchOff"/> false, exactly one once any is.</summary>
public sealed class ToggleGroup : Behaviour
{
    [NonSerialized] readonly List<Toggle> toggles = new();

    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> members => toggles;
    public Toggle? activeToggle => toggles.FirstOrDefault(t => t.isOn);
    public bool AnyTogglesOn() => toggles.Any(t => t.isOn);

    internal void Add(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        // Loops over a copy, since switching a toggle off raises onValueChanged, whose handlers
        // may change the membership.
        foreach (var t in toggles.ToArray())
            if (t != on && t.isOn) ForceOff(t);
    }

    /// <summary>
    /// Toggle.Set refuses to switch off the last toggle that is on while allowSwitchOff is false,
    /// so the flag is lifted for the assignment and then restored.
    /// </summary>
    void ForceOff(Toggle t)
    {
        bool allow = allowSwitchOff;
        allowSwitchOff = true;
        t.isOn = false;
        allowSwitchOff = allow;
    }

    internal bool IsOnlyOn(Toggle t) => toggles.All(other => other == t || !other.isOn);

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) ForceOff(t);
    }
}
