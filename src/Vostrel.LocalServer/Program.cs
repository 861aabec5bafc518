using System.CommandLine;
using System.Data.Common;
using System.Runtime.InteropServices;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer;

/// <summary>Runs the server alone, so that several games can share it.</summary>
internal static class Program
{
    private const string ClientTokenVariable = "VOSTREL_CLIENT_TOKEN";

    private static async Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen.",
            DefaultValueFactory = _ => "http://127.0.0.1:5270",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder for the database, the outbox and the activities.",
            Required = true,
        };
        var tiles = new Option<string?>("--tiles")
        {
            Description = "A folder of {z}/{x}/{y}.pbf files to serve in place of the invented geography.",
        };

        var command = new RootCommand("Vostrel's game server, tile service and activity service.") { urls, data, tiles };
        command.SetAction((parsed, _) => Serve(new LocalServerOptions
        {
            Urls = parsed.GetRequiredValue(urls),
            DataFolder = parsed.GetRequiredValue(data),
            Tiles = parsed.GetValue(tiles),
            ClientToken = Environment.GetEnvironmentVariable(ClientTokenVariable),
            Log = Console.Error.WriteLine,
        }));

        // The command line's own handling of signals would end the process before the server has stopped.
        return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static async Task<int> Serve(LocalServerOptions options)
    {
        // What it keeps holds e-mail addresses, password hashes and tracks, whatever the umask that it was started under.
        CreationMask.KeepToOwner();

        // From the first moment, a signal to end stops the server: what it is answering is answered, and the store is closed.
        // A second signal ends the process at once, in case stopping hangs.
        using var stop = new CancellationTokenSource();
        PosixSignal[] endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        var signals = endings.Select(ending => PosixSignalRegistration.Create(ending, signal =>
        {
            signal.Cancel = !stop.IsCancellationRequested;
            _ = stop.CancelAsync();
        })).ToList();
        try
        {
            using var server = LocalServerHost.Start(options);
            Console.WriteLine($"Listening on {server.Origin}");
            Console.WriteLine(string.IsNullOrEmpty(options.ClientToken)
                ? $"Games need the client token from {ClientTokenFile.PathIn(options.DataFolder)}"
                : $"Games need the client token from {ClientTokenVariable}");
            await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (
            error is IOException or UnauthorizedAccessException or DbException or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
        finally
        {
            signals.ForEach(signal => signal.Dispose());
        }
    }
}
