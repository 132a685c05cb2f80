namespace Redline.Game.Framework.Consent;

/// <summary>Why a consent update, form load or form display failed.</summary>
public sealed record FormError(int ErrorCode, string Message);
