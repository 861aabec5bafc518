using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Vostrel.Benchmarks;

internal static class Program
{
    // In process, so that both sides of every ratio are measured by the same runtime in the same run.
    private static void Main(string[] args)
    {
        if (args is ["measure", "store", .. var store])
        {
            Server.StoreStartMeasurements.Run(store);
            return;
        }

        if (args is ["measure", .. var which])
        {
            LoadMeasurements.Run(which);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, DefaultConfig.Instance
            .AddJob(Job.ShortRun.WithIterationCount(8).WithToolchain(InProcessEmitToolchain.Instance)));
    }
}
