using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>A hand grenade; not for sale. The thrower works on the weapon record it generates.</summary>
public sealed class GrenadeData
{
    public string id = "";
    public string title = "";
    public int damage;
    public float penetration;

    [JsonIgnore] public ProjectileData projectile = null!;

    [JsonInclude, JsonPropertyName("projectile")] internal string? projectileId;

    public int speed;

    internal void Validate(ContentChecker check, string path)
    {
        check.Text(id, $"{path}.id");
        check.Text(title, $"{path}.title");
        check.Positive(damage, $"{path}.damage");
        check.Finite(penetration, $"{path}.penetration");
        check.Positive(speed, $"{path}.speed");
        check.Text(projectileId, $"{path}.projectile");
    }

    /// <summary>A new weapon record of type Other carrying the grenade's combat values; everything else default.</summary>
    public WeaponData GenerateWeaponData() => new()
    {
        id = id,
        title = title,
        damage = damage,
        penetration = penetration,
        projectile = projectile,
        speed = speed,
        type = WeaponType.Other,
    };
}
