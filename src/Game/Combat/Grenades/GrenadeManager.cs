using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Combat.Grenades;

/// <summary>
/// The hand grenade of every character, players and bots alike: a throw takes a moment from the
/// button to the release, and the released grenade is an ordinary projectile with a blast.
/// </summary>
public static class GrenadeManager
{
    /// <summary>Seconds from the button to the release.</summary>
    public const float ReleaseDelay = 0.8f;
    /// <summary>Seconds the weapon in hand cannot fire after the button.</summary>
    public const float FireBlock = 1f;

    private static (GameDataBase Catalogue, WeaponData Record)? _cache;

    /// <summary>The grenade's weapon record, made from the catalogue's first grenade; none when the catalogue has no grenade.</summary>
    public static WeaponData? grenadeData
    {
        get
        {
            var catalogue = GameDataBase.Instance;
            if (_cache is { } cached && cached.Catalogue == catalogue) return cached.Record;
            if (catalogue.grenadeDataList.Count == 0)
            {
                Log.Warning("The catalogue has no grenade");
                return null;
            }
            _cache = (catalogue, catalogue.grenadeDataList[0].GenerateWeaponData());
            return _cache.Value.Record;
        }
    }

    /// <summary>Starts a throw on the thrower's own client; a second press during a throw does nothing.</summary>
    public static void Attack(BaseCharacterEntity character)
    {
        if (character == null || !character.isHaveGrenade || character.isThrowingGrenade) return;
        character.isThrowingGrenade = true;
        var weapon = character.GetSelectedWeaponEntity();
        weapon?.AddCustomTime(FireBlock);
        character.isHaveGrenade = false;
        CoroutineActions.ExecuteAction(ReleaseDelay, () => Release(character, weapon));
    }

    /// <summary>The player's release: along the screen centre, the body turned to it and the view left where it was.</summary>
    public static void GrenadeAttack(PlayerCharacterEntity character)
    {
        if (grenadeData is not { } record) return;
        var view = character.cameraParent;
        var (viewPosition, viewRotation) = view != null ? (view.Position, view.Rotation) : default;
        var direction = Camera.Main is { } camera ? camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction : (view ?? character.Transform).Forward;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() > 1e-8f) character.Transform.LocalRotation = QuaternionX.LookRotation(Vector3.Normalize(flat));
        if (view != null) view.SetPositionAndRotation(viewPosition, viewRotation);
        character.SendGrenade(MuzzleOf(character), direction, record.id);
    }

    private static void Release(BaseCharacterEntity character, Weapons.WeaponEntity? remembered)
    {
        if (character == null) return;
        var stillReady = !character.isDead && character.GetSelectedWeaponEntity() == remembered;
        if (!stillReady || character is not PlayerCharacterEntity player || grenadeData is not { } record)
        {
            // A cancelled throw keeps the grenade, and the next press may start a new one.
            character.isThrowingGrenade = false;
            character.isHaveGrenade = true;
            return;
        }
        if (player is BotCharacterEntity bot) bot.SendGrenade(MuzzleOf(bot), BotThrowDirection(bot), record.id);
        else GrenadeAttack(player);
    }

    private static Vector3 MuzzleOf(BaseCharacterEntity character) =>
        character.GetSelectedWeaponEntity()?.MuzzlePosition ?? (character.cameraParent ?? character.Transform).Position;

    // At its target without spread; along its view when the target went in the meantime.
    private static Vector3 BotThrowDirection(BotCharacterEntity bot) =>
        bot.GetShotDirection() is var direction && direction != Vector3.Zero ? direction : (bot.cameraParent ?? bot.Transform).Forward;
}
