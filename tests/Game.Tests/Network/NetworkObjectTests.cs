/*
 * Checks how networked objects are created, called by name and destroyed through an offline
 * client. A registered template builds a Crate, whose callbacks write to a shared journal so that
 * tests can compare their order. Calls travel as a method name with an argument array and reach a
 * handler only through the crate's call table. The constructor resets the engine, registers scene
 * and template, then starts the client and enters a room, since each test instantiates at once.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Network;

[Collection(EngineCollection.Name)]
public class NetworkObjectTests : IDisposable
{
    /// <summary>
    /// Static because the template creates the crates, leaving tests no chance to pass them a list.
    /// The constructor empties it for each test.
    /// </summary>
    private static readonly List<string> Journal = new();
    private readonly List<string> _log = new();
    private readonly NetClient _client;

    private readonly record struct Hit(int Damage, string By) : INetCall<Hit>
    {
        public static string Method => "Hit";

        public object?[] Write() => [Damage, By];

        /// <summary>
        /// Accepts exactly two arguments of the exact types: [25, "bob"] is read, while ["25",
        /// "bob"] and [25] are refused with a default value.
        /// </summary>
        public static bool TryRead(object?[] args, out Hit call)
        {
            call = args is [int damage, string by] ? new Hit(damage, by) : default;
            return args is [int, string];
        }
    }

    private sealed class Crate : Behaviour, INetworkCreatedHandler, INetworkCallHandler
    {
        /// <summary>
        /// The list of what can be called by name; a method not registered here is unreachable,
        /// even if it is public.
        /// </summary>
        private static readonly NetCallTable<Crate> Calls = new NetCallTable<Crate>()
            .On<Hit>((crate, hit, info) => crate.OnHit(hit, info));

        /// <summary>
        /// Captured during Awake to prove that the network view is already attached at that point.
        /// </summary>
        public NetworkView? ViewAtAwake;
        protected override void Awake()
        {
            ViewAtAwake = GetComponent<NetworkView>();
            Journal.Add("Awake");
        }
        public void OnNetworkCreated(NetworkView view) => Journal.Add($"created {view.InstantiationData[0]}");
        protected override void Start() => Journal.Add("Start");

        /// <summary>
        /// The result tells the caller whether a registered handler accepted the arguments.
        /// </summary>
        public bool HandleCall(string method, object?[] args, NetMessageInfo info) => Calls.TryRun(this, method, args, info);

        private void OnHit(Hit hit, NetMessageInfo info) => Journal.Add($"hit {hit.Damage} by {hit.By} from {info.SenderActor}");

        /// <summary>
        /// Public but not registered, so a call naming it must not run it.
        /// </summary>
        public void Secret(int x) => Journal.Add("secret ran");
    }

    public NetworkObjectTests()
    {
        EngineLoop.Reset();
        Journal.Clear();
        Log.WriteToConsole = false;
        Log.MessageLogged += Capture;
        SceneManager.Register(0, "Match", _ => { });
        SceneManager.LoadScene(0);
        Templates.Register("Crate", () =>
        {
            var o = new SceneObject("Crate");
            o.AddComponent<Crate>();
            return o;
        });
        // The connection factory throws, so an attempt to open a real connection would fail
        // loudly. Offline mode is switched on before the first frame.
        _client = GameNetwork.Start(new NetClient(_ => throw new InvalidOperationException("offline")));
        _client.OfflineMode = true;
        EngineLoop.Frame(0.01f);
        _client.CreateRoom("room", new RoomOptions { MaxPlayers = 4 });
        EngineLoop.Frame(0.01f);
    }

    /// <summary>
    /// Stops the network before the engine reset and unhooks the static log event, which would
    /// otherwise keep this instance alive and capturing.
    /// </summary>
    public void Dispose()
    {
        GameNetwork.Stop();
        Log.MessageLogged -= Capture;
        EngineLoop.Reset();
    }

    private void Capture(LogLevel level, string text) => _log.Add(text);

    [Fact]
    public void CopyExistsInsideTheCallAndIsToldBetweenAwakeAndStart()
    {
        // No frame runs before the first checks, so position, Awake and the creation data must all
        // be complete when Instantiate returns. Start waits for the next frame.
        var view = _client.Instantiate("Crate", new Vector3(1, 2, 3), Quaternion.Identity, ["red"])!;
        var copy = (SceneObject)view.Handle!;
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Same(copy.GetComponent<NetworkView>(), copy.GetComponent<Crate>()!.ViewAtAwake);
        Assert.Equal(new[] { "Awake", "created red" }, Journal);
        EngineLoop.Frame(0.01f);
        Assert.Equal(new[] { "Awake", "created red", "Start" }, Journal);
        Assert.True(copy.GetComponent<NetworkView>()!.IsMine);
    }

    [Fact]
    public void CallByNameRunsOnlyRegisteredHandlersWithMatchingArguments()
    {
        var view = _client.Instantiate("Crate", Vector3.Zero, Quaternion.Identity)!;
        var identity = ((SceneObject)view.Handle!).GetComponent<NetworkView>()!;
        // A well-formed call to all also runs on the sender itself, here actor 1.
        identity.Send(new Hit(25, "bob"), RpcTarget.All);
        Assert.Contains("hit 25 by bob from 1", Journal);

        var host = (NetworkObjectHost)_client.ObjectHost!;
        // Pretends the following calls come from actor 2 and passes them straight to the host,
        // bypassing the typed sender.
        var info = new NetMessageInfo(2, null, 0);
        host.InvokeCall(view, "Hit", ["25", "bob"], info);
        host.InvokeCall(view, "Hit", [25], info);
        host.InvokeCall(view, "Secret", [1], info);
        Assert.DoesNotContain("secret ran", Journal);
        Assert.Single(Journal, j => j.StartsWith("hit"));
        // One message for each refused call: text in place of a number, a missing argument and an
        // unregistered name.
        Assert.Equal(3, _log.Count(l => l.Contains("ignored")));
    }

    [Fact]
    public void DestroyRemovesTheCopy()
    {
        var view = _client.Instantiate("Crate", Vector3.Zero, Quaternion.Identity)!;
        var copy = (SceneObject)view.Handle!;
        _client.Destroy(view);
        EngineLoop.Frame(0.01f);
        // The variable still holds its reference, so this relies on SceneObject's own equality,
        // which treats a destroyed object as null. Assert.Null would look at the reference and
        // fail.
        Assert.True(copy == null);
    }

    [Fact]
    public void UnknownTemplateIsLoggedNotThrown()
    {
        var view = _client.Instantiate("NoSuchThing", Vector3.Zero, Quaternion.Identity);
        Assert.Null(view?.Handle);
        Assert.Contains(_log, l => l.Contains("NoSuchThing"));
    }
}
