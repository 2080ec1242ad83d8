/*
 * Runs a server in the foreground until it is told to stop, and returns the process's exit code.
 * Run turns signals and the caller's token into one linked token, routes the network library's log
 * to the output, and hands over to Host, which starts the server and prints load lines until that
 * token fires.
 */
using System.Net;
using System.Runtime.InteropServices;
using Brickfire.Net.Server;

namespace Brickfire.Server;

/// <summary>Hosts the server until Ctrl-C or SIGTERM (or the token), reporting its load every ten seconds.</summary>
internal static class DedicatedServer
{
    private static readonly TimeSpan ReportInterval = TimeSpan.FromSeconds(10);

    public static int Run(int port, IPAddress bind, TextWriter output, CancellationToken cancellation)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        void Stop(PosixSignalContext context)
        {
            // Suppresses the runtime's default termination, so that Host can leave its loop and
            // dispose the server.
            context.Cancel = true;
            stop.Cancel();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var library = new LibraryLog((_, line) => output.WriteLine(line));
        var previous = LiteNetLib.NetDebug.Logger;
        // The logger is static and shared by the process, so the finally block puts the earlier
        // one back.
        LiteNetLib.NetDebug.Logger = library;
        try
        {
            return Host(port, bind, output, stop.Token);
        }
        finally
        {
            LiteNetLib.NetDebug.Logger = previous;
        }
    }

    private static int Host(int port, IPAddress bind, TextWriter output, CancellationToken stop)
    {
        NetServerHost host;
        try
        {
            host = NetServerHost.Start(port, bind, line => output.WriteLine(line));
        }
        catch (IOException exception)
        {
            output.WriteLine(exception.Message);
            return 1;
        }
        using (host)
        {
            output.WriteLine($"Listening on {bind}:{host.Port}");
            var report = new LoadReport();
            // WaitOne returns false when the interval passes, which prints a report, and true as
            // soon as stop is requested, which ends the loop without waiting out the interval.
            while (!stop.WaitHandle.WaitOne(ReportInterval))
            {
                output.WriteLine(host.Inspect(report.Next));
                // Next sets Breakdown, so it must run first.
                output.WriteLine(report.Breakdown);
            }
        }
        output.WriteLine("Server stopped");
        return 0;
    }
}
