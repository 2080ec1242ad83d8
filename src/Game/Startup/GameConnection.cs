using Brickfire.Engine.Logging;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Match;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Net;
using Brickfire.Net.Server;

namespace Brickfire.Game.Startup;

/// <summary>
/// The game's connection to a server: one started inside this process (the default), the one the
/// command line or the network settings name, or none at all in offline mode.
/// </summary>
public sealed class GameConnection : IDisposable
{
    /// <summary>The network settings: "embedded", or HOST:PORT of a server to use.</summary>
    public const string ServerSettingKey = "NETWORK_SERVER_KEY";

    public const string Embedded = "embedded";

    /// <summary>The embedded server takes this port when it is free, so a second game can find it.</summary>
    public const int PreferredEmbeddedPort = 5055;

    private GameConnection(NetClient client, NetServerHost? server, ServerLink? link)
    {
        Client = client;
        Server = server;
        Link = link;
    }

    public NetClient Client { get; }

    /// <summary>The server running inside this process, if any.</summary>
    public NetServerHost? Server { get; }

    /// <summary>What keeps an online game connected and tells the lobby when it is not; none offline.</summary>
    public ServerLink? Link { get; }

    public static GameConnection Open(GameOptions options)
    {
        // The client's library and the embedded server's share one log.
        LiteNetLib.NetDebug.Logger = NetLibraryLog.Instance;
        var client = GameNetwork.Start(new NetClient());
        client.NickName = MatchServices.Game.Loadout.NickName;
        if (options.Offline)
        {
            client.OfflineMode = true;
            return new GameConnection(client, null, null);
        }
        var (settings, server) = Choose(options.Server);
        MatchStart.Settings = settings;
        var link = new ServerLink(client, settings);
        LobbyNotice.Lines = () => link.Notice;
        return new GameConnection(client, server, link);
    }

    /// <summary>Connects now unless connected, connecting or offline; the lobby asks once the terms are accepted.</summary>
    public void Connect()
    {
        if (Link == null || Client.IsConnected || Client.IsConnecting) return;
        Link.Connect();
    }

    /// <summary>The server's address as the lobby shows it; "offline" without one.</summary>
    public string Address => Link?.Address ?? "offline";

    private static (NetSettings, NetServerHost?) Choose(ServerAddress? fromCommandLine)
    {
        var address = fromCommandLine ?? Configured();
        if (address != null) return (new NetSettings { Host = address.Host, Port = address.Port }, null);
        var server = StartEmbedded();
        return (new NetSettings { Host = "127.0.0.1", Port = server.Port }, server);
    }

    private static ServerAddress? Configured()
    {
        var setting = Prefs.GetString(ServerSettingKey, Embedded);
        if (setting == Embedded) return null;
        if (ServerAddress.TryParse(setting, out var address, out var problem)) return address;
        Log.Warning($"network setting {ServerSettingKey}: {problem} Using the embedded server.");
        return null;
    }

    private static NetServerHost StartEmbedded()
    {
        void ServerLog(string line) => Log.Info("<color=grey>[server]</color> " + line);
        try
        {
            var preferred = NetLibraryLog.Instance.Quietly(() => NetServerHost.Start(PreferredEmbeddedPort, log: ServerLog));
            Log.Info($"Game server running inside the game on 127.0.0.1:{preferred.Port}");
            return preferred;
        }
        catch (IOException)
        {
            // Another game or server has the port: any free one will do.
            var server = NetServerHost.Start(0, log: ServerLog);
            Log.Info($"Port {PreferredEmbeddedPort} is taken. Game server running inside the game on 127.0.0.1:{server.Port}");
            return server;
        }
    }

    public void Dispose()
    {
        if (Link != null)
        {
            LobbyNotice.Lines = static () => [];
            Link.Dispose();
        }
        GameNetwork.Stop();
        Server?.Dispose();
        NetLibraryLog.Instance.Flush();
    }
}
