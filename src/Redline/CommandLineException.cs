namespace Redline;

/// <summary>A command line the program cannot run; the message is shown to the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
