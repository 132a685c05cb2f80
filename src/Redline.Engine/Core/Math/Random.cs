/*
 * Forwards each call to the generator of the current EngineRuntime, looked up anew on every
 * access. Callers share one sequence, so an extra draw anywhere changes later results, and
 * InitState restarts the sequence for them all.
 */
namespace Redline.Engine;

/// <summary>The current runtime's random numbers (seeded by --seed).</summary>
public static class Random
{
    private static RandomSource Source => EngineRuntime.Current.random;

    public static void InitState(int seed) => Source.InitState(seed);
    public static float value => Source.value;
    public static int Range(int min, int max) => Source.Range(min, max);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static Vector3 insideUnitSphere => Source.insideUnitSphere;
    public static Vector3 onUnitSphere => Source.onUnitSphere;
    public static Vector2 insideUnitCircle => Source.insideUnitCircle;
    public static Quaternion rotation => Source.rotation;
}
