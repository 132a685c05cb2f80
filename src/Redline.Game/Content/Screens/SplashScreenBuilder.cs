/*
 * Builds the splash scene: camera, backdrop and logo first, then a Tav_SplashScreen that is given
 * its next scene, wait time, loading bar and version label while its object is inactive.
 * Activating that object is the last step, and from there the component runs the screen. Camera,
 * Backdrop and Logo depend only on their arguments and GameStyle, so other 2D screens can call
 * them too; Backdrop has to come before the widgets it should lie behind.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Engine.UI;
using Redline.Game.Framework;
using Redline.Game.UI;

namespace Redline.Game.Content.Screens;

/// <summary>The splash scene "SplashScreen": the game's logo, the version and the loading bar, then the garage.</summary>
public static class SplashScreenBuilder
{
    public const string SceneName = "SplashScreen";
    public const float WaitSeconds = 3;

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static void Build()
    {
        StartupObjects.EnsureBuilt();
        Camera();
        Canvas canvas = GameStyle.Canvas("Splash Canvas");
        Backdrop(canvas.transform);
        Logo(canvas.transform, 250);
        var root = new GameObject("Splash");
        // Kept inactive until the bar and the version label exist, so the component does not start
        // with empty references.
        root.SetActive(false);
        var splash = root.AddComponent<Tav_SplashScreen>();
        splash.NextSceneName = GarageScreen.SceneName;
        splash.WaitTime = WaitSeconds;
        splash.loadingBar = UiFactory.Slider(canvas.transform, "Loading", GameStyle.theme);
        splash.loadingBar.interactable = false;
        splash.loadingBar.handleRect?.gameObject.SetActive(false);
        // Empties the bar without raising its change event.
        splash.loadingBar.SetValueWithoutNotify(0);
        GameStyle.Centre(splash.loadingBar.rectTransform, 0.5f, 0, 520, 28, 0, 120);
        Text loading = GameText.Localize(GameStyle.Label(canvas.transform, "Loading Caption", "LOADING", GameStyle.SmallSize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Centre(loading.rectTransform, 0.5f, 0, 520, 24, 0, 150);
        splash.versionNoText = GameStyle.Label(canvas.transform, "Version", "", GameStyle.SmallSize - 1, GameStyle.mutedText, TextAnchor.MiddleRight);
        // Ends at 1256, a margin of 24 from the right edge of the 1280 wide layout.
        GameStyle.Put(splash.versionNoText.rectTransform, 880, 680, 376, 28);
        root.SetActive(true);
    }

    /// <summary>A camera that only clears to the backdrop's colour, for the 2D screens.</summary>
    public static void Camera()
    {
        // In an expression here, Camera means this method, so the tag constant needs the qualified
        // name; as a type argument it still means the component.
        var camera = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = GameStyle.background;
        camera.gameObject.AddComponent<Engine.Audio.AudioListener>();
    }

    /// <summary>The 2D screens' background: deep blue-grey with, unless the screen needs the room, the livery's slanted stripes at the right.</summary>
    public static void Backdrop(Transform canvas, bool stripes = true)
    {
        UiFactory.Panel(canvas, "Backdrop", GameStyle.background).rectTransform.Stretch();
        Image glow = UiFactory.Panel(canvas, "Glow", new Color(0.2f, 0.23f, 0.32f, 0.75f));
        // The soft disc texture fades the panel out towards its edges, so the rectangle reads as a
        // glow.
        glow.texture = Texture2D.SoftDisc(256, 1.1f);
        glow.raycastTarget = false;
        GameStyle.Centre(glow.rectTransform, 0.5f, 0.5f, 1500, 1000, 0, 60);
        // The flag is part of the loop condition, so without stripes the body never runs.
        for (int i = 0; stripes && i < 3; i++)
        {
            Color color = i == 0 ? GameStyle.accent : i == 1 ? new Color(1f, 0.42f, 0.22f, 0.55f) : new Color(1f, 1f, 1f, 0.08f);
            Image stripe = UiFactory.Panel(canvas, "Stripe", color);
            stripe.raycastTarget = false;
            // Anchored to the middle of the right edge and stepped inwards: offsets of -40, -98
            // and -156 for a width of 34 leave gaps of 24 before the tilt.
            stripe.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-40 - 58 * i, 0), new Vector2(34, 900));
            stripe.transform.localEulerAngles = new Vector3(0, 0, -30);
        }
    }

    /// <summary>
    /// Returns the word without a position, because Logo can only place the pair once it has
    /// measured both.
    /// </summary>
    static Text LogoWord(Transform canvas, string word, Color color, float y)
    {
        Text label = GameStyle.Label(canvas, word, word, 96, color);
        label.shadowColor = GameStyle.shadow;
        label.shadowOffset = new Vector2(4, -4);
        // Keeps the word on one line whatever the size of its box.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>"REDLINE MOTO" with the red bar under it, centred at the given height.</summary>
    public static void Logo(Transform canvas, float y)
    {
        Text redline = LogoWord(canvas, "REDLINE", GameStyle.text, y);
        Text moto = LogoWord(canvas, "MOTO", GameStyle.accent, y);
        // The widths come from the rendered text, so the pair stays centred if the font changes.
        // With words of 480 and 320, left is (1280 - 480 - 30 - 320) / 2 = 225 and the second word
        // starts at 735. The extra 8 on each box is slack that the centring ignores.
        float gap = 30, first = redline.preferredWidth, second = moto.preferredWidth;
        float left = (1280 - first - gap - second) / 2;
        GameStyle.Put(redline.rectTransform, left, y, first + 8, 120);
        GameStyle.Put(moto.rectTransform, left + first + gap, y, second + 8, 120);
        Image bar = UiFactory.Panel(canvas, "Logo Bar", GameStyle.accent, 3);
        bar.raycastTarget = false;
        // Centred on 640 and 4 below the 120 high words; for y = 250 the bar is at 374 and the
        // strapline at 390.
        GameStyle.Put(bar.rectTransform, 540, y + 124, 200, 7);
        Text line = GameText.Localize(GameStyle.Label(canvas, "Strapline", "STREET AND CIRCUIT MOTORBIKE RACING", GameStyle.BodySize, GameStyle.mutedText, TextAnchor.MiddleCenter));
        GameStyle.Put(line.rectTransform, 0, y + 140, 1280, 32);
    }
}
