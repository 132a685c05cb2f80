using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Content.Screens;

public sealed class GarageScreenTests
{
    /// <summary>
    /// The mode cards, the actions strip and the message line sit as far above the window's bottom edge as they do
    /// on the reference screen (scaled), in a 16:9 window and in a taller 4:3 one, where they would otherwise float mid-screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1024, 768)]
    public void TheBottomRowsKeepToTheBottomOfTheWindow(int width, int height)
    {
        using var garage = new GarageFixture();
        Screen.SetResolution(width, height, false);
        garage.host.Step();
        float scale = width / 1280f;
        // Mode cards and message line on the main page, the actions strip on the bike page; (object, its bottom edge on the reference screen).
        AssertBottom("CAREER", 692);
        AssertBottom("Message", 596);
        garage.menu.VehicleSelect();
        garage.host.Step();
        AssertBottom("Actions", 704);

        void AssertBottom(string name, float bottom)
        {
            UiSystem.instance.Build(Screen.width, Screen.height);
            Assert.Equal((width, height), (Screen.width, Screen.height));
            RectTransform rect = EngineObject.FindObjectsOfType<RectTransform>().First(r => r.gameObject.name == name);
            // Screen bounds run upwards from the bottom edge.
            Assert.Equal((720 - bottom) * scale, rect.screenBounds.yMin, 1);
        }
    }

    static MenuManager OnTheBikePage(GarageFixture garage)
    {
        garage.menu.VehicleSelect();
        garage.host.Step();
        return garage.menu;
    }

    [Fact]
    public void BackToTheMainPageFromAnotherPageBringsBackTheGaragesTitle()
    {
        using var garage = new GarageFixture();
        MenuManager menu = OnTheBikePage(garage);
        Assert.Equal("VEHICLE SELECT", menu.titleText!.text);
        menu.Back();
        garage.host.Step();
        Assert.Equal(MenuManager.State.Main, menu.state);
        Assert.Equal("GARAGE", menu.titleText.text);
    }

    [Fact]
    public void TheBikeCardSaysOwnedExactlyWhenItShowsNoLock()
    {
        using var garage = new GarageFixture();
        MenuManager menu = OnTheBikePage(garage);
        GameObject owned = garage.Find<Image>("Owned").gameObject;
        // The first bike is owned from the start, the second is for sale; then back to the first.
        foreach (bool locked in new[] { false, true, false })
        {
            Assert.Equal(locked, !menu.menuVehicles[menu.vehicleIndex].unlocked);
            Assert.Equal((locked, !locked), (menu.vehicleLock!.activeInHierarchy, owned.activeInHierarchy));
            if (locked) menu.PreviousArrow(); else menu.NextArrow();
            garage.host.Step();
        }
    }

    /// The bike page's bottom row steps left to its neighbour, not to the nearer bike arrow above; a button
    /// hidden for this bike is stepped over (a bike for sale has no paint button).
    [Theory]
    [InlineData(0, "Select", "Paint")]
    [InlineData(1, "Buy", "Free Bike Offer")]
    [InlineData(2, "Buy", "Back")]
    [InlineData(0, "Paint", "Back")]
    public void LeftAlongTheBikePagesActionsGoesToTheButtonBeside(int bike, string from, string to)
    {
        using var garage = new GarageFixture();
        MenuManager menu = OnTheBikePage(garage);
        for (int k = 0; k < bike; k++) menu.NextArrow();
        garage.host.Step();
        Button start = garage.Find<Button>(from);
        Assert.True(start.gameObject.activeInHierarchy);
        start.Select();
        garage.Tap(KeyCode.LeftArrow);
        Assert.Equal(to, EventSystem.current.currentSelectedGameObject?.name);
    }
}
