namespace Brickfire.Game.Seams;

/// <summary>What the local player brings into a match: profile identity and the equipped items.</summary>
public interface IMatchLoadout
{
    string NickName { get; }

    int Level { get; }

    int SkinIndex { get; }

    /// <summary>One weapon id per slot, in slot order.</summary>
    string[] WeaponIds { get; }

    string GrenadeId { get; }

    string[] ArmorIds { get; }
}
