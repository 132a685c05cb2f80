/*
 * Values rank outcomes: BenchMode keeps the highest, so NoDisplay outranks Failed.
 */
namespace Redline;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;
    public const int NoDisplay = 3;
}
