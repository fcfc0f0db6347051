/*
 * Passes the arguments and console writers to AppLauncher, whose result becomes the exit code.
 */
using Saporia.CommandLine;

namespace Saporia;

public static class Program
{
    public static int Main(string[] args) => AppLauncher.Run(args, Console.Out, Console.Error);
}
