/*
 * Picks a command from the arguments: the first flag found, in the order tested, wins, and without
 * one BenchmarkDotNet's switcher gets them.
 */
using BenchmarkDotNet.Running;
using StyleShowdown.Bench.Goals;

namespace StyleShowdown.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--goals")) return GoalsCommand.Run(args);
        if (args.Contains("--memory-report")) return MemoryReport.Run(args);
        if (args.Contains("--slow-frames")) return SlowFrames.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
