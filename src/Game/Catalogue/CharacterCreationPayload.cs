namespace Brickfire.Game.Catalogue;

/// <summary>
/// The creation payload of a character's networked object:
/// [skin index, weapon ids, grenade id, armour ids, team, bot nick (bots only)].
/// </summary>
public sealed record CharacterCreationPayload(
    int SkinIndex, string[] WeaponIds, string GrenadeId, string[] ArmorIds, Team Team, string? BotNick = null)
{
    public object?[] ToArray() => BotNick == null
        ? [SkinIndex, WeaponIds, GrenadeId, ArmorIds, (int)Team]
        : [SkinIndex, WeaponIds, GrenadeId, ArmorIds, (int)Team, BotNick];

    /// <summary>Reads a received payload; a wrong shape or type gives the reason instead.</summary>
    public static CharacterCreationPayload? TryRead(object?[] data, out string error)
    {
        error = "";
        if (data is [int skin, string[] weapons, string grenade, string[] armors, int team, .. var rest] && rest.Length <= 1)
        {
            if (rest is [not string]) error = "element 5 (bot nick) is not a string";
            else if (!Enum.IsDefined((Team)team)) error = $"team {team} is not a team";
            else return new CharacterCreationPayload(skin, weapons, grenade, armors, (Team)team, rest is [string nick] ? nick : null);
            return null;
        }
        error = $"expected [int32, string[], string, string[], int32, (string)], got [{string.Join(", ", data.Select(v => v?.GetType().Name ?? "null"))}]";
        return null;
    }
}
