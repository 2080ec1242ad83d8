using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Framework;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Pickups;

/// <summary>
/// The scene's pickup spots by type, and the take: the client that drives the entering character
/// raises it to all, and the server's order decides, the same on every client, which of two
/// takes of one spot counts.
/// </summary>
public sealed class PickUpManager : SceneSingleton<PickUpManager>
{
    /// <summary>The take's event code: [spot id, taker's view id, room time of the take].</summary>
    public const byte TakeEventCode = 40;
    /// <summary>The master's answer to a newcomer: [spot id, room time it is back] for every spot away.</summary>
    public const byte AwayEventCode = 41;
    /// <summary>A take whose time is further than this from the room clock is timed from its arrival.</summary>
    public const double MaxClockSkew = 5.0;

    public Dictionary<PickUpType, List<PickUpEntity>> pickupEntitiesDict = new();

    private readonly List<PickUpEntity> _spots = new();
    private NetClient? _client;

    protected override void Initialize()
    {
        foreach (var type in Enum.GetValues<PickUpType>())
            if (!pickupEntitiesDict.ContainsKey(type)) pickupEntitiesDict[type] = new List<PickUpEntity>();
        Enabled = true;
    }

    public void RegisterPickUp(PickUpEntity spot)
    {
        if (_spots.Contains(spot)) return;
        spot.SpotId = _spots.Count;
        _spots.Add(spot);
        pickupEntitiesDict[spot.pickUpType].Add(spot);
    }

    /// <summary>The nearest spot of the type that is there to take; equal distances keep registration order.</summary>
    public PickUpEntity? GetAnyActiveNearestPickUp(PickUpType type, Vector3 pos) =>
        pickupEntitiesDict.GetValueOrDefault(type)?
            .Where(s => s != null && s.IsAvailable)
            .OrderBy(s => Vector3.DistanceSquared(s.Transform.Position, pos))
            .FirstOrDefault();

    /// <summary>The spot of an id, or none.</summary>
    public PickUpEntity? GetSpot(int id) => id >= 0 && id < _spots.Count ? _spots[id] : null;

    internal void SendTake(PickUpEntity spot, PlayerCharacterEntity taker)
    {
        if (!GameNetwork.IsStarted || !GameNetwork.Client.InRoom) return;
        GameNetwork.Client.RaiseEvent(TakeEventCode, [spot.SpotId, taker.PID, GameNetwork.RoomTime], ReceiverGroup.All);
    }

    protected override void OnEnable()
    {
        if (!GameNetwork.IsStarted) return;
        _client = GameNetwork.Client;
        _client.EventReceived += OnEvent;
        _client.PlayerEntered += OnPlayerEntered;
    }

    protected override void OnDisable()
    {
        if (_client == null) return;
        _client.EventReceived -= OnEvent;
        _client.PlayerEntered -= OnPlayerEntered;
        _client = null;
    }

    // A newcomer would see every spot as there and take one the others still count as away.
    private void OnPlayerEntered(NetPlayer player)
    {
        if (_client is not { IsMasterClient: true } client) return;
        var away = _spots.Where(s => s != null && !s.IsAvailable).SelectMany(s => new object?[] { s.SpotId, s.RestoreAt }).ToArray();
        if (away.Length > 0) client.RaiseEvent(AwayEventCode, away, [player.ActorNumber]);
    }

    private void OnAway(NetEventData received)
    {
        if (_client?.CurrentRoom?.MasterClientId != received.SenderActor || received.Data.Length % 2 != 0)
        {
            Log.Warning($"Pickup state from actor {received.SenderActor} dropped: not the master's, or not pairs of spot id and room time");
            return;
        }
        var now = GameNetwork.RoomTime;
        for (var i = 0; i < received.Data.Length; i += 2)
        {
            if (received.Data[i] is not int id || received.Data[i + 1] is not double restoreAt || GetSpot(id) is not { } spot) continue;
            if (!double.IsFinite(restoreAt) || restoreAt <= now) continue;
            spot.Hide(Math.Min(restoreAt, now + spot.respawnTime + MaxClockSkew));
        }
    }

    private void OnEvent(NetEventData received)
    {
        if (received.Code == AwayEventCode) OnAway(received);
        if (received.Code != TakeEventCode) return;
        if (received.Data is not [int spotId, int viewId, double takenAt])
        {
            Log.Warning($"Pickup take from actor {received.SenderActor} dropped: expected spot id, view id and room time");
            return;
        }
        // A spot or character that is gone by now, or a body that died meanwhile, takes nothing.
        if (GetSpot(spotId) is not { } spot || MatchLookup<ICombatRoster>.Current?.GetPlayerByPID(viewId)?.BaseEntity is not PlayerCharacterEntity { isDead: false } taker) return;
        if (taker.NetworkView is not { } view || !view.IsFromController(new NetMessageInfo(received.SenderActor, null, takenAt)))
        {
            Log.Warning($"Pickup take of spot {spotId} for view {viewId} from actor {received.SenderActor}, who does not drive it, ignored");
            return;
        }
        var now = GameNetwork.RoomTime;
        var start = double.IsFinite(takenAt) && Math.Abs(takenAt - now) <= MaxClockSkew ? takenAt : now;
        if (!spot.Take(start + spot.respawnTime)) return;
        taker.TakePickUp(spot.pickUpType);
    }
}
