/*
 * Selects flight and blast rules; zero, the default, is Bullet.
 */
namespace Brickfire.Game.Catalogue;

public enum ProjectileType
{
    Bullet = 0,
    Missile = 1,
    Grenade = 2,
}
