namespace Redline.Game.Framework.Consent;

/// <summary>Where the player's consent to personalised ads stands, as the consent service reports it.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
