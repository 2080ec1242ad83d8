/*
 * Defines the options and the probe command, parses the arguments and runs the chosen action,
 * whose result becomes the exit code. Parse errors are dealt with before Invoke, so no action
 * starts on bad input. The custom parsers report a bad value through AddError, and whatever they
 * return along with it goes unused.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using Brickfire.Server.Probe;

namespace Brickfire.Server;

/// <summary>The dedicated server's command line: serve by default, or probe a running server.</summary>
internal static class ServerCommandLine
{
    /// <summary>
    /// Differs from 0 and 1, which the server and the probes return for success and failure.
    /// </summary>
    public const int UsageError = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var port = new Option<int>("--port")
        {
            Description = "UDP port to listen on (0: any free port)", DefaultValueFactory = _ => 5055,
            CustomParser = result => ParseInt(result, "--port", 0, 65535),
        };
        var bind = new Option<IPAddress>("--bind")
        {
            Description = "Address to listen on (127.0.0.1 unless told otherwise)",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = result =>
            {
                var text = result.Tokens.Single().Value;
                if (IPAddress.TryParse(text, out var address)) return address;
                result.AddError($"--bind: '{text}' is not an IP address.");
                return null;
            },
        };
        var root = new RootCommand("Brickfire dedicated server") { port, bind };
        // The lambda runs only from Invoke, after the errors have been checked. With no token to
        // cancel, the server runs until a signal stops it.
        root.SetAction(parsed => DedicatedServer.Run(parsed.GetValue(port), parsed.GetValue(bind)!, output, CancellationToken.None));
        root.Subcommands.Add(ProbeCommand(output));

        var parseResult = root.Parse(args);
        if (parseResult.Errors.Count > 0)
        {
            foreach (var parseError in parseResult.Errors) error.WriteLine(parseError.Message);
            error.WriteLine("Try --help.");
            return UsageError;
        }
        // Passing the writers on sends the library's own text, such as help, to them too.
        return parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    private static Command ProbeCommand(TextWriter output)
    {
        var target = new Argument<IPEndPoint>("HOST:PORT")
        {
            Description = "The server to probe",
            CustomParser = result =>
            {
                var text = result.Tokens.Single().Value;
                if (IPEndPoint.TryParse(text, out var endPoint) && endPoint.Port != 0) return endPoint;
                result.AddError($"'{text}' is not HOST:PORT (for example 127.0.0.1:5055).");
                return null;
            },
        };
        var clients = new Option<int>("--clients")
        {
            Description = "Number of test clients (2 to 16)", DefaultValueFactory = _ => 3,
            CustomParser = result => ParseInt(result, "--clients", 2, 16),
        };
        var hostile = new Option<bool>("--hostile")
        {
            Description = "Check instead that the server stands up to lying datagrams and one address taking every connection",
        };
        var probe = new Command("probe", "Connects test clients to a server and checks that they agree") { target, clients, hostile };
        probe.SetAction(parsed =>
        {
            var endPoint = parsed.GetValue(target)!;
            var host = endPoint.Address.ToString();
            // The hostile probe sets its own numbers of connections, so --clients is not read for
            // it.
            return parsed.GetValue(hostile)
                ? new HostileProbe(host, endPoint.Port, output).Run()
                : new ProbeRun(host, endPoint.Port, parsed.GetValue(clients), output).Run();
        });
        return probe;
    }

    private static int ParseInt(ArgumentResult result, string option, int min, int max)
    {
        var text = result.Tokens.Single().Value;
        // Both bounds are included. A sign is allowed by the number style, so -1 parses and is
        // then refused by the range, while 5055.5 or an overflowing number fails to parse; all get
        // the same message.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        result.AddError($"{option} must be a whole number from {min} to {max}, not '{text}'.");
        // For --port 0 is also a valid value, so it is the recorded error, not this result, that
        // stops the run.
        return 0;
    }

    /// <summary>
    /// One decimal and a point in every culture: 1234.56 becomes 1234.6.
    /// </summary>
    internal static string Format(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
