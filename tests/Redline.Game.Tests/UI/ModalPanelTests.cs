using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.UI;
using Redline.Game.UI;

namespace Redline.Game.Tests.UI;

public sealed class ModalPanelTests
{
    [Theory]
    [InlineData(true, "Chosen")]
    [InlineData(false, "First")]
    public void OpeningFocusesTheChosenControlOnlyWhileItCanBeUsed(bool chosenUsable, string focused)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var dialog = UiObjects.Create("Dialog", canvas.transform).gameObject;
        dialog.SetActive(false);
        UiFactory.Button(dialog.transform, "First", "FIRST");
        Button chosen = UiFactory.Button(dialog.transform, "Chosen", "CHOSEN");
        chosen.interactable = chosenUsable;
        dialog.AddComponent<ModalPanel>().firstSelected = chosen;

        dialog.SetActive(true);

        Assert.Equal(focused, EventSystem.current.currentSelectedGameObject?.name);
    }
}
