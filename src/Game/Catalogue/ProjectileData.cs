namespace Brickfire.Game.Catalogue;

/// <summary>How a shot flies and what it does when it lands.</summary>
public sealed class ProjectileData
{
    public string id = "";

    /// <summary>Seconds of flight before the projectile expires (bullets ignore it).</summary>
    public float lifeTime;

    /// <summary>Explodes on contact; meaningful only for missiles and grenades.</summary>
    public bool isDetonateOnCollision;

    /// <summary>Blast radius; 0 is a direct-hit projectile. Meaningful only for missiles and grenades.</summary>
    public float damageArea;

    /// <summary>Fraction of damage over distance / damageArea (0 at the centre, 1 at the edge).</summary>
    public KeyframeCurve damageCurve = new([]);

    /// <summary>Degrees the launch direction is raised; grenades only.</summary>
    public float throwAngle;

    public float ragdollKnockback;

    public ProjectileType type;

    /// <summary>Template names of the projectile and its muzzle, flight and impact effects.</summary>
    public string model = "";
    public string? instanceEffect;
    public string? projectileEffect;
    public string? impactEffect;

    /// <summary>Sound names under content/sounds.</summary>
    public string? instanceSound;
    public string? projectileSound;
    public string? impactSound;

    internal void Validate(ContentChecker check, string path)
    {
        check.Text(id, $"{path}.id");
        check.Positive(lifeTime, $"{path}.lifeTime");
        check.Defined(type, $"{path}.type");
        check.Text(model, $"{path}.model");
        check.NotNegative(damageArea, $"{path}.damageArea");
        check.Finite(throwAngle, $"{path}.throwAngle");
        check.Finite(ragdollKnockback, $"{path}.ragdollKnockback");
        for (var i = 0; i < damageCurve.Keys.Count; i++)
        {
            var key = damageCurve.Keys[i];
            var finite = float.IsFinite(key.time) && float.IsFinite(key.value)
                && float.IsFinite(key.inTangent) && float.IsFinite(key.outTangent);
            check.Require(finite, $"{path}.damageCurve[{i}]", "must hold finite numbers");
        }
        var blasts = type != ProjectileType.Bullet && damageArea > 0;
        check.Require(!blasts || damageCurve.Keys.Count > 0, $"{path}.damageCurve",
            "a projectile with a damage area needs at least one key");
    }
}
