using Redline.Engine;

namespace Redline.Game.Framework;

/// <summary>
/// One value per engine runtime. The game's singletons and static holders keep their state here rather
/// than in plain static fields, so a run starts clean and two runs side by side (tests) never share it.
/// A destroyed scene object reads as null, so a singleton left behind by an unloaded scene is gone.
/// </summary>
public sealed class RunScoped<T> : IEngineSystem where T : class
{
    private T? _value;

    private static RunScoped<T> Slot => EngineRuntime.Current.GetSystem<RunScoped<T>>();

    public static T? value
    {
        get
        {
            T? current = Slot._value;
            return current is EngineObject obj && !obj ? null : current;
        }
        set => Slot._value = value;
    }

    /// <summary>The run's value, made by <paramref name="create"/> on first use.</summary>
    public static T GetOrCreate(Func<T> create)
    {
        RunScoped<T> slot = Slot;
        return slot._value ??= create();
    }
}
