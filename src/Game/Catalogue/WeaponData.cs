using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

public sealed class WeaponData : GameItemData
{
    /// <summary>Bullets have no flight limit of their own: they end by hitting something or by distance.</summary>
    public const float BulletLifetime = 600000f;

    /// <summary>Template name of the model shown in hand and in the arsenal.</summary>
    public string weaponTemplate = "";

    public WeaponType type;

    public int damage;

    /// <summary>Range in metres: melee reach, shot ray length, and flight distance before gravity.</summary>
    public int distance;

    /// <summary>Seconds between two shots.</summary>
    public float fireRate;

    public float penetration;

    /// <summary>What the weapon fires; none for melee.</summary>
    [JsonIgnore] public ProjectileData? projectile;

    [JsonInclude, JsonPropertyName("projectile")] internal string? projectileId;

    /// <summary>Launch speed of the projectile.</summary>
    public int speed;

    /// <summary>The camera's field of view is divided by this while aiming.</summary>
    public float zoom = 1f;

    /// <summary>Scope overlay texture while aiming; none means no scope.</summary>
    public string? scopeSprite;

    public float reloadDuration;
    public bool unlimitAmmo;

    /// <summary>Clip size.</summary>
    public int maxAmmo;

    public int maxReserveAmmo;

    /// <summary>Camera kick per shot in degrees (x pitch, y yaw).</summary>
    public Vector2 recoil;

    /// <summary>Random deviation per shot (x, y): a fraction of the screen for the player's aim; bots scale it by the catalogue's weaponSpreadEffect into degrees.</summary>
    public Vector2 spread;

    /// <summary>Sound names under content/sounds; one attack sound is picked at random per attack.</summary>
    public List<string> attackFx = [];
    public string? changeFx;
    public string? clipOutFx;
    public string? clipInFx;
    public string? emptyFx;
    public string? zoomFx;

    /// <summary>Damage, clip/reserve, fire rate and distance; a melee weapon has no ammunition line.</summary>
    public override string GetDescription() => type == WeaponType.Melee
        ? string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2}", damage, fireRate, distance)
        : string.Format(CultureInfo.InvariantCulture, "{0}\n{1}/{2}\n{3}\n{4}", damage, maxAmmo, maxReserveAmmo, fireRate, distance);

    internal void Validate(ContentChecker check, string path)
    {
        ValidateItem(check, path);
        check.Text(weaponTemplate, $"{path}.weaponTemplate");
        check.Defined(type, $"{path}.type");
        check.Positive(damage, $"{path}.damage");
        check.Positive(distance, $"{path}.distance");
        check.Positive(fireRate, $"{path}.fireRate");
        check.Finite(penetration, $"{path}.penetration");
        check.Positive(zoom, $"{path}.zoom");
        check.Positive(reloadDuration, $"{path}.reloadDuration");
        check.NotNegative(maxReserveAmmo, $"{path}.maxReserveAmmo");
        check.Finite(recoil.X, $"{path}.recoil");
        check.Finite(recoil.Y, $"{path}.recoil");
        check.NotNegative(spread.X, $"{path}.spread");
        check.NotNegative(spread.Y, $"{path}.spread");
        check.NotEmpty(attackFx, $"{path}.attackFx");
        for (var i = 0; i < attackFx.Count; i++) check.Text(attackFx[i], $"{path}.attackFx[{i}]");
        if (type == WeaponType.Melee) return;
        check.Text(projectileId, $"{path}.projectile");
        check.Positive(speed, $"{path}.speed");
        check.Positive(maxAmmo, $"{path}.maxAmmo");
    }

    public bool IsDetonateOnCollision() =>
        projectile != null && (projectile.type == ProjectileType.Bullet || projectile.isDetonateOnCollision);

    /// <summary>−1 when the weapon does no blast damage.</summary>
    public float GetDamageArea() =>
        projectile == null || projectile.type == ProjectileType.Bullet ? -1f : projectile.damageArea;

    public float GetLifetime()
    {
        if (projectile == null)
            throw new InvalidOperationException($"weapon '{id}' has no projectile and so no lifetime");
        return projectile.type == ProjectileType.Bullet ? BulletLifetime : projectile.lifeTime;
    }

    public float GetNoPhysicDistance() => distance;

    public float GetShootAngle() =>
        projectile is { type: ProjectileType.Grenade } ? projectile.throwAngle : 0f;

    public float RagdollKnockback() => projectile?.ragdollKnockback ?? 0f;

    /// <summary>Blast damage dealt to a character at a distance from the explosion.</summary>
    public int GetDamageBasedOnCurve(IBodyPartDefense character, float distanceToTarget)
    {
        if (projectile == null) return 0;
        if (projectile.type == ProjectileType.Bullet)
            throw new InvalidOperationException($"weapon '{id}' fires bullets, which never explode");
        // A missile without a damage area only hits directly; 0 / 0 would poison the curve with NaN.
        if (projectile.damageArea <= 0 || distanceToTarget > projectile.damageArea) return 0;
        var factor = projectile.damageCurve.Evaluate(distanceToTarget / projectile.damageArea);
        var multiplier = GameDataBase.Instance.GetBlowDamageMultiplier(character, penetration);
        return (int)MathF.Round(factor * damage * multiplier, MidpointRounding.ToEven);
    }
}
