/*
 * Hands the arguments and console streams to CommandRunner and returns its exit code.
 */
using Redline;

return CommandRunner.Run(args, Console.Out, Console.Error);
