using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>A character's state stream tick: health, armor and weapon index, three int32 values in this order.</summary>
public static class CharacterStateStream
{
    public static void Write(NetStateWriter stream, int health, int armor, int weaponIndex)
    {
        stream.SendNext(health);
        stream.SendNext(armor);
        stream.SendNext(weaponIndex);
    }

    /// <summary>Reads one tick; false (fields left at 0) when a value is missing or not an int32.</summary>
    public static bool TryRead(NetStateReader stream, out int health, out int armor, out int weaponIndex)
    {
        health = armor = weaponIndex = 0;
        if (Next(stream) is not int h || Next(stream) is not int a || Next(stream) is not int w) return false;
        (health, armor, weaponIndex) = (h, a, w);
        return true;
    }

    private static object? Next(NetStateReader stream) => stream.HasNext ? stream.ReceiveNext() : null;
}
