namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// The moment of a fresh life in which damage from other characters changes nothing, so nobody dies at
/// his spawn point. Each client keeps it on its own game clock from the calls it receives: the creation
/// or respawn opens it, the character's own attack or the end of the window closes it, and the dead
/// have none.
/// </summary>
public sealed class SpawnProtection
{
    /// <summary>Seconds a spawned or respawned character takes no damage, unless it attacks first.</summary>
    public const float Duration = 3f;

    private float _until = float.NegativeInfinity;

    public void Open(float now) => _until = now + Duration;

    /// <summary>The character's own shot, swing or throw: who attacks gives up his shelter.</summary>
    public void Close() => _until = float.NegativeInfinity;

    public bool IsOn(float now, bool isDead) => !isDead && now < _until;

    /// <summary>
    /// Damage from another character changes nothing now. Its own blast still hurts (it can only come
    /// from an attack, which has closed the window anyway), and the fall-out volume still kills.
    /// </summary>
    public bool Shields(int attackerPid, int ownPid, float now, bool isDead) => attackerPid != ownPid && IsOn(now, isDead);

    /// <summary>Seconds of protection left, 0 when there is none.</summary>
    public float Left(float now, bool isDead) => IsOn(now, isDead) ? _until - now : 0f;
}
