/*
 * Joins one network client to a recording object host and keeps what its events report as text and
 * flags, which the run waits on and compares between clients.
 */
using Brickfire.Net;

namespace Brickfire.Server.Probe;

internal sealed class ProbeClient : IDisposable
{
    public ProbeClient(int index)
    {
        Client = new NetClient { NickName = $"probe{index}", ObjectHost = Host };
        // Code, sender and data all go into the text, so comparing the lists checks content and
        // order together.
        Client.EventReceived += raised => Events.Add($"{raised.Code} from {raised.SenderActor}: {string.Join(",", raised.Data)}");
        Client.JoinRandomFailed += (_, _) => JoinRandomFailed = true;
        Client.Disconnected += (cause, reason) => Disconnect = $"{cause}: {reason}";
    }

    public NetClient Client { get; }

    public ProbeHost Host { get; } = new();

    public List<string> Events { get; } = [];

    public bool JoinRandomFailed { get; set; }

    public string? Disconnect { get; private set; }

    public void Dispose()
    {
        Client.Disconnect();
        Client.Dispose();
    }
}
