/*
 * Assembles the object tree of a bike from the points and meshes a BikeForm supplies, then returns
 * the parts that other code needs as a BikeModel. Build makes the chassis and the steering first,
 * because nearly everything else hangs from one of them, and converts bike coordinates to their
 * frames with two offsets, bikeOrigin and onSteering. Meshes keep their vertices in bike
 * coordinates and their objects carry the offset. The rider is built before the far version, which
 * borrows the leathers material.
 */
using Redline.Engine;
using Redline.Engine.Rendering;
using Redline.Game.Cameras;
using Redline.Game.Vehicles;

namespace Redline.Game.Content.Bikes;

/// <summary>
/// Builds a bike's low-poly model under a root, facing +Z with its wheels on y = 0. The chassis pivots
/// at the rear tyre's contact, so rolling it leans the bike on its tyres and pitching it lifts the front.
/// The player's form carries the front wheel on the steering (it turns with the bars); the racer's form
/// carries it on the chassis, where its controller steers it.
/// </summary>
public static class BikeModelBuilder
{
    /// <summary>
    /// Adds everything under root and leaves the far version, the lamp's glow and the brake light
    /// off. The flag decides only which parent carries the front axle; its resting place is the
    /// same either way.
    /// </summary>
    public static BikeModel Build(Transform root, BikeDesign design, bool frontWheelOnSteering)
    {
        var form = BikeForm.For(design);
        // One material serves the body, the front fender and the far body, and it is returned in
        // the model, so a change to its colour reaches all three.
        var paint = new Material(Shader.Find("Standard")) { name = BikeParts.PaintMaterial, color = design.paint };
        var rims = new Material(Shader.Find("Standard")) { name = BikeParts.RimMaterial, color = design.rim };
        // White, because the material's colour multiplies the colours stored in the mesh and would
        // tint them otherwise.
        var trimMaterial = new Material(Shader.Find("Standard")) { name = "Trim", color = Color.white };

        // Meshes are drawn in bike coordinates; each sits where the bike's origin is in its parent.
        var chassis = Child(root, BikeParts.Chassis, form.rearAxle with { y = 0f });
        // Added to a point in bike coordinates, this gives its place under the chassis. With a
        // wheel base of 1.4 the chassis sits at z = -0.7 and this is +0.7, so the front axle lands
        // at 1.4.
        var bikeOrigin = -chassis.transform.localPosition;
        var steering = Child(chassis.transform, BikeParts.Steering, form.headPoint + bikeOrigin);
        // The same conversion for children of the steering, whose origin is the steering head. An
        // offset must match the parent it is used with, or the part lands in the wrong place.
        var onSteering = -form.headPoint;

        var body = new BikeMesh();
        form.Paintwork(body);
        Mesh(chassis, BikeParts.Body, body.ToMesh(BikeParts.Body), paint, bikeOrigin);
        var trim = new BikeMesh();
        form.Trim(trim);
        var forkTrim = new BikeMesh();
        var forkPaint = new BikeMesh();
        form.Steering(forkTrim, forkPaint);
        // The day lens joins whichever mesh moves with its lamp, and has to be added before that
        // mesh is made by ToMesh below.
        form.Lens(form.headlightOnSteering ? forkTrim : trim, 0f);
        Mesh(chassis, BikeParts.Trim, trim.ToMesh(BikeParts.Trim), trimMaterial, bikeOrigin);
        Mesh(steering, BikeParts.Fork, forkTrim.ToMesh(BikeParts.Fork), trimMaterial, onSteering);
        Mesh(steering, BikeParts.FrontFender, forkPaint.ToMesh(BikeParts.FrontFender), paint, onSteering);

        // BikeModel has no field for the grips or the foot pegs, so their names and places in the
        // tree identify them.
        Child(steering.transform, BikeParts.GripLeft, BikeCockpit.Side(form.grip, -1f) + onSteering);
        Child(steering.transform, BikeParts.GripRight, form.grip + onSteering);

        var frontParent = frontWheelOnSteering ? steering.transform : chassis.transform;
        // The offset switches with the parent to keep the axle at the same spot.
        var frontAxle = Child(frontParent, BikeParts.FrontAxle, form.frontAxle + (frontWheelOnSteering ? onSteering : bikeOrigin));
        var rearAxle = Child(chassis.transform, BikeParts.RearAxle, form.rearAxle + bikeOrigin);
        var frontWheel = Wheel(frontAxle.transform, BikeParts.FrontWheel, form.frontWheel, trimMaterial, rims);
        var rearWheel = Wheel(rearAxle.transform, BikeParts.RearWheel, form.rearWheel, trimMaterial, rims);

        var seat = Child(chassis.transform, BikeParts.Seat, form.seatPoint + bikeOrigin);
        Child(chassis.transform, BikeParts.FootPegLeft, BikeCockpit.Side(form.peg, -1f) + bikeOrigin);
        Child(chassis.transform, BikeParts.FootPegRight, form.peg + bikeOrigin);

        var lights = Child(chassis.transform, BikeParts.BrakeLights, form.tailLamp + bikeOrigin);
        var light = lights.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.1f, 0.05f);
        light.range = 1.2f;
        // Starts dark; the light is handed out as brakeLight for others to raise.
        light.intensity = 0f;

        var exhaust = Child(chassis.transform, BikeParts.Exhaust, form.exhaustEnd + bikeOrigin);
        var flames = Child(chassis.transform, BikeParts.NitroFlames, form.exhaustEnd + bikeOrigin);
        // The flames' parent already stands at the right outlet, hence zero here and only the
        // difference between outlets for the left. With a single outlet the difference is zero and
        // both flames leave from one point.
        var flameRight = NitroFlame.Build(flames.transform, "FlameRight", Vector3.zero, form.exhaustDirection);
        var flameLeft = NitroFlame.Build(flames.transform, "FlameLeft", form.secondOutlet - form.exhaustEnd, form.exhaustDirection);

        NumberPlates(chassis.transform, steering.transform, form, design, bikeOrigin, onSteering);
        var views = Child(chassis.transform, BikeParts.CameraViews, Vector3.zero);
        // Hangs from the chassis, so the view leans with the bike but doesn't swing with the bars.
        var cockpit = Child(views.transform, "CockpitView", form.headPoint + new Vector3(0f, 0.35f, -0.45f) + bikeOrigin);
        var side = Child(views.transform, "SideView", new Vector3(-2.6f, 1.1f, 0.2f) + bikeOrigin);
        // From 2.6 out on the left, a yaw of 80 degrees looks across the bike and slightly ahead,
        // tilted 12 degrees down.
        side.transform.localRotation = Quaternion.Euler(12f, 80f, 0f);
        cockpit.AddComponent<ChildCameraPosition>().mode = PlayerCamera.CameraMode.FirstPerson;
        side.AddComponent<ChildCameraPosition>().mode = PlayerCamera.CameraMode.Fixed;

        var headlight = Child(form.headlightOnSteering ? steering.transform : chassis.transform, BikeHeadlight.PartName,
            form.headlightPoint + (form.headlightOnSteering ? onSteering : bikeOrigin));
        // The lens lit at night: the same shape a little larger, unlit, over the day one.
        var glowMesh = new BikeMesh();
        // Grown by 0.003 so that the glow lies just outside the day lens and isn't hidden by it or
        // fighting it for the same surface.
        form.Lens(glowMesh, 0.003f);
        var glowMaterial = new Material(Shader.Find("Unlit/Color")) { name = BikeHeadlight.GlowName, color = BikeHeadlight.LampColor };
        // The parent stands at the lamp's point while the vertices are in bike coordinates, so
        // that point is taken off again; the glow then lines up with the lens drawn above.
        var glow = Mesh(headlight, BikeHeadlight.GlowName, glowMesh.ToMesh(BikeHeadlight.GlowName), glowMaterial, -form.headlightPoint);
        glow.SetActive(false);

        var rider = RiderBuilder.Build(RiderMount.On(chassis.transform), design.accent, RiderStance.For(design.style));

        // The rider must carry a RiderOutfit; without one this line throws. The far version hangs
        // from root, not the chassis, so it doesn't lean.
        var far = FarModel(root, form, paint, trimMaterial, rider.GetComponent<RiderOutfit>()!.leathers!);
        far.SetActive(false);

        return new BikeModel
        {
            chassis = chassis, steering = steering, frontAxle = frontAxle, rearAxle = rearAxle,
            frontWheel = frontWheel, rearWheel = rearWheel, brakeLights = lights, nitroFlames = flames,
            exhaust = exhaust, seat = seat, cameraViews = [cockpit, side], paint = paint, rims = rims,
            brakeLight = light, flameLeft = flameLeft, flameRight = flameRight, rider = rider,
            headlight = headlight, headlightGlow = glow,
        };
    }

    /// <summary>
    /// The axle object gives the position and the wheel under it holds tyre and rim, so turning the
    /// wheel object turns both. The meshes are centred on the axle and need no offset.
    /// </summary>
    static GameObject Wheel(Transform axle, string name, WheelLook look, Material trim, Material rims)
    {
        var wheel = Child(axle, name, Vector3.zero);
        Mesh(wheel, BikeParts.Tyre, BikeWheels.Tyre(look), trim, Vector3.zero);
        Mesh(wheel, BikeParts.Rim, BikeWheels.Rim(look), rims, Vector3.zero);
        return wheel;
    }

    // The far version: the dark parts in trim colours, the paintwork in the bike's paint, the rider in
    // the near rider's leathers, so a racer's own colour shows at any distance.
    static GameObject FarModel(Transform root, BikeForm form, Material paint, Material trim, Material leathers)
    {
        var body = new BikeMesh();
        var dark = new BikeMesh();
        var rider = new BikeMesh();
        form.Far(body, dark, rider);
        // The dark mesh's object is the parent of the other two, so switching it on or off covers
        // the whole far version. Root's origin is the bike's, hence the zero offsets.
        var far = Mesh(root.gameObject, BikeParts.FarModel, dark.ToMesh(BikeParts.FarModel), trim, Vector3.zero);
        Mesh(far, BikeParts.FarBody, body.ToMesh(BikeParts.FarBody), paint, Vector3.zero);
        Mesh(far, FarRider, rider.ToMesh(FarRider), leathers, Vector3.zero);
        return far;
    }

    const string FarRider = "FarRider";

    static void NumberPlates(Transform chassis, Transform steering, BikeForm form, BikeDesign design, Vector3 bikeOrigin, Vector3 onSteering)
    {
        var colour = design.style == BikeStyle.Dirt ? new Color(0.1f, 0.1f, 0.1f) : Color.white;
        // On the right, -90 degrees lays the text's right along +Z, toward the front; on the left,
        // +90 lays it toward the tail. Both sides therefore read correctly from outside.
        foreach (float side in new[] { -1f, 1f })
            Number(chassis, form.numberPoint + new Vector3(side * form.numberSide, 0f, 0f) + bikeOrigin, Quaternion.Euler(0f, side * -90f, 0f), design, colour);
        // Text reads along its right, so the board ahead of the bars turns it to face the way the bike goes.
        if (form.frontNumberPoint is { } front) Number(steering, front + onSteering, Quaternion.Euler(0f, 180f, 0f), design, colour);
    }

    static void Number(Transform parent, Vector3 position, Quaternion rotation, BikeDesign design, Color colour)
    {
        var plate = Child(parent, BikeParts.NumberPlate, position);
        plate.transform.localRotation = rotation;
        var text = plate.AddComponent<TextMesh>();
        // The invariant culture keeps the number's text the same whatever the system's language.
        text.text = design.raceNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.characterSize = 0.017f;
        text.fontSize = 48;
        // Centred on the point, so numbers of one digit or several stay in the middle of the
        // plate.
        text.anchor = TextAnchor.MiddleCenter;
        text.color = colour;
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
        // Assigned as shared, so the renderers keep using the very materials that Build returns in
        // the model and not copies of them.
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
