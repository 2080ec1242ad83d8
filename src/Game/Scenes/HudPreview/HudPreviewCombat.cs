using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Scenes.HudPreview;

/// <summary>The combat feedback of the preview: a weapon bar of one weapon per class, a hit taken and hits dealt.</summary>
public static class HudPreviewCombat
{
    public static void ShowHits(GameViewUI game)
    {
        if (game.weaponBar is { } bar)
        {
            foreach (var type in new[] { WeaponType.Melee, WeaponType.Pistols, WeaponType.AssaultRifle, WeaponType.SniperRifle, WeaponType.RocketLauncher })
            {
                if (GameDataBase.Instance.GetWeaponDataList(type).FirstOrDefault() is not { } data) continue;
                var weapon = new SceneObject(data.id).AddComponent<WeaponEntity>();
                weapon.data = data;
                weapon.FillClip();
                weapon.FillReserve();
                bar.InitEntry(weapon);
            }
            bar.SelectEntry(2);
        }
        if (game.damageView is not { } damage || Camera.Main?.Transform is not { } camera) return;
        var position = camera.Position;
        var forward = camera.Forward;
        damage.viewer = () => (position, forward);
        damage.GameObject.AddComponent<RepeatedHits>().damage = damage;
    }

    /// <summary>Low on health just after a hit from behind: the edges glow red, the middle stays clear.</summary>
    public static void ShowLowHealth(GameViewUI game)
    {
        const int health = 18;
        game.SetHealth(health, 100);
        game.SetArmor(0, 100);
        if (game.damageView is not { } damage || Camera.Main?.Transform is not { } camera) return;
        var (position, forward) = (camera.Position, camera.Forward);
        damage.viewer = () => (position, forward);
        damage.health = () => (health, 100);
        damage.GetDamage(12);
        damage.IndicateDamageDirection(position - forward * 10);
    }

    /// <summary>The lobby's character preview with a rifle and armour, standing before the camera and slowly turning.</summary>
    public static void ShowCharacter(GameViewUI game)
    {
        game.Hide();
        if (Camera.Main?.Transform is not { } camera) return;
        Scenes.Match.CombatTemplates.Register();
        var catalogue = GameDataBase.Instance;
        // Down on the arena floor, at the height of the lobby's camera, the character facing it.
        var feet = new Vector3(camera.Position.X, 0f, camera.Position.Z) + Vector3.Normalize(new Vector3(camera.Forward.X, 0, camera.Forward.Z)) * 6f;
        var eye = feet + new Vector3(0f, 1.2f, 3.4f);
        camera.SetPositionAndRotation(eye, Engine.Maths.QuaternionX.LookRotation(feet + new Vector3(0f, 0.95f, 0f) - eye));
        var facing = Engine.Maths.QuaternionX.LookRotation(Vector3.UnitZ);
        var armour = new[] { BodyPartType.Head, BodyPartType.Torso }
            .Select(part => catalogue.GetArmorDataList(part).FirstOrDefault()?.id).OfType<string>();
        var rifle = catalogue.GetWeaponDataList(WeaponType.AssaultRifle).FirstOrDefault()?.id;
        Combat.Preview.LobbyPreviewBuilder.Build(1, rifle, armour, feet, facing);
    }

    // The marks live for less than a second; the preview keeps taking and dealing hits so a screenshot at any frame shows them.
    private sealed class RepeatedHits : Behaviour
    {
        public const float Interval = 0.5f;

        public Combat.Indicators.DamageViewUI? damage;

        private float _next;

        protected override void Update()
        {
            if (damage == null || Time.GameTime < _next || Camera.Main?.Transform is not { } camera) return;
            _next = Time.GameTime + Interval;
            var (position, forward) = (camera.Position, camera.Forward);
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            damage.ResetDamage();
            damage.GetDamage(40);
            damage.DeactivateAllIndicators();
            damage.IndicateDamageDirection(position - forward * 10);
            damage.IndicateDamageDirection(position - right * 10 + forward * 3);
            damage.ShowDamageOnPosition(position + forward * 14 + right * 2, 25);
            damage.ShowDamageOnPosition(position + forward * 14 - right * 3 + Vector3.UnitY, 48);
        }
    }
}
