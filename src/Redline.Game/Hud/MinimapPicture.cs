using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Cameras;

namespace Redline.Game.Hud;

/// <summary>Shows the minimap camera's picture in its frame; frame and picture stay out of sight while there is none.</summary>
public sealed class MinimapPicture : Behaviour
{
    public RawImage? picture;
    [NonSerialized] private Image? _frame;

    protected override void Awake() => _frame = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (picture is null) return;
        var texture = CameraManager.instance?.minimapTexture;
        bool shown = texture is not null;
        picture.texture = texture;
        picture.enabled = shown;
        if (_frame is not null) _frame.enabled = shown;
    }
}
