using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Ads.Services;

/// <summary>A small dialog that keeps the keys while it is up and closes with its button, Escape or the pad's B.</summary>
public sealed class DismissablePanel : Behaviour
{
    protected override void OnEnable() => EventSystem.current.PushModal(gameObject, Close);
    protected override void OnDisable() => EventSystem.current.PopModal(gameObject);

    public void Close() => gameObject.SetActive(false);
}
