/*
 * Checks the bike on the garage turntable: its slow turn, dragging it with the mouse, and the stat
 * bars beside it. The tests step the headless host by frames or seconds and feed it mouse input,
 * then read the bike's heading and the menu's rotation fields. Mouse changes take effect on the
 * next step, so each change is followed by one before anything is asserted.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Garage;
using Redline.Game.Tests.Fixtures;

namespace Redline.Game.Tests.Garage;

public class TurntableTests
{
    static float Heading(MenuManager menu) => menu.menuVehicles[menu.vehicleIndex].vehicle!.transform.eulerAngles.y;

    /// <summary>
    /// Gives the screen point of a spot half a unit above the shown bike's origin, so that a press
    /// there lands on its body and not at its base.
    /// </summary>
    static Vector2 BikeOnScreen(MenuManager menu)
    {
        var bike = menu.menuVehicles[menu.vehicleIndex].vehicle!.transform.position + Vector3.up * 0.5f;
        var point = Camera.main!.WorldToScreenPoint(bike);
        return new Vector2(point.x, point.y);
    }

    [Fact]
    public void TheShownBikeTurnsByItselfAtFiveDegreesASecond()
    {
        using var f = new GarageFixture();
        float before = Heading(f.menu);
        f.host.StepSeconds(2);
        // Five degrees a second for two seconds gives 10, compared to the nearest whole degree.
        // DeltaAngle keeps the result right if the heading passes 360.
        Assert.Equal(10f, Mathf.DeltaAngle(before, Heading(f.menu)), 0);
        // A bike newly shown starts square to the turntable.
        f.menu.ShowVehicle(0);
        Assert.Equal(0f, Heading(f.menu), 3);
    }

    [Fact]
    public void GrabbingTheBikeStopsTheTurnDraggingTurnsItAndLettingGoTurnsItOnTheWayItWasThrown()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        f.host.Step(3);
        Vector2 grab = BikeOnScreen(menu);
        f.host.input.MoveMouse(grab);
        f.host.input.SetMouseButton(0, true);
        f.host.Step();
        Assert.False(menu.autoRotateVehicles);
        Assert.NotNull(menu.raycastTarget);
        float held = Heading(menu);
        f.host.Step(30);
        // Thirty frames of holding still must not move the bike, which separates a stopped turn
        // from a slow one.
        Assert.Equal(held, Heading(menu), 3);

        f.host.input.MoveMouse(grab + new Vector2(-40, 0));
        f.host.Step();
        // Dragging 40 pixels to the left turns the bike by +40 degrees, so one pixel is one degree
        // with the sign reversed.
        Assert.Equal(40f, Mathf.DeltaAngle(held, Heading(menu)), 1);

        // Released in the left half of the screen: the turn resumes, the other way round.
        f.host.input.MoveMouse(new Vector2(100, grab.y));
        f.host.input.SetMouseButton(0, false);
        f.host.Step();
        // The side of the screen where the button is released sets the direction: x = 100 on the
        // left gives 1, and x = 1200 on the right gives -1 below.
        Assert.Equal(1f, menu.rotateDir);
        Assert.True(menu.autoRotateVehicles);
        Assert.Null(menu.raycastTarget);
        // The pointer comes back over the bike before it presses, as a hand on a mouse does.
        f.host.input.MoveMouse(grab);
        f.host.Step();
        f.host.input.SetMouseButton(0, true);
        f.host.Step();
        Assert.NotNull(menu.raycastTarget);
        f.host.input.MoveMouse(new Vector2(1200, grab.y));
        f.host.input.SetMouseButton(0, false);
        f.host.Step();
        Assert.Equal(-1f, menu.rotateDir);
    }

    [Fact]
    public void APressBesideTheBikeKeepsItTurning()
    {
        using var f = new GarageFixture();
        f.host.Step(3);
        // This point lies away from the bike, so the press finds no target and the turn goes on.
        f.host.input.MoveMouse(new Vector2(640, 30));
        f.host.input.SetMouseButton(0, true);
        f.host.Step();
        Assert.True(f.menu.autoRotateVehicles);
        Assert.Null(f.menu.raycastTarget);
    }

    [Fact]
    public void TheStatBarsEaseTowardTheShownBikesStats()
    {
        using var f = new GarageFixture();
        MenuManager menu = f.menu;
        menu.VehicleSelect();
        f.host.StepSeconds(0.1f);
        float early = menu.speedBar!.fillAmount;
        // After a tenth of a second the bar must have left zero but still be short of its target,
        // which rules out a jump. Three seconds later it has to match to two decimals.
        Assert.InRange(early, 0.01f, menu.menuVehicles[0].speed - 0.01f);
        f.host.StepSeconds(3);
        Assert.Equal(menu.menuVehicles[0].speed, menu.speedBar.fillAmount, 2);
        Assert.Equal(menu.menuVehicles[0].handling, menu.handlingBar!.fillAmount, 2);
    }
}
