using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A character's life on its state stream: health, armor and weapon index, three int32 values in this order.
/// They mostly repeat, and the calls already carry every change, so a tick has them only when one changed,
/// when a player has just come in, and on every <see cref="RefreshTicks"/>th tick besides, for a lost tick.
/// </summary>
public sealed class CharacterStateStream
{
    public const int RefreshTicks = 10;

    private (int Health, int Armor, int Weapon)? _sent;
    private int _ticksSinceSent;

    public void Write(NetStateWriter stream, int health, int armor, int weaponIndex)
    {
        if (!stream.Full && _sent == (health, armor, weaponIndex) && ++_ticksSinceSent < RefreshTicks) return;
        (_sent, _ticksSinceSent) = ((health, armor, weaponIndex), 0);
        stream.SendNext(health);
        stream.SendNext(armor);
        stream.SendNext(weaponIndex);
    }

    /// <summary>
    /// Reads the life of one tick: <see cref="LifeTick.Absent"/> when the tick does not start with it (the next
    /// value is not an int32), <see cref="LifeTick.Malformed"/> (fields left at 0) when it starts but a value
    /// is missing or not an int32.
    /// </summary>
    public static LifeTick TryRead(NetStateReader stream, out int health, out int armor, out int weaponIndex)
    {
        health = armor = weaponIndex = 0;
        if (stream.PeekNext() is not int) return LifeTick.Absent;
        if (Next(stream) is not int h || Next(stream) is not int a || Next(stream) is not int w) return LifeTick.Malformed;
        (health, armor, weaponIndex) = (h, a, w);
        return LifeTick.Read;
    }

    private static object? Next(NetStateReader stream) => stream.HasNext ? stream.ReceiveNext() : null;
}
