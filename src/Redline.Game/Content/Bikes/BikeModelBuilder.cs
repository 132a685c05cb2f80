using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Builds a bike's low-poly model under a root, facing +Z with its wheels on y = 0. The chassis pivots
/// at the rear tyre's contact, so rolling it leans the bike on its tyres and pitching it lifts the front.
/// The player's form carries the front wheel on the steering (it turns with the bars); the racer's form
/// carries it on the chassis, where its controller steers it.
/// </summary>
public static class BikeModelBuilder
{
    static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);

    public static BikeModel Build(Transform root, BikeSpec spec, bool frontWheelOnSteering)
    {
        var shape = new BikeGeometry(spec);
        var paint = new Material(Shader.Find("Standard")) { name = BikeParts.PaintMaterial, color = spec.paint };
        var rims = new Material(Shader.Find("Standard")) { name = BikeParts.RimMaterial, color = spec.rim };
        var trimMaterial = new Material(Shader.Find("Standard")) { name = "Trim", color = Color.white };

        var chassis = Child(root, BikeParts.Chassis, new Vector3(0f, 0f, shape.rearZ));
        Mesh(chassis, BikeParts.Body, shape.Body(), paint, Vector3.zero);
        Mesh(chassis, BikeParts.Trim, shape.Trim(), trimMaterial, Vector3.zero);

        var steering = Child(chassis.transform, BikeParts.Steering, shape.Local(shape.headPoint));
        Mesh(steering, "Fork", shape.Fork(), trimMaterial, Vector3.zero);
        Child(steering.transform, BikeParts.GripLeft, shape.grip - shape.headPoint + new Vector3(-2f * shape.grip.x, 0f, 0f));
        Child(steering.transform, BikeParts.GripRight, shape.grip - shape.headPoint);

        var frontParent = frontWheelOnSteering ? steering.transform : chassis.transform;
        var frontAxle = Child(frontParent, BikeParts.FrontAxle, frontWheelOnSteering ? shape.frontAxle - shape.headPoint : shape.Local(shape.frontAxle));
        var rearAxle = Child(chassis.transform, BikeParts.RearAxle, shape.Local(shape.rearAxle));
        var frontWheel = Wheel(frontAxle.transform, BikeParts.FrontWheel, spec.frontRadius, 0.12f, trimMaterial, rims);
        var rearWheel = Wheel(rearAxle.transform, BikeParts.RearWheel, spec.rearRadius, spec.rearTyreWidth, trimMaterial, rims);

        var seat = Child(chassis.transform, BikeParts.Seat, shape.Local(shape.seatPoint));
        Child(chassis.transform, BikeParts.FootPegLeft, shape.Local(shape.peg + new Vector3(-2f * shape.peg.x, 0f, 0f)));
        Child(chassis.transform, BikeParts.FootPegRight, shape.Local(shape.peg));

        var lights = Child(chassis.transform, BikeParts.BrakeLights, shape.Local(shape.tailLamp));
        var light = lights.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.1f, 0.05f);
        light.range = 1.2f;
        light.intensity = 0f;

        var exhaust = Child(chassis.transform, BikeParts.Exhaust, shape.Local(shape.exhaustEnd));
        var flames = Child(chassis.transform, BikeParts.NitroFlames, shape.Local(shape.exhaustEnd));
        var flameRight = Flame(flames.transform, "FlameRight", Vector3.zero, shape.exhaustDirection);
        var flameLeft = Flame(flames.transform, "FlameLeft", new Vector3(-2f * shape.exhaustEnd.x, 0f, 0f), shape.exhaustDirection);

        NumberPlates(chassis.transform, shape, spec);
        var views = Child(chassis.transform, BikeParts.CameraViews, Vector3.zero);
        var cockpit = Child(views.transform, "CockpitView", shape.Local(shape.headPoint + new Vector3(0f, 0.35f, -0.45f)));
        var side = Child(views.transform, "SideView", shape.Local(new Vector3(-2.6f, 1.1f, 0.2f)));
        side.transform.localRotation = Quaternion.Euler(12f, 80f, 0f);
        cockpit.AddComponent<ChildCameraPosition>().mode = PlayerCamera.CameraMode.FirstPerson;
        side.AddComponent<ChildCameraPosition>().mode = PlayerCamera.CameraMode.Fixed;

        var rider = RiderBuilder.Build(RiderMount.On(chassis.transform), spec.accent);

        var far = Mesh(root.gameObject, BikeParts.FarModel, shape.Far(), trimMaterial, Vector3.zero);
        far.SetActive(false);

        return new BikeModel
        {
            chassis = chassis, steering = steering, frontAxle = frontAxle, rearAxle = rearAxle,
            frontWheel = frontWheel, rearWheel = rearWheel, brakeLights = lights, nitroFlames = flames,
            exhaust = exhaust, seat = seat, cameraViews = [cockpit, side], paint = paint, rims = rims,
            brakeLight = light, flameLeft = flameLeft, flameRight = flameRight, rider = rider,
        };
    }

    static GameObject Wheel(Transform axle, string name, float radius, float width, Material trim, Material rims)
    {
        var wheel = Child(axle, name, Vector3.zero);
        var tyre = new MeshBuilder { color = Tyre };
        BikeShapes.Cylinder(tyre, Vector3.zero, radius, width, 14, radius * 0.74f);
        Mesh(wheel, BikeParts.Tyre, tyre.ToMesh("Tyre"), trim, Vector3.zero);
        var rim = new MeshBuilder();
        BikeShapes.Cylinder(rim, Vector3.zero, radius * 0.76f, width * 0.45f, 14, radius * 0.64f);
        BikeShapes.Cylinder(rim, Vector3.zero, radius * 0.16f, width * 0.8f, 8);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2f * Mathf.PI / 5f;
            BikeShapes.Bar(rim, Vector3.zero, new Vector3(0f, Mathf.Sin(a), Mathf.Cos(a)) * (radius * 0.66f), 0.035f);
        }
        Mesh(wheel, BikeParts.Rim, rim.ToMesh("Rim"), rims, Vector3.zero);
        return wheel;
    }

    static void NumberPlates(Transform chassis, BikeGeometry shape, BikeSpec spec)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var plate = Child(chassis, BikeParts.NumberPlate, shape.Local(shape.numberPoint + new Vector3(side * shape.numberSide, 0f, 0f)));
            plate.transform.localRotation = Quaternion.Euler(0f, side * -90f, 0f);
            var text = plate.AddComponent<TextMesh>();
            text.text = spec.raceNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.characterSize = 0.02f;
            text.fontSize = 48;
            text.anchor = TextAnchor.MiddleCenter;
            text.color = spec.style == BikeStyle.Dirt ? new Color(0.1f, 0.1f, 0.1f) : Color.white;
        }
    }

    static ParticleSystem Flame(Transform parent, string name, Vector3 offset, Vector3 direction)
    {
        var go = Child(parent, name, offset);
        go.transform.localRotation = Quaternion.LookRotation(direction);
        var flame = go.AddComponent<ParticleSystem>();
        var main = flame.main;
        main.startLifetime = new MinMaxCurve(0.08f, 0.16f);
        main.startSpeed = new MinMaxCurve(4f, 7f);
        main.startSize = new MinMaxCurve(0.12f, 0.22f);
        main.startColor = new MinMaxGradient(new Color(1f, 0.55f, 0.15f), new Color(0.35f, 0.55f, 1f));
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 80;
        var shape = flame.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 8f;
        shape.radius = 0.03f;
        var emission = flame.emission;
        emission.rateOverTime = 0f;
        var size = flame.sizeOverLifetime;
        size.enabled = true;
        size.size = new MinMaxCurve(1f, 0.2f);
        flame.material = new Material(Shader.Find("Particles/Additive")) { name = "NitroFlame", color = Color.white };
        return flame;
    }

    static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    static GameObject Mesh(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = Child(parent.transform, name, localPosition);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
