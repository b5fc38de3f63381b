/*
 * Parses the arguments and returns the invoked command's exit code.
 */
namespace SushiBelt;

public static class Program
{
    public static int Main(string[] args) => GameCommandLine.Create().Parse(args).Invoke();
}
