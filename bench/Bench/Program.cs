/*
 * Sends play-alloc and play-cover, without the command word, to their own runners, and any other
 * arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Tarnik.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "play-alloc")
            return PlayAllocation.Run(args.AsSpan(1));
        if (args.Length > 0 && args[0] == "play-cover")
            return PlayCover.Run(args.AsSpan(1));
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
