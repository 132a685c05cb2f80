/*
 * Builds the garage's 3D stage: camera, lights, floor, backdrop, turntable and one hidden bike for
 * each catalogue entry. Showroom is the entry point and writes its results to the menu's
 * dropPosition and menuVehicles. Scenery goes through Block, which strips colliders, while
 * ShowroomBike gives each bike a box for the pointer. The bikes and the drop position share
 * TurntableTop, so a change to the turntable's height has to be matched there.
 */
using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;
using Redline.Game.Garage;

namespace Redline.Game.Content.Screens;

public static partial class GarageScreen
{
    /// <summary>The turntable's top, where the shown bike stands.</summary>
    static readonly Vector3 TurntableTop = new(0f, 0.16f, 0f);

    /// <summary>
    /// The lit showroom: a dark polished floor, a curved backdrop with light strips, the turntable with its
    /// glowing rim, a key spot from above, two coloured rim lights and every bike ready on the turntable.
    /// </summary>
    static void Showroom(MenuManager menu)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 34f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
        // Tilted 9.5 degrees down from 5.6 units back, the view's centre line drops about 0.94 on
        // its way to the turntable's axis and crosses it about 0.61 above the floor, around the
        // bike's body.
        camera.transform.SetPositionAndRotation(new Vector3(0f, 1.55f, -5.6f), Quaternion.Euler(9.5f, 0f, 0f));
        camera.gameObject.AddComponent<Engine.Audio.AudioListener>();

        RenderSettings.ambientLight = new Color(0.30f, 0.32f, 0.38f);
        RenderSettings.skyTopColor = new Color(0.03f, 0.035f, 0.05f);
        RenderSettings.skyHorizonColor = new Color(0.09f, 0.10f, 0.13f);
        RenderSettings.skyGroundColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.05f, 0.055f, 0.075f);
        // The furthest backdrop panel is about 5.6 + 9 = 14.6 from the camera, so fog only just
        // begins there and the bike stays clear of it.
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 40f;
        // A directional light has no place, only a direction, so the zero position has no effect
        // and the rotation does the work.
        var sun = Light("Key Light", LightType.Directional, new Color(1f, 0.97f, 0.92f), 1.05f, Vector3.zero, Quaternion.Euler(48f, 28f, 0f));
        RenderSettings.sun = sun;
        Light("Top Spot", LightType.Spot, new Color(1f, 0.96f, 0.9f), 2.4f, new Vector3(0f, 6.5f, -0.6f), Quaternion.Euler(84f, 0f, 0f), range: 14f, angle: 48f);
        Light("Red Rim Light", LightType.Point, new Color(1f, 0.25f, 0.15f), 2.2f, new Vector3(-3.2f, 1.4f, 1.8f), Quaternion.identity, range: 7f);
        Light("Cool Fill Light", LightType.Point, new Color(0.45f, 0.6f, 1f), 1.6f, new Vector3(3.4f, 2.2f, -1.5f), Quaternion.identity, range: 8f);

        Block("Floor", PrimitiveType.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.05f, 40f), new Color(0.11f, 0.115f, 0.135f));
        Backdrop();
        Turntable();
        // An empty marker at the height where the bikes stand, for the menu to use as its drop
        // point.
        menu.dropPosition = new GameObject("Drop Position").transform;
        menu.dropPosition.position = TurntableTop;
        // Bikes are added in catalogue order, so in a list that starts empty, entry i is catalogue
        // bike i. The same index also picks the bike's finish textures.
        for (int i = 0; i < BikeCatalogue.all.Count; i++) menu.menuVehicles.Add(ShowroomBike(i));
    }

    /// <summary>
    /// Range and angle are set whatever the type, but a directional light uses neither and a point
    /// light has no use for the angle, so callers leave out what does not apply.
    /// </summary>
    static Light Light(string name, LightType type, Color color, float intensity, Vector3 position, Quaternion rotation, float range = 10f, float angle = 30f)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        light.spotAngle = angle;
        light.transform.SetPositionAndRotation(position, rotation);
        return light;
    }

    /// <summary>
    /// Rotation is nullable because identity cannot be a default parameter value; null means no
    /// turn.
    /// </summary>
    static GameObject Block(string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, string shader = "Standard", Quaternion? rotation = null)
    {
        var block = GameObject.CreatePrimitive(shape);
        block.name = name;
        block.transform.SetPositionAndRotation(position, rotation ?? Quaternion.identity);
        block.transform.localScale = scale;
        // Scenery loses its collider so that it cannot stand between the pointer and a bike's grab
        // box.
        if (block.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
        // Each block gets a material of its own, so its colour does not spread to other blocks.
        // The shader is looked up by name, so that must match exactly.
        block.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find(shader)) { name = name, color = color };
        return block;
    }

    /// <summary>A half ring of tall panels behind the turntable, with a thin glowing strip along each seam.</summary>
    static void Backdrop()
    {
        const int panels = 13;
        const float radius = 9f;
        for (int i = 0; i < panels; i++)
        {
            // Thirteen panels span 180 degrees in steps of 15: panel 0 is at -90 (x -9, z 0),
            // panel 6 at 0 (x 0, z 9) and panel 12 at 90. Neighbouring centres are about 2.35
            // apart, so panels 2.3 wide nearly touch.
            float angle = -90f + 180f * i / (panels - 1);
            float rad = angle * Mathf.Deg2Rad;
            var position = new Vector3(Mathf.Sin(rad) * radius, 2.6f, Mathf.Cos(rad) * radius);
            var facing = Quaternion.Euler(0f, angle, 0f);
            Block("Backdrop Panel", PrimitiveType.Cube, position, new Vector3(2.3f, 5.6f, 0.2f), i % 2 == 0 ? new Color(0.14f, 0.15f, 0.19f) : new Color(0.12f, 0.13f, 0.165f), rotation: facing);
            // The offset is in the panel's own axes, where z points away from the centre. 1.16 is
            // just past the half width of 1.15, and -0.12 brings the strip in front of the face at
            // -0.1.
            var seam = position + facing * new Vector3(1.16f, 0f, -0.12f);
            // The remainder test makes strips 1, 5 and 9 red and leaves the others cool. The unlit
            // shader keeps their colour the same under any light.
            Block("Light Strip", PrimitiveType.Cube, seam, new Vector3(0.05f, 5.2f, 0.04f), i % 4 == 1 ? new Color(1f, 0.3f, 0.2f) : new Color(0.55f, 0.62f, 0.78f), "Unlit/Color", facing);
        }
        Block("Backdrop Band", PrimitiveType.Cube, new Vector3(0f, 0.6f, radius - 0.25f), new Vector3(14f, 0.06f, 0.05f), new Color(0.9f, 0.2f, 0.14f), "Unlit/Color");
    }

    static void Turntable()
    {
        Block("Turntable Base", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(4.3f, 0.04f, 4.3f), new Color(0.05f, 0.05f, 0.06f));
        // At 4.12 across, the disc reaches 0.06 beyond the 4 wide top all round, and that edge is
        // the visible glowing rim. Widening the top past it would hide the glow.
        Block("Turntable Glow", PrimitiveType.Cylinder, new Vector3(0f, 0.085f, 0f), new Vector3(4.12f, 0.01f, 4.12f), new Color(0.95f, 0.22f, 0.15f), "Unlit/Color");
        // Taking the y scale as half a cylinder's height, the top face lies at 0.12 + 0.04 = 0.16,
        // the height of TurntableTop.
        Block("Turntable Top", PrimitiveType.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(4f, 0.04f, 4f), new Color(0.24f, 0.25f, 0.29f));
        Block("Turntable Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.163f, 0f), new Vector3(2.6f, 0.004f, 2.6f), new Color(0.18f, 0.19f, 0.22f));
    }

    /// <summary>A bike as the showroom shows it: the model alone (no rider, no physics), with a box the pointer can grab.</summary>
    static MenuVehicle ShowroomBike(int index)
    {
        BikeSpec spec = BikeCatalogue.all[index];
        var root = new GameObject(spec.displayName);
        root.transform.position = TurntableTop;
        BikeModel model = BikeModelBuilder.Build(root.transform, spec, frontWheelOnSteering: true);
        model.rider.SetActive(false);
        var grab = root.AddComponent<BoxCollider>();
        // Centre at 0.6 and height at 1.2 of the seat height put the box's bottom exactly at the
        // bike's origin. A seat at 0.8 gives a box from 0 to 0.96. Its length runs from the front
        // tyre's edge to the rear one's.
        grab.center = new Vector3(0f, spec.seatHeight * 0.6f, 0f);
        grab.size = new Vector3(0.7f, spec.seatHeight * 1.2f, spec.wheelBase + spec.frontRadius + spec.rearRadius);
        // The menu's record of the bike, with stats copied from its spec. A price of 0 starts it
        // unlocked; any other price starts it locked.
        var vehicle = new MenuVehicle
        {
            name = spec.displayName,
            resourceName = spec.displayName,
            vehicle = root,
            price = spec.price,
            unlocked = spec.price == 0,
            vehicleBody = model.paint,
            VehicleRims = model.rims,
            speed = spec.speedStat,
            acceleration = spec.accelerationStat,
            handling = spec.handlingStat,
            braking = spec.brakingStat,
        };
        // Finishes are textures on white: the factory finish is the bike's own colours as a texture.
        MenuManager.Paint(model.paint, GarageCatalogue.FinishTexture(rims: false, 0, index));
        // Body and rims are painted separately, both with finish 0 for this bike's index.
        MenuManager.Paint(model.rims, GarageCatalogue.FinishTexture(rims: true, 0, index));
        // All the bikes stand on the same spot, so each starts hidden and only the one on show
        // should be active.
        root.SetActive(false);
        return vehicle;
    }
}
