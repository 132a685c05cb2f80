using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Ads;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>
    /// The update prompt, put up at the garage's first frame when the fetched configuration names a newer
    /// build than this one (once a run): the store's page or later.
    /// </summary>
    static void UpdatePrompt(Transform canvas)
    {
        var (dialog, card, modal) = Dialog(canvas, "Update Prompt", 600, 280, "UPDATE AVAILABLE");
        Text text = GameText.Localize(GameStyle.Label(card, "Text", "A new version of Redline Moto is out. Update to ride with the latest fixes.", GameStyle.BodySize, GameStyle.text));
        text.alignment = TextAnchor.UpperLeft;
        GameStyle.Put(text.rectTransform, 32, 88, 536, 72);
        Button later = DialogButton(card, "Later", "LATER", 32, 192, 200, primary: false);
        later.onClick.AddListener(modal.Close);

        var prompt = new GameObject("Update Notification").AddComponent<UpdateNotification>();
        prompt.updatePanel = dialog;
        prompt.currentVersion = AdManagersBuilder.BuildNumber;
        Button update = DialogButton(card, "Update", "UPDATE NOW", 328, 192, 240, primary: true);
        update.onClick.AddListener(prompt.UpdateNow);
        modal.firstSelected = update;
    }
}
