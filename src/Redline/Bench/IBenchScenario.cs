namespace Redline.Bench;

/// <summary>A performance measurement run by <c>bench</c>; any class implementing it under Bench is found.</summary>
public interface IBenchScenario
{
    string name { get; }
    string description { get; }
    void Run(BenchContext context);
}
