namespace Redline.Engine;

/// <summary>The scenes a runtime can load: each name maps to code that builds its objects.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Func<IEnumerable<float>>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> names => _builders.Keys;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public void Register(string name, Action build) => _builders[name] = () => Once(build);

    /// <summary>A builder that yields its progress (0..1) between steps, so an asynchronous load spreads it over frames.</summary>
    public void Register(string name, Func<IEnumerable<float>> buildInSteps) => _builders[name] = buildInSteps;

    internal Func<IEnumerable<float>>? Find(string name) => _builders.GetValueOrDefault(name);

    private static IEnumerable<float> Once(Action build)
    {
        build();
        yield break;
    }

    /// <summary>The current runtime's catalogue.</summary>
    public static SceneCatalogue current => EngineRuntime.Current.scenes.catalogue;
}
