/*
 * Builds the bike HUD in code and returns its canvas. Build creates the canvas, has Readouts fill
 * the camera's BikeUI with the widgets to be driven, then makes two stretched control panels under
 * a MobileControlManager. Both panels get pedals and boosts, but only the touch panel gets
 * steering buttons. Control turns a press into a virtual button and a button action, while Gauge
 * and RewardPicture make the remaining read-outs. The camera must already have its BikeUI when
 * Build is called.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Cameras;
using Redline.Game.UI;
using Redline.Game.Vehicles;

namespace Redline.Game.Hud;

/// <summary>
/// Lays out the player bike's read-outs (tachometer with needle, speed, gear, wheelie and nitro gauges,
/// the nitro reward picture) and its two on-screen control panels (touch steering and tilt steering),
/// and hands the widgets to the bike camera and the mobile control manager.
/// </summary>
public static class BikeHudBuilder
{
    static readonly Color Dial = new(0.06f, 0.07f, 0.09f, 0.82f);
    static readonly Color Ring = new(1f, 1f, 1f, 0.14f);
    static readonly Color ButtonColour = new(0.1f, 0.11f, 0.14f, 0.4f);

    public static Canvas Build(BikeCamera camera)
    {
        var canvas = UiFactory.Canvas("BikeHud", sortingOrder: 5);
        var root = canvas.transform;
        Readouts(root, camera.BikeUI);
        var controls = UiObjects.Create("MobileControls", root);
        controls.Stretch();
        var manager = controls.gameObject.AddComponent<MobileControlManager>();
        var touch = Panel(manager.transform, "TouchPanel");
        var tilt = Panel(manager.transform, "TiltPanel");
        // The steering buttons sit 150 apart and are 104 wide, which leaves a gap of 46 between
        // them. The camera receives the objects themselves, so it can reach them without a search
        // by name.
        camera.leftbutton = Control(touch, "SteerLeft", "<", new Vector2(0f, 0f), new Vector2(40f, 40f), "Left", ButtonAction.SteerLeft).gameObject;
        camera.rightbutton = Control(touch, "SteerRight", ">", new Vector2(0f, 0f), new Vector2(190f, 40f), "Right", ButtonAction.SteerRight).gameObject;
        // Each panel needs its own set of pedals, since a button has one parent and the panels are
        // switched on and off separately.
        foreach (var panel in new[] { touch, tilt }) PedalsAndBoosts(panel);
        manager.touchPanel = touch.gameObject;
        manager.tiltPanel = tilt.gameObject;
        // The manager shows one when the rider's input type, the settings or a touch asks for it; the mouse works as a finger on it.
        touch.gameObject.SetActive(false);
        // Hidden only after the buttons are built and handed over; the references given to the
        // camera and manager stay valid while the panels are inactive.
        tilt.gameObject.SetActive(false);
        return canvas;
    }

    static void Readouts(Transform root, BikeUIClass ui)
    {
        var dial = UiFactory.Panel(root, "Tachometer", Dial, 110f);
        dial.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(220f, 220f));
        // A corner radius of half the side turns a square into a circle: 100 for this 200 ring,
        // 110 for the 220 dial.
        var ring = UiFactory.Panel(dial.transform, "Ring", Ring, 100f);
        ring.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 200f));
        // Decorative parts are taken out of pointer hits here and below, so they cannot catch a
        // press.
        ring.raycastTarget = false;
        var pivot = UiObjects.Create("NeedlePivot", dial.transform);
        pivot.Place(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(4f, 4f));
        // The needle turns about the dial's centre but only its outer part is drawn: a pointer on the ring
        // that never crosses the speed and gear figures in the middle.
        var needle = UiFactory.Panel(pivot.transform, "Needle", Color.clear, 0f);
        needle.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(6f, 94f));
        // The pivot moves to the bottom centre so that rotating the needle swings it around the
        // dial's centre. Left in the middle, it would spin about its own half length.
        needle.rectTransform.pivot = new Vector2(0.5f, 0f);
        needle.raycastTarget = false;
        var pointer = UiFactory.Panel(needle.transform, "Pointer", GameStyle.needle, 2f);
        // Hung from the needle's tip, the pointer covers its last 30 units, from 64 to 94 out from
        // the centre. That ends 6 short of the ring's radius of 100.
        pointer.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(6f, 30f));
        pointer.rectTransform.pivot = new Vector2(0.5f, 1f);
        pointer.raycastTarget = false;
        // The camera is given the transparent needle, not the coloured pointer; the pointer is its
        // child and turns with it.
        ui.tachometerNeedle = needle;
        ui.speedText = UiFactory.Label(dial.transform, "Speed", "0", 54, Color.white, TextAnchor.MiddleCenter);
        ui.speedText.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -38f), new Vector2(160f, 60f));
        ui.speedText.shadowColor = new Color(0f, 0f, 0f, 0.6f);
        ui.GearText = UiFactory.Label(dial.transform, "Gear", "N", 40, Color.white, TextAnchor.MiddleCenter);
        ui.GearText.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(80f, 50f));
        ui.WheeliFillImage = Gauge(root, "WheelieGauge", "WHEELIE", GameStyle.wheelieGauge, new Vector2(-270f, 120f));
        ui.NoseFillImage = Gauge(root, "NitroGauge", "NITRO", GameStyle.nitroGauge, new Vector2(-270f, 60f));
        // Both fields refer to one image, so a fill or colour set through either shows on the
        // wheelie gauge.
        ui.barShiftGUI = ui.WheeliFillImage;
        ui.nitrorewardimage = RewardPicture(root);
    }

    /// <summary>
    /// Builds a dark plate with a caption and a bar, and returns only the bar, whose fill amount is
    /// what a caller changes to show a value.
    /// </summary>
    static Image Gauge(Transform root, string name, string caption, Color colour, Vector2 position)
    {
        var back = UiFactory.Panel(root, name, Dial, 8f);
        back.rectTransform.Place(new Vector2(1f, 0f), position, new Vector2(230f, 44f));
        var label = UiFactory.Label(back.transform, "Caption", GameText.Tr(caption), 16, new Color(1f, 1f, 1f, 0.8f), TextAnchor.MiddleLeft);
        label.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(80f, 30f));
        var fill = UiFactory.Panel(back.transform, "Fill", colour, 4f);
        fill.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(88f, 0f), new Vector2(132f, 18f));
        // Filled mode lets the bar be cut off horizontally by its fill amount while its rectangle
        // keeps the full 132 width.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Builds the refill banner with its pop animation and returns it hidden; whoever shows it must
    /// activate the object.
    /// </summary>
    static GameObject RewardPicture(Transform root)
    {
        var picture = UiFactory.Panel(root, "NitroReward", new Color(GameStyle.info.r, GameStyle.info.g, GameStyle.info.b, 0.85f), 14f);
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(360f, 70f));
        var text = UiFactory.Label(picture.transform, "Text", GameText.Tr("NITRO REFILL!"), 34, Color.white, TextAnchor.MiddleCenter);
        text.rectTransform.Stretch();
        text.shadowColor = new Color(0f, 0f, 0f, 0.6f);
        var animator = picture.gameObject.AddComponent<UiAnimator>();
        var clip = new UiAnimationClip();
        // Keys are time and scale: it starts at 0.8, overshoots to 1.1 at 0.15 s and settles at 1
        // by 0.3 s. The text is a child of the picture and scales with it.
        clip.tracks.Add(new UiAnimationClip.Track { property = UiProperty.Scale, keys = [(0f, 0.8f), (0.15f, 1.1f), (0.3f, 1f)] });
        // Registered under the camera's own constant, so the state name has a single definition to
        // change.
        animator.AddState(BikeCamera.RewardAnimation, clip);
        picture.gameObject.SetActive(false);
        return picture.gameObject;
    }

    static RectTransform Panel(Transform parent, string name)
    {
        var panel = UiObjects.Create(name, parent);
        panel.Stretch();
        return panel;
    }

    /// <summary>
    /// Placed from the bottom right corner, so negative x values move the buttons inwards.
    /// Neighbours are 120 apart horizontally, leaving 16 between buttons 104 wide.
    /// </summary>
    static void PedalsAndBoosts(RectTransform panel)
    {
        Control(panel, "Throttle", "GAS", new Vector2(1f, 0f), new Vector2(-40f, 270f), "Race", ButtonAction.Accelerate);
        Control(panel, "Brake", "BRAKE", new Vector2(1f, 0f), new Vector2(-160f, 270f), "RaceBack", ButtonAction.Brake);
        Control(panel, "Nitro", "NITRO", new Vector2(1f, 0f), new Vector2(-280f, 180f), "Nose", ButtonAction.Nitro);
        Control(panel, "Wheelie", "WHEELIE", new Vector2(1f, 0f), new Vector2(-400f, 180f), "Shift", ButtonAction.Handbrake);
    }

    /// <summary>
    /// The object name and caption are only for the hierarchy and the label; input depends on
    /// virtualButton and action, so renaming a button does not change what it does.
    /// </summary>
    static RectTransform Control(RectTransform panel, string name, string caption, Vector2 anchor, Vector2 position, string virtualButton, ButtonAction action)
    {
        var button = UiFactory.Panel(panel.transform, name, ButtonColour, 60f);
        button.rectTransform.Place(anchor, position, new Vector2(104f, 104f));
        // Half of the 104 side, which makes the button round; it replaces the radius of 60 passed
        // at creation.
        button.cornerRadius = 52f;
        var label = UiFactory.Label(button.transform, "Label", GameText.Tr(caption), 20, new Color(1f, 1f, 1f, 0.85f), TextAnchor.MiddleCenter);
        label.rectTransform.Stretch();
        // Holds the named virtual button from pointer down to pointer up. The component also
        // releases it when disabled, so hiding a panel under a finger does not leave the button
        // held.
        button.gameObject.AddComponent<BikeTouchButton>().buttonName = virtualButton;
        button.gameObject.AddComponent<UIButton>().buttonAction = action;
        return button.rectTransform;
    }
}
