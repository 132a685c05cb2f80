namespace Redline.Engine.Platform;

/// <summary>How much of its memory budget the game uses (see <see cref="EngineOptions.memoryCriticalBytes"/>).</summary>
public enum ApplicationMemoryUsage
{
    Unknown,
    /// <summary>Under half the budget.</summary>
    Low,
    /// <summary>Under four fifths of the budget.</summary>
    Medium,
    /// <summary>Close to the budget.</summary>
    High,
    /// <summary>At or over the budget: free what can be freed.</summary>
    Critical,
}
