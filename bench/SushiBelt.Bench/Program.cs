/*
 * Sends the command line either to the physics timing report or to BenchmarkDotNet's switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;

namespace SushiBelt.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["physics-share", .. var rest])
        {
            // Without a count, 60000 frames make 1000 s of game time.
            PhysicsShare.Run(rest.Length > 0 ? int.Parse(rest[0], CultureInfo.InvariantCulture) : 60000);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
