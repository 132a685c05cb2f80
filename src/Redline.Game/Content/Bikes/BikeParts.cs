namespace Redline.Game.Content.Bikes;

/// Names of the parts every bike model has, for the components and the rider that find them.
public static class BikeParts
{
    public const string Chassis = "Chassis";
    public const string Body = "Body";
    public const string Trim = "Trim";
    public const string Steering = "Handlebars";
    public const string Fork = "Fork";
    public const string FrontFender = "FrontFender";
    public const string FrontAxle = "FrontAxle";
    public const string RearAxle = "RearAxle";
    public const string FrontWheel = "FrontWheel";
    public const string RearWheel = "RearWheel";
    public const string Tyre = "Tyre";
    public const string Rim = "Rim";
    public const string Seat = "Seat";
    public const string FootPegLeft = "FootPegLeft";
    public const string FootPegRight = "FootPegRight";
    public const string GripLeft = "GripLeft";
    public const string GripRight = "GripRight";
    public const string BrakeLights = "BrakeLights";
    public const string NitroFlames = "NitroFlames";
    public const string Exhaust = "Exhaust";
    public const string NumberPlate = "NumberPlate";
    public const string CameraViews = "CameraViews";
    public const string FarModel = "FarModel";
    public const string FarBody = "FarBody";
    /// Material names: paint and rims are their own materials so customization can change them.
    public const string PaintMaterial = "Paint";
    public const string RimMaterial = "Rims";
}
