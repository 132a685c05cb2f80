using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>Runs what a screen bound to its object being shown and hidden.</summary>
public sealed class EnableDisableEventHandler : Behaviour
{
    public UiEvent onEnableEvent = new();
    public UiEvent onDisableEvent = new();

    protected override void OnEnable() => onEnableEvent.Invoke();

    protected override void OnDisable() => onDisableEvent.Invoke();

    /// <summary>Screens bind their banner requests here; on the desktop no banner follows a panel.</summary>
    public void ShowBanner(int index)
    {
    }

    /// <inheritdoc cref="ShowBanner"/>
    public void HideBanner()
    {
    }
}
