using Redline.Engine;
using Redline.Engine.Physics;
using Redline.Engine.Rendering;
using Redline.Game.Content.Bikes;
using Redline.Game.Garage;

namespace Redline.Game.Content.Screens;

/// <summary>
/// The lit showroom: a dark polished floor, a curved backdrop with light strips, the turntable with its
/// glowing rim, a key spot from above, two coloured rim lights and every bike ready on the turntable.
/// The garage and the framework's player selection both stand their bikes in it.
/// </summary>
public static class GarageShowroom
{
    /// <summary>The turntable's top, where the shown bike stands.</summary>
    static readonly Vector3 TurntableTop = new(0f, 0.16f, 0f);

    /// <summary>Builds the room; returns where the shown bike stands and every bike, hidden, as the garage lists them.</summary>
    public static (Transform dropPosition, List<MenuVehicle> bikes) Build()
    {
        // The camera looks at the bike's front three-quarters; the room is laid out around that view.
        var view = Quaternion.Euler(0f, ViewYaw, 0f);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 200f;
        var eye = view * new Vector3(0f, 1.45f, 5.2f);
        camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(new Vector3(0f, 0.62f, 0f) - eye));
        camera.gameObject.AddComponent<Engine.Audio.AudioListener>();

        RenderSettings.ambientLight = new Color(0.26f, 0.28f, 0.34f);
        RenderSettings.skyTopColor = new Color(0.03f, 0.035f, 0.05f);
        RenderSettings.skyHorizonColor = new Color(0.09f, 0.10f, 0.13f);
        RenderSettings.skyGroundColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.05f, 0.055f, 0.075f);
        RenderSettings.fogStartDistance = 12f;
        RenderSettings.fogEndDistance = 34f;
        var sun = Light("Key Light", LightType.Directional, new Color(1f, 0.97f, 0.92f), 1.0f, Vector3.zero, view * Quaternion.Euler(42f, 200f, 0f));
        RenderSettings.sun = sun;
        Light("Top Spot", LightType.Spot, new Color(1f, 0.96f, 0.9f), 1.5f, new Vector3(0f, 6f, 0f), Quaternion.Euler(90f, 0f, 0f), range: 12f, angle: 44f);
        Light("Red Rim Light", LightType.Point, new Color(1f, 0.25f, 0.15f), 2.0f, view * new Vector3(-2.8f, 1.3f, -2.2f), Quaternion.identity, range: 6.5f);
        Light("Cool Fill Light", LightType.Point, new Color(0.45f, 0.6f, 1f), 1.3f, view * new Vector3(3f, 2.2f, 1.4f), Quaternion.identity, range: 7f);

        Block("Floor", PrimitiveType.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.05f, 40f), new Color(0.10f, 0.105f, 0.125f));
        Backdrop(view);
        Turntable();
        var drop = new GameObject("Drop Position").transform;
        drop.position = TurntableTop;
        return (drop, Enumerable.Range(0, BikeCatalogue.all.Count).Select(ShowroomBike).ToList());
    }

    /// <summary>Where the camera stands around the turntable, in degrees from the bike's front.</summary>
    const float ViewYaw = -48f;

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

    static GameObject Block(string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, string shader = "Standard", Quaternion? rotation = null)
    {
        var block = GameObject.CreatePrimitive(shape);
        block.name = name;
        block.transform.SetPositionAndRotation(position, rotation ?? Quaternion.identity);
        block.transform.localScale = scale;
        if (block.GetComponent<Collider>() is { } collider) EngineObject.Destroy(collider);
        block.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find(shader)) { name = name, color = color };
        return block;
    }

    /// <summary>A half ring of tall panels behind the turntable as the camera sees it, with a thin light strip along each seam.</summary>
    static void Backdrop(Quaternion view)
    {
        const int panels = 13;
        const float radius = 8.5f;
        for (int i = 0; i < panels; i++)
        {
            float angle = 90f + 180f * i / (panels - 1);
            float rad = angle * Mathf.Deg2Rad;
            var position = view * new Vector3(Mathf.Sin(rad) * radius, 2.6f, Mathf.Cos(rad) * radius);
            var facing = view * Quaternion.Euler(0f, angle, 0f);
            Block("Backdrop Panel", PrimitiveType.Cube, position, new Vector3(2.2f, 5.6f, 0.2f), i % 2 == 0 ? new Color(0.14f, 0.15f, 0.19f) : new Color(0.12f, 0.13f, 0.165f), rotation: facing);
            var seam = position + facing * new Vector3(1.11f, 0f, -0.12f);
            Block("Light Strip", PrimitiveType.Cube, seam, new Vector3(0.05f, 5.2f, 0.04f), i % 4 == 1 ? new Color(1f, 0.3f, 0.2f) : new Color(0.55f, 0.62f, 0.78f), "Unlit/Color", facing);
        }
    }

    static void Turntable()
    {
        Disc("Turntable Base", 0f, 0.08f, 2.15f, new Color(0.05f, 0.05f, 0.06f), "Standard");
        Disc("Turntable Glow", 0.075f, 0.02f, 2.07f, new Color(0.95f, 0.22f, 0.15f), "Unlit/Color");
        Disc("Turntable Top", 0.08f, 0.08f, 2f, new Color(0.17f, 0.175f, 0.2f), "Standard");
        Disc("Turntable Ring", 0.16f, 0.004f, 1.3f, new Color(0.11f, 0.115f, 0.13f), "Standard");
    }

    /// <summary>A smooth flat cylinder standing on <paramref name="bottom"/>: enough sides that its rim reads as round up close.</summary>
    static void Disc(string name, float bottom, float height, float radius, Color color, string shader)
    {
        const int sides = 72;
        var mesh = new MeshBuilder();
        float top = bottom + height;
        for (int s = 0; s < sides; s++)
        {
            float a0 = s * 2f * Mathf.PI / sides, a1 = (s + 1) * 2f * Mathf.PI / sides;
            var p0 = new Vector3(Mathf.Sin(a0) * radius, 0f, Mathf.Cos(a0) * radius);
            var p1 = new Vector3(Mathf.Sin(a1) * radius, 0f, Mathf.Cos(a1) * radius);
            var up = new Vector3(0f, top, 0f);
            mesh.Triangle(up, up + p0, up + p1, Vector3.up, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.one);
            var side = (p0 + p1).normalized;
            mesh.Quad(p0 + Vector3.up * bottom, p1 + Vector3.up * bottom, p1 + Vector3.up * top, p0 + Vector3.up * top, side, Vector2.zero, Vector2.right, Vector2.one, Vector2.up);
        }
        var disc = new GameObject(name);
        disc.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh(name);
        disc.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(shader)) { name = name, color = color };
    }

    /// <summary>A bike as the showroom shows it: the model alone (no rider, no physics), with a box the pointer can grab.</summary>
    static MenuVehicle ShowroomBike(int index)
    {
        BikeDesign design = BikeCatalogue.all[index];
        var root = new GameObject(design.displayName);
        root.transform.position = TurntableTop;
        BikeModel model = BikeModelBuilder.Build(root.transform, design, frontWheelOnSteering: true);
        model.rider.SetActive(false);
        var grab = root.AddComponent<BoxCollider>();
        grab.center = new Vector3(0f, design.seatHeight * 0.6f, 0f);
        grab.size = new Vector3(0.7f, design.seatHeight * 1.2f, design.wheelBase + design.frontRadius + design.rearRadius);
        var vehicle = new MenuVehicle
        {
            name = design.displayName,
            resourceName = design.displayName,
            vehicle = root,
            price = design.price,
            unlocked = design.price == 0,
            vehicleBody = model.paint,
            VehicleRims = model.rims,
            speed = design.speedStat,
            acceleration = design.accelerationStat,
            handling = design.handlingStat,
            braking = design.brakingStat,
        };
        // Finishes are textures on white: the factory finish is the bike's own colours as a texture.
        MenuManager.Paint(model.paint, GarageCatalogue.FinishTexture(rims: false, 0, index));
        MenuManager.Paint(model.rims, GarageCatalogue.FinishTexture(rims: true, 0, index));
        root.SetActive(false);
        return vehicle;
    }
}
