using System.Globalization;
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Pickups;
using Brickfire.Game.Network;

namespace Brickfire.MultiClient.Tests.Client;

// Grenades and pickups, as this client sees them.
public sealed partial class ClientDriver
{
    private int _takesSeen;

    /// <summary>From now on, counts the pickup takes this client receives.</summary>
    public void WatchTakes() => GameNetwork.Client.EventReceived += e =>
    {
        if (e.Code == PickUpManager.TakeEventCode) _takesSeen++;
    };

    public int TakesSeen => _takesSeen;

    /// <summary>The nearest available spot of a type (0 ammo, 1 health, 2 armour), or -1.</summary>
    public int NearestPickUp(int type, float x, float y, float z) =>
        PickUpManager.Instance?.GetAnyActiveNearestPickUp((PickUpType)type, new Vector3(x, y, z))?.SpotId ?? -1;

    public float[] PickUpPosition(int id)
    {
        var p = PickUpManager.Instance!.GetSpot(id)!.Transform.Position;
        return [p.X, p.Y, p.Z];
    }

    /// <summary>"available|restoreAt|roomTime" of a spot, times in round-trip form.</summary>
    public string PickUpState(int id)
    {
        var spot = PickUpManager.Instance!.GetSpot(id)!;
        return string.Join('|', spot.IsAvailable, spot.RestoreAt.ToString("R", CultureInfo.InvariantCulture),
            GameNetwork.RoomTime.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>The room clock runs in real time: a test shortens a spot's absence.</summary>
    public void SetRespawnTime(int id, float seconds) => PickUpManager.Instance!.GetSpot(id)!.respawnTime = seconds;

    /// <summary>The grenade button of the local character.</summary>
    public void ThrowGrenade() => Character(MyViewId).OnClickThrowGrenade();

    public bool HasGrenade(int viewId) => Character(viewId).isHaveGrenade;
}
