using System.Numerics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat;

/// <summary>What the fight asks of the match's driver: the camera to make, the idle timer, spawn points and kills.
/// The match's driver implements it.</summary>
public interface ICombatDriver
{
    /// <summary>The template a main camera is made from when the scene has none.</summary>
    string CameraTemplate { get; }

    /// <summary>The player did something: the idle time starts again.</summary>
    void ResetAfkTimer();

    Vector3 GetPlayerSpawnPosition(Team team);

    /// <summary>A character died by another's hand (or its own).</summary>
    void KillEvent(int attackerID, int attackedID, bool isGrenade);
}
