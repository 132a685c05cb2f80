/*
 * Builds a complete UI scene from code. Register puts Build into the catalogue under SceneName;
 * Build makes the camera, the canvas and a UIShowcaseDriver, and passes the driver to the sections
 * that need it. Those sections create their widgets with UiFactory and store the ones to be
 * reached later in the driver's fields. Positions are mostly set by Put, in units from the
 * parent's top-left corner. Later siblings are drawn over earlier ones, so the order of calls in
 * Build matters and the backdrop comes first.
 */
using Redline.Engine.Audio;
using Redline.Engine.Rendering;
using Redline.Engine.UI;

namespace Redline.Samples;

/// <summary>
/// Every UI widget on one screen at the 1280×720 reference: buttons, a drop-down, an input field,
/// a slider, toggles in a group, radial, bar and vertical fills, rich and right-to-left text, a
/// popping countdown (tween), a blinking state (animator), a minimap (render texture) and sounds.
/// Usable from the keyboard and gamepad alone.
/// </summary>
public static class UIShowcase
{
    public const string SceneName = "UIShowcase";

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneName, Build);

    static readonly UiTheme theme = UiTheme.standard;

    static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.045f, 0.05f, 0.07f);
        camera.gameObject.AddComponent<AudioListener>();

        var canvas = UiFactory.Canvas("Showcase Canvas");
        // Added before the sections, because they write their widgets into its fields while they
        // run.
        var driver = canvas.gameObject.AddComponent<UIShowcaseDriver>();
        Backdrop(canvas.transform);
        Header(canvas.transform, driver);
        // The columns start at 40, 460 and 880 and are 400, 400 and 360 wide, which leaves gaps of
        // 20 and a margin of 40 on both sides of the 1280 units.
        RaceColumn(Column(canvas.transform, "Race Setup", "RACE SETUP", 40), driver);
        SettingsColumn(Column(canvas.transform, "Settings", "SETTINGS", 460), driver);
        HudColumn(Column(canvas.transform, "Hud", "HUD", 880), driver);
        var hint = UiFactory.Label(canvas.transform, "Hint", "Arrows or Tab move   ·   Enter / A selects   ·   Esc / B goes back   ·   the mouse works too", 17, theme.mutedText, TextAnchor.MiddleCenter);
        Put(hint.rectTransform, 0, 686, 1280, 28);
        Sounds(driver);
    }

    static void Backdrop(Transform canvas)
    {
        UiFactory.Panel(canvas, "Backdrop", new Color(0.06f, 0.065f, 0.09f)).rectTransform.Stretch();
        // Two slanted stripes behind the header: the game's racing livery.
        for (int i = 0; i < 2; i++)
        {
            var stripe = UiFactory.Panel(canvas, "Stripe", i == 0 ? new Color(0.9f, 0.18f, 0.13f, 0.9f) : new Color(1f, 0.42f, 0.22f, 0.5f));
            // The stripes are decoration, so they stay out of pointer hit tests.
            stripe.raycastTarget = false;
            stripe.rectTransform.Place(new Vector2(1, 1), new Vector2(-150 - 46 * i, 30), new Vector2(26, 240));
            stripe.transform.localEulerAngles = new Vector3(0, 0, -28);
        }
    }

    static void Header(Transform canvas, UIShowcaseDriver driver)
    {
        var title = UiFactory.Label(canvas, "Title", "", 46, theme.text);
        title.shadowColor = theme.shadow;
        // The label is created empty because its text comes from the key. The same pattern is used
        // for the subtitle, the menu buttons and the captions.
        title.gameObject.AddComponent<LocalizedText>().SetKey("showcase.title");
        Put(title.rectTransform, 40, 18, 600, 56);
        var bar = UiFactory.Panel(canvas, "Title Bar", theme.accent, 3);
        Put(bar.rectTransform, 42, 76, 120, 6);
        var subtitle = UiFactory.Label(canvas, "Subtitle", "", 22, theme.mutedText);
        subtitle.gameObject.AddComponent<LocalizedText>().SetKey("showcase.subtitle");
        Put(subtitle.rectTransform, 180, 64, 400, 30);

        // Arabic letters change form with their neighbours, so the string is shaped before it goes
        // to the button.
        var language = UiFactory.Button(canvas, "Language", ArabicShaper.Shape("عربي"), theme);
        language.GetComponentInChildren<Text>(true)!.fontSize = 22;
        Put(language.rectTransform, 1040, 30, 150, 44);
        driver.languageButton = language;
    }

    static Transform Column(Transform canvas, string name, string heading, float x)
    {
        var panel = UiFactory.Panel(canvas, name, theme.panel, 14);
        // The HUD column is recognised by its x of 880 and made narrower to keep the right margin.
        // If its x changes in Build, this test must change too, or the panel becomes 400 wide.
        Put(panel.rectTransform, x, 110, x == 880 ? 360 : 400, 566);
        var edge = UiFactory.Panel(panel.transform, "Accent", theme.accent, 2);
        Put(edge.rectTransform, 24, 22, 4, 26);
        var label = UiFactory.Label(panel.transform, "Heading", heading, theme.headingSize, theme.text);
        Put(label.rectTransform, 40, 18, 300, 34);
        return panel.transform;
    }

    static void RaceColumn(Transform column, UIShowcaseDriver driver)
    {
        string[] keys = ["showcase.play", "showcase.garage", "showcase.settings"];
        for (int i = 0; i < keys.Length; i++)
        {
            var button = UiFactory.Button(column, keys[i], "", theme, primary: i == 0);
            button.GetComponentInChildren<Text>(true)!.gameObject.AddComponent<LocalizedText>().SetKey(keys[i]);
            // Steps of 66 with a height of 56 leave gaps of 10: the buttons start at 70, 136 and
            // 202, and the last ends at 258, above the caption at 276.
            Put(button.rectTransform, 24, 70 + 66 * i, 352, 56);
            // Added in the order of keys, so index 0 is play, 1 garage and 2 settings.
            driver.menuButtons.Add(button);
        }

        Caption(column, "showcase.quality", 276);
        var quality = UiFactory.Dropdown(column, "Quality", ["Low", "Medium", "High", "Ultra"], theme);
        quality.value = 2;
        Put(quality.rectTransform, 24, 306, 352, 48);
        driver.quality = quality;

        Caption(column, "showcase.name", 372);
        var name = UiFactory.InputField(column, "Rider Name", "Type a name…", theme);
        name.characterLimit = 16;
        name.contentType = InputContentType.Name;
        Put(name.rectTransform, 24, 402, 352, 48);
        driver.riderName = name;

        var status = UiFactory.Label(column, "Status", "", 19, theme.mutedText);
        Put(status.rectTransform, 24, 470, 352, 70);
        status.alignment = TextAnchor.UpperLeft;
        driver.status = status;
    }

    static void SettingsColumn(Transform column, UIShowcaseDriver driver)
    {
        Caption(column, "showcase.volume", 70);
        // The 80% is typed by hand to agree with the slider's starting value of 0.8 below; change
        // the two together.
        var percent = UiFactory.Label(column, "Volume Value", "80%", theme.bodySize, theme.accentLight, TextAnchor.MiddleRight);
        Put(percent.rectTransform, 276, 70, 100, 28);
        var volume = UiFactory.Slider(column, "Volume", theme);
        Put(volume.rectTransform, 24, 102, 352, 36);
        volume.value = 0.8f;
        driver.volume = volume;
        driver.volumeValue = percent;

        var auto = UiFactory.Toggle(column, "Auto Accelerate", "", theme);
        auto.GetComponentInChildren<Text>(true)!.gameObject.AddComponent<LocalizedText>().SetKey("showcase.autoAccelerate");
        Put(auto.rectTransform, 24, 156, 352, 40);
        auto.isOn = true;

        Caption(column, "showcase.controls", 214);
        var group = column.gameObject.AddComponent<ToggleGroup>();
        string[] modes = ["Touch", "Tilt", "Pad"];
        for (int i = 0; i < modes.Length; i++)
        {
            var mode = UiFactory.Toggle(column, modes[i], modes[i], theme);
            Put(mode.rectTransform, 24 + 118 * i, 246, 110, 40);
            // The toggle joins the group before its state is set, so the group is already in place
            // when Touch (i = 0) is switched on.
            mode.group = group;
            mode.isOn = i == 0;
        }

        var arabic = UiFactory.Panel(column, "Arabic", new Color(0.13f, 0.14f, 0.18f, 1), 10);
        Put(arabic.rectTransform, 24, 312, 352, 230);
        var heading = UiFactory.Label(arabic.transform, "Heading", ArabicShaper.Shape("العربية"), 26, theme.accentLight, TextAnchor.MiddleRight);
        Put(heading.rectTransform, 16, 12, 320, 36);
        string[] lines = ["ريدلاين موتو: سباق الدراجات", "اللفة 3 من 5", "أفضل وقت 01:23:45"];
        for (int i = 0; i < lines.Length; i++)
        {
            // easternDigits is true for the lap line alone, so the panel shows both number styles:
            // the lap count with eastern digits, the time without.
            var line = UiFactory.Label(arabic.transform, $"Line {i}", ArabicShaper.Shape(lines[i], easternDigits: i == 1), 24, theme.text, TextAnchor.MiddleRight);
            Put(line.rectTransform, 16, 58 + 52 * i, 320, 40);
        }
    }

    static void HudColumn(Transform column, UIShowcaseDriver driver)
    {
        // Radial nitro gauge: a dim full ring under the live fill.
        var ring = UiFactory.Panel(column, "Nitro Ring", new Color(1, 1, 1, 0.08f));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.texture = RingTexture();
        Put(ring.rectTransform, 24, 66, 150, 150);
        var nitro = UiFactory.Panel(ring.transform, "Nitro Fill", theme.accentLight);
        nitro.type = ImageType.Filled;
        nitro.fillMethod = FillMethod.Radial360;
        nitro.fillOrigin = FillOrigin.Bottom;
        // Sharing the ring's texture saves building it twice and, with the same fill method, lays
        // the coloured arc exactly over the dim one.
        nitro.texture = ring.texture;
        nitro.rectTransform.Stretch();
        driver.nitro = nitro;
        var nitroLabel = UiFactory.Label(ring.transform, "Nitro Label", "NITRO", 18, theme.mutedText, TextAnchor.MiddleCenter);
        nitroLabel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(120, 24));
        var nitroValue = UiFactory.Label(ring.transform, "Nitro Value", "0%", 30, theme.text, TextAnchor.MiddleCenter);
        nitroValue.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(120, 36));
        driver.nitroValue = nitroValue;

        var speed = UiFactory.Label(column, "Speed", "", 24, theme.mutedText, TextAnchor.MiddleRight);
        speed.shadowColor = theme.shadow;
        // Lets a text wider than 156 units run on instead of wrapping to a second line.
        speed.horizontalOverflow = HorizontalWrapMode.Overflow;
        Put(speed.rectTransform, 180, 80, 156, 70);
        driver.speed = speed;
        var gear = UiFactory.Label(column, "Gear", "<color=#ff6b38>GEAR</color> 4", 22, theme.text, TextAnchor.MiddleRight);
        Put(gear.rectTransform, 180, 150, 156, 30);

        var revs = UiFactory.Panel(column, "Rev Track", theme.control, 4);
        Put(revs.rectTransform, 316, 194, 20, 150);
        var revFill = UiFactory.Panel(revs.transform, "Rev Fill", theme.accent);
        revFill.type = ImageType.Filled;
        revFill.fillMethod = FillMethod.Vertical;
        revFill.fillOrigin = FillOrigin.Bottom;
        revFill.rectTransform.Stretch(3, 3, 3, 3);
        driver.revs = revFill;

        var lapCaption = UiFactory.Label(column, "Lap Caption", "Lap 2/3", 20, theme.text);
        Put(lapCaption.rectTransform, 24, 228, 200, 26);
        var lapTrack = UiFactory.Panel(column, "Lap Track", theme.control, 4);
        Put(lapTrack.rectTransform, 24, 258, 276, 14);
        var lapFill = UiFactory.Panel(lapTrack.transform, "Lap Fill", new Color(0.3f, 0.85f, 0.45f));
        lapFill.type = ImageType.Filled;
        // Fixed to match the caption Lap 2/3; neither goes to the driver, so they must be edited
        // together.
        lapFill.fillAmount = 0.66f;
        lapFill.rectTransform.Stretch(2, 2, 2, 2);

        var countdown = UiFactory.Label(column, "Countdown", "3", 64, theme.text, TextAnchor.MiddleCenter);
        countdown.shadowColor = theme.shadow;
        Put(countdown.rectTransform, 24, 286, 120, 80);
        var pop = countdown.gameObject.AddComponent<TweenAnimation>();
        pop.from = 1.7f;
        driver.countdown = countdown;
        driver.countdownPop = pop;

        var best = UiFactory.Label(column, "Best Time", "NEW BEST TIME!", 22, new Color(1f, 0.85f, 0.25f), TextAnchor.MiddleLeft);
        Put(best.rectTransform, 150, 306, 190, 40);
        var blink = best.gameObject.AddComponent<UiAnimator>();
        // Each pair is a time and a value. Alpha falls from 1 to 0.25 at 0.45 and is back at 1 at
        // 0.9, while the scale peaks at 1.06; first and last values are equal, so the loop has no
        // jump.
        blink.AddState("BLINK", new UiAnimationClip().Looping()
            .Animate("", UiProperty.Alpha, (0, 1), (0.45f, 0.25f), (0.9f, 1))
            .Animate("", UiProperty.Scale, (0, 1), (0.45f, 1.06f), (0.9f, 1)));
        // Without Looping this is a one-way fade, from 1 to 0 in 0.3.
        blink.AddState("DEACTIVE", new UiAnimationClip().Animate("", UiProperty.Alpha, (0, 1), (0.3f, 0)));
        blink.defaultState = "BLINK";

        var mapFrame = UiFactory.Panel(column, "Minimap Frame", theme.controlLight, 8);
        Put(mapFrame.rectTransform, 24, 372, 312, 172);
        // Insets of 4 in a 312 by 172 frame leave 304 by 164, the size of the render texture made
        // in Minimap, so the picture is not scaled at the reference size.
        var map = UiObjects.Create("Minimap", mapFrame.transform).Stretch(4, 4, 4, 4).gameObject.AddComponent<RawImage>();
        map.texture = Minimap();
        map.raycastTarget = false;
    }

    static void Caption(Transform column, string key, float y)
    {
        var caption = UiFactory.Label(column, key, "", 20, theme.mutedText);
        caption.gameObject.AddComponent<LocalizedText>().SetKey(key);
        Put(caption.rectTransform, 24, y, 260, 28);
    }

    /// <summary>A soft-edged ring, so the radial gauges read as dials rather than pies.</summary>
    static Texture2D RingTexture()
    {
        const int size = 128;
        var texture = new Texture2D(size, size) { name = "Ring" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance from the centre, taken at the middle of the pixel and scaled so that 1
                // is the edge of the texture; corners come out near 1.4.
                float d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).magnitude / (size / 2f);
                // Product of two ramps, each 1/40 = 0.025 wide: alpha rises between 0.72 and 0.745
                // and falls between 0.955 and 0.98. At d = 0.73 it is 0.01 * 40 = 0.4.
                float alpha = Mathf.Clamp01((d - 0.72f) * 40) * Mathf.Clamp01((0.98f - d) * 40);
                texture.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        // SetPixel changes the copy in memory; Apply sends it to the graphics card.
        texture.Apply();
        return texture;
    }

    /// <summary>An overhead camera over a small oval of markers, drawn into the minimap's render texture.</summary>
    static RenderTexture Minimap()
    {
        var target = new RenderTexture(304, 164) { name = "Minimap" };
        var ground = GameObject.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Map Ground";
        // The map's scenery is real geometry in the same scene, so it is put 50 units down, away
        // from the main camera at the origin.
        ground.transform.position = new Vector3(0, -50, 0);
        ground.transform.localScale = new Vector3(4, 1, 3);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Standard")) { color = new Color(0.2f, 0.32f, 0.22f) };
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            var marker = GameObject.CreatePrimitive(PrimitiveType.Cube);
            marker.name = "Map Marker";
            marker.transform.position = new Vector3(12 * MathF.Cos(a), -49.5f, 6 * MathF.Sin(a));
            marker.transform.localScale = new Vector3(2.2f, 0.4f, 2.2f);
            // Index 3 is tested first; as an odd number it would otherwise be dark like the other
            // odd markers.
            var color = i == 3 ? new Color(1f, 0.42f, 0.22f) : i % 2 == 0 ? new Color(0.85f, 0.85f, 0.88f) : new Color(0.3f, 0.31f, 0.36f);
            marker.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Standard")) { color = color };
        }
        var overhead = new GameObject("Minimap Camera").AddComponent<Camera>();
        overhead.targetTexture = target;
        // Cameras are drawn in order of depth, so -1 puts this one ahead of a camera at 0 and
        // fills the texture before it is shown.
        overhead.depth = -1;
        overhead.clearFlags = CameraClearFlags.SolidColor;
        overhead.backgroundColor = new Color(0.1f, 0.16f, 0.12f);
        overhead.fieldOfView = 50;
        // This is 24 units above the ground, where a 50 degree view is about 22 units high, enough
        // for the oval and its markers.
        overhead.transform.position = new Vector3(0, -26, 0);
        // Looks straight down, with +z at the top of the map.
        overhead.transform.rotation = Quaternion.Euler(90, 0, 0);
        return target;
    }

    static void Sounds(UIShowcaseDriver driver)
    {
        var engine = driver.gameObject.AddComponent<AudioSource>();
        engine.clip = AudioSynth.EngineLoop("Engine", 42f);
        engine.loop = true;
        engine.volume = 0.25f;
        driver.engine = engine;
        driver.click = AudioSynth.Tone("Click", 1320, 0.06f, Waveform.Triangle, Envelope.Beep, 0.4f);
        driver.jingle = AudioSynth.Jingle("Start", [(72, 0.5f), (76, 0.5f), (79, 0.5f), (84, 1.5f)], 150);
    }

    /// <summary>Places a rect by its top-left corner inside its parent, in reference units down from the top.</summary>
    static void Put(RectTransform rect, float x, float y, float width, float height)
    {
        // Anchors and pivot meet in the top-left corner, so sizeDelta is the size itself.
        // anchoredPosition counts upwards, hence the minus: the title's 40, 18 becomes (40, -18).
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0, 1);
        rect.anchoredPosition = new Vector2(x, -y);
        rect.sizeDelta = new Vector2(width, height);
    }
}
