/*
 * Holds the fixed line-up of bikes as BikeDesign records, joining garage figures, model shape and
 * riding figures in one entry per bike. The list is built once, when the class is first used, and
 * its designs have init-only properties, so readers share the same instances. An entry must set
 * the required properties or it won't compile; an optional one left out silently takes the default
 * in BikeDesign.
 */
using Redline.Engine;

namespace Redline.Game.Content.Bikes;

/// The six bikes, in the order of the level controller's list ("PlayerVehicleIndex").
public static class BikeCatalogue
{
    /// <summary>
    /// Position is identity here: inserting, removing or sorting entries changes which bike an
    /// existing index means. The order isn't by price, for instance: Mudlark 450X at 18000 stands
    /// at index 4, and sorting by price would move it to index 2, where Strada 600RR is now. Add
    /// new bikes at the end to keep the present indices.
    /// </summary>
    public static readonly IReadOnlyList<BikeDesign> all =
    [
        new BikeDesign
        {
            // The stat bars are written by hand, not worked out from the riding figures: raising
            // topSpeedKph from 170 leaves speedStat at 0.45, so change both together. This entry
            // sets no grip, offRoadSkill or frame, so it gets 1, 0.2 and null. Leaving
            // offRoadSkill out therefore doesn't mean none, which is why Ironhorse 1800 writes 0
            // explicitly.
            displayName = "Kestrel 250", price = 0, raceNumber = 25,
            speedStat = 0.45f, accelerationStat = 0.5f, handlingStat = 0.85f, brakingStat = 0.6f,
            style = BikeStyle.Lightweight, paint = new Color(0.86f, 0.12f, 0.12f), accent = new Color(0.95f, 0.95f, 0.95f), rim = new Color(0.1f, 0.1f, 0.1f),
            wheelBase = 1.33f, frontRadius = 0.29f, rearRadius = 0.29f, rearTyreWidth = 0.14f, seatHeight = 0.78f,
            topSpeedKph = 170f, mass = 235f, engineTorque = 700f, boost = 1200f, brakeTorque = 900f, maxSteerAngle = 32f,
            bikePower = 95f, shiftPower = 125f,
        },
        new BikeDesign
        {
            displayName = "Vandal 690", price = 12000, raceNumber = 69,
            speedStat = 0.6f, accelerationStat = 0.7f, handlingStat = 0.8f, brakingStat = 0.7f,
            style = BikeStyle.Naked, paint = new Color(0.35f, 0.62f, 0.18f), accent = new Color(0.15f, 0.15f, 0.17f), rim = new Color(0.9f, 0.45f, 0.1f), frame = new Color(0.9f, 0.42f, 0.08f),
            wheelBase = 1.42f, rearTyreWidth = 0.18f, seatHeight = 0.82f,
            topSpeedKph = 205f, mass = 255f, engineTorque = 900f, boost = 1700f, brakeTorque = 1000f, maxSteerAngle = 31f,
            bikePower = 115f, shiftPower = 145f,
        },
        new BikeDesign
        {
            displayName = "Strada 600RR", price = 25000, raceNumber = 6,
            speedStat = 0.78f, accelerationStat = 0.75f, handlingStat = 0.75f, brakingStat = 0.8f,
            style = BikeStyle.Supersport, paint = new Color(0.12f, 0.32f, 0.85f), accent = new Color(0.95f, 0.95f, 0.95f), rim = new Color(0.85f, 0.85f, 0.88f),
            wheelBase = 1.38f, rearTyreWidth = 0.18f, seatHeight = 0.84f,
            topSpeedKph = 245f, mass = 265f, engineTorque = 950f, boost = 1900f, brakeTorque = 1100f, maxSteerAngle = 29f,
            bikePower = 125f, shiftPower = 155f,
        },
        new BikeDesign
        {
            displayName = "Tempest 1000R", price = 48000, raceNumber = 1,
            speedStat = 0.95f, accelerationStat = 0.92f, handlingStat = 0.65f, brakingStat = 0.85f,
            style = BikeStyle.Superbike, paint = new Color(0.1f, 0.1f, 0.12f), accent = new Color(1f, 0.5f, 0.05f), rim = new Color(1f, 0.5f, 0.05f),
            wheelBase = 1.44f, rearTyreWidth = 0.2f, seatHeight = 0.85f,
            topSpeedKph = 285f, mass = 280f, engineTorque = 1100f, boost = 2300f, brakeTorque = 1200f, maxSteerAngle = 28f,
            bikePower = 140f, shiftPower = 175f,
        },
        new BikeDesign
        {
            displayName = "Mudlark 450X", price = 18000, raceNumber = 45,
            speedStat = 0.5f, accelerationStat = 0.8f, handlingStat = 0.9f, brakingStat = 0.65f,
            style = BikeStyle.Dirt, paint = new Color(0.98f, 0.78f, 0.1f), accent = new Color(0.12f, 0.12f, 0.14f), rim = new Color(0.2f, 0.2f, 0.22f),
            wheelBase = 1.48f, frontRadius = 0.36f, rearRadius = 0.33f, rearTyreWidth = 0.13f, seatHeight = 0.95f,
            topSpeedKph = 175f, mass = 215f, engineTorque = 850f, boost = 1600f, brakeTorque = 850f, maxSteerAngle = 34f,
            bikePower = 120f, shiftPower = 150f, grip = 1.05f, offRoadSkill = 0.75f,
        },
        new BikeDesign
        {
            displayName = "Ironhorse 1800", price = 36000, raceNumber = 18,
            speedStat = 0.7f, accelerationStat = 0.55f, handlingStat = 0.4f, brakingStat = 0.55f,
            style = BikeStyle.Cruiser, paint = new Color(0.45f, 0.05f, 0.08f), accent = new Color(0.8f, 0.8f, 0.82f), rim = new Color(0.85f, 0.85f, 0.88f),
            wheelBase = 1.68f, frontRadius = 0.33f, rearRadius = 0.32f, rearTyreWidth = 0.24f, seatHeight = 0.68f,
            topSpeedKph = 200f, mass = 390f, engineTorque = 1300f, boost = 2200f, brakeTorque = 1300f, maxSteerAngle = 27f,
            bikePower = 150f, shiftPower = 170f, grip = 0.95f, offRoadSkill = 0f,
        },
    ];
}
