namespace Redline.Bench;

/// A named measurement the `bench` command runs.
public interface IBenchScenario
{
    string name { get; }
    string description { get; }
    void Run(BenchContext context);
}
