namespace Redline.Engine;

/// <summary>
/// Where each engine system runs among the others in every phase of a frame (lower first). The order
/// is declared here, not taken from which system happened to be looked up first, so a frame does the
/// same work in the same order in every run. Systems with equal order run by type name.
/// </summary>
public static class SystemOrder
{
    /// <summary>On-screen controls' virtual buttons and axes.</summary>
    public const int VirtualInput = 100;

    /// <summary>The physics step, then trigger and collision messages.</summary>
    public const int Physics = 200;

    /// <summary>Tweens move widgets before the UI is hit-tested.</summary>
    public const int Tweens = 300;

    /// <summary>Pointer, navigation and submit events of the UI.</summary>
    public const int UiEvents = 400;

    public const int Ui = 500;
    public const int Localization = 600;

    /// <summary>Particles and other per-frame render state, after the game has moved things.</summary>
    public const int Rendering = 700;

    /// <summary>Mixing reads the listener where LateUpdate left it.</summary>
    public const int Audio = 800;

    /// <summary>The default for systems the game adds.</summary>
    public const int Game = 1000;
}
