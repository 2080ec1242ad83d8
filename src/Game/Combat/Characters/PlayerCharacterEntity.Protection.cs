using Brickfire.Engine;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

// A fresh life is safe from other characters for a moment, so nobody dies at his spawn point.
// Every client judges the damage calls, so every client keeps the window itself, from what all of
// them receive in the same order: the creation or respawn opens it, the character's own shot,
// swing or throw closes it early. The clock is each client's own, from the call's arrival.
public partial class PlayerCharacterEntity
{
    /// <summary>Seconds a spawned or respawned character takes no damage, unless it attacks first.</summary>
    public const float SpawnProtectionTime = SpawnProtection.Duration;

    private readonly SpawnProtection _protection = new();

    /// <summary>The window is open; the glow of <see cref="SpawnShimmer"/> shows it.</summary>
    public bool IsSpawnProtected => _protection.IsOn(Time.GameTime, isDead);

    /// <summary>Damage from another character changes nothing now (<see cref="SpawnProtection.Shields"/>).</summary>
    public bool IsSpawnProtectedFrom(int attackerPID) => _protection.Shields(attackerPID, PID, Time.GameTime, isDead);

    /// <summary>Seconds of protection left, 0 when there is none.</summary>
    public float SpawnProtectionLeft => _protection.Left(Time.GameTime, isDead);

    private void StartSpawnProtection()
    {
        _protection.Open(Time.GameTime);
        (GetComponent<SpawnShimmer>() ?? GameObject.AddComponent<SpawnShimmer>()).Show(BodyModels);
    }

    private void EndSpawnProtection() => _protection.Close();

    // A character that was already in the room when this client joined is not new here; only the
    // others saw it arrive, and its window has passed, or nearly, for them.
    private void StartSpawnProtectionIfNew()
    {
        if (!isDead && GameNetwork.IsRoomJoined) StartSpawnProtection();
    }
}
