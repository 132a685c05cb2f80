using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.UI;

/// <summary>A message box its close button puts away.</summary>
public sealed class PopupMessage : Behaviour
{
    public Text? message;

    public void Close() => gameObject.SetActive(false);
}
