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
