/*
 * Checks the content the game ships, read through the catalogue and settings singletons, so a
 * failure here can come from an edit of the data as well as of the code. The tests compare ids,
 * order, prices and sounds with the expected ones, and use reference equality to prove that
 * records point at shared instances instead of copies. They only read the singletons, which other
 * tests may share.
 */
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

[Collection(EngineCollection.Name)]
public class ShippedContentTests
{
    private static GameDataBase Catalogue => GameDataBase.Instance;

    /// <summary>
    /// The ids stand in the order the catalogue must list them, weakest first, so a new or
    /// rebalanced weapon may need its row changed too.
    /// </summary>
    public static TheoryData<WeaponType, string[]> WeaponClasses => new()
    {
        { WeaponType.Melee, ["knife", "machete", "axe", "katana"] },
        { WeaponType.Pistols, ["pistol", "revolver", "heavy_pistol", "machine_pistol"] },
        { WeaponType.AssaultRifle, ["carbine", "assault_rifle", "battle_rifle", "heavy_rifle"] },
        { WeaponType.SniperRifle, ["hunting_rifle", "marksman_rifle", "sniper_rifle", "anti_materiel_rifle"] },
        { WeaponType.RocketLauncher, ["bazooka", "rocket_launcher", "grenade_launcher", "triple_rocket"] },
    };

    [Fact]
    public void Instance_is_loaded_once_and_kept()
    {
        Assert.Same(GameDataBase.Instance, GameDataBase.Instance);
        Assert.Same(GameSettings.Instance, GameSettings.Instance);
    }

    [Theory]
    [MemberData(nameof(WeaponClasses))]
    public void Every_class_holds_its_weapons_ordered_by_strength(WeaponType type, string[] ids)
    {
        var list = Catalogue.GetWeaponDataList(type);
        Assert.Equal(ids, list.Select(w => w.id));
        Assert.All(list, w => Assert.Equal(type, w.type));
        // Damage is divided by fireRate, so a smaller fireRate makes a stronger weapon: 22 damage
        // at 0.1 counts as 220.
        var damagePerSecond = list.Select(w => w.damage / w.fireRate).ToList();
        Assert.Equal(damagePerSecond.Order(), damagePerSecond);
        // The sorted comparison above would accept two equal neighbours; this rules out ties, so
        // the order by strength is strict.
        Assert.Equal(damagePerSecond.Count, damagePerSecond.Distinct().Count());
    }

    [Fact]
    public void Class_index_shares_the_lists_of_the_catalogue()
    {
        // The dictionary must hold the very list objects of the typed properties, so both ways in
        // see the same records.
        Assert.Same(Catalogue.meleeWeaponDataList, Catalogue.weaponDataDict[WeaponType.Melee]);
        Assert.Same(Catalogue.rocketLauncherWeaponDataList, Catalogue.weaponDataDict[WeaponType.RocketLauncher]);
        Assert.False(Catalogue.weaponDataDict.ContainsKey(WeaponType.Other));
        Assert.Same(Catalogue.handsArmorDataList, Catalogue.armorDataDict[BodyPartType.Hand]);
        // Other has no key in the dictionary, yet the lookup method answers with an empty list
        // where indexing the dictionary would throw.
        Assert.Empty(Catalogue.GetWeaponDataList(WeaponType.Other));
    }

    [Fact]
    public void Projectiles_resolve_to_the_shared_instances_of_the_projectile_list()
    {
        var weapons = Catalogue.weaponDataDict.Values.SelectMany(list => list).ToList();
        // ReferenceEquals makes an equal but separate projectile fail. Melee weapons are left out
        // here because they must have no projectile at all, which is checked next.
        foreach (var weapon in weapons.Where(w => w.type != WeaponType.Melee))
            Assert.Contains(Catalogue.projectileDataList, p => ReferenceEquals(p, weapon.projectile));
        Assert.All(Catalogue.meleeWeaponDataList, w => Assert.Null(w.projectile));
        // Two weapons that name the same projectile get one object, so a change to it would show
        // in both.
        Assert.Same(Catalogue.GetWeaponData("pistol")!.projectile, Catalogue.GetWeaponData("revolver")!.projectile);

        var grenade = Catalogue.GetGrenadeData("grenade_data_f1");
        Assert.NotNull(grenade);
        Assert.Same(grenade, Catalogue.grenadeDataList[0]);
        Assert.Contains(Catalogue.projectileDataList, p => ReferenceEquals(p, grenade.projectile));
        Assert.Equal(ProjectileType.Grenade, grenade.projectile.type);
    }

    [Fact]
    public void Rocket_launchers_explode_and_guns_fire_bullets()
    {
        foreach (var weapon in Catalogue.rocketLauncherWeaponDataList)
        {
            // A weapon without a blast reports -1, so a positive area proves that the launcher's
            // projectile explodes.
            Assert.True(weapon.GetDamageArea() > 0, weapon.id);
            Assert.True(weapon.projectile!.damageCurve.Keys.Count > 0, weapon.id);
        }
        var guns = Catalogue.pistolsWeaponDataList.Concat(Catalogue.assaultRifleWeaponDataList)
            .Concat(Catalogue.sniperRifleWeaponDataList);
        Assert.All(guns, w => Assert.Equal(ProjectileType.Bullet, w.projectile!.type));
    }

    [Fact]
    public void Maps_offer_modes_of_the_mode_list_and_leave_room_for_players()
    {
        Assert.Equal(["BlockArena", "OldTown", "TwinBases"], Catalogue.mapsDataList.Select(m => m.sceneName));
        // These limits follow the order of the scene names above: 6 for BlockArena, 10 for OldTown
        // and 12 for TwinBases.
        Assert.Equal(new byte[] { 6, 10, 12 }, Catalogue.mapsDataList.Select(m => m.maxPlayersCount));
        foreach (var map in Catalogue.mapsDataList)
        {
            Assert.NotEmpty(map.avaliableModes);
            Assert.All(map.avaliableModes, mode => Assert.Contains(Catalogue.modeDataList, m => ReferenceEquals(m, mode)));
            // Bots may fill all places but one: a map for 6 players allows from 0 to 5 bots.
            Assert.InRange(map.maxBotsCount, 0, map.maxPlayersCount - 1);
        }
        Assert.Contains(Catalogue.GetModeData(ModeType.TeamMatch)!, Catalogue.GetMapData("TwinBases")!.avaliableModes);
    }

    [Fact]
    public void Settings_name_a_test_map_and_mode_of_the_catalogue()
    {
        var settings = GameSettings.Instance;
        // The settings must resolve to the catalogue's own records, and the chosen mode must be
        // among those the chosen map offers.
        Assert.Same(Catalogue.GetMapData("BlockArena"), settings.testMapData);
        Assert.Same(Catalogue.GetModeData(ModeType.DeathMatch), settings.testModeData);
        Assert.Contains(settings.testModeData!, settings.testMapData!.avaliableModes);
        Assert.Equal(500, settings.pingDisconnect);
        Assert.Equal(60, settings.afkTimeDisconnect);
    }

    [Fact]
    public void Every_armour_list_starts_with_a_free_piece_and_grows_in_defence()
    {
        // Going through the enum's values means that a new body part without an armour list of at
        // least three pieces fails here.
        foreach (var part in Enum.GetValues<BodyPartType>())
        {
            var list = Catalogue.GetArmorDataList(part);
            Assert.True(list.Count >= 3, part.ToString());
            Assert.False(list[0].isLocked);
            var defence = list.Select(a => a.defense).ToList();
            // Unlike weapon strength, defence may stay equal from one piece to the next; it only
            // must not fall.
            Assert.Equal(defence.Order(), defence);
        }
    }

    [Fact]
    public void Default_weapons_are_free()
    {
        // The first entry of a class is its default, and it is also the weakest by the order
        // checked above, so a reordered list can put a locked weapon here.
        foreach (var list in Catalogue.weaponDataDict.Values)
            Assert.False(list[0].isLocked, list[0].id);
    }

    [Fact]
    public void Weapon_sounds_follow_the_generated_file_names()
    {
        foreach (var weapon in Catalogue.weaponDataDict.Values.SelectMany(list => list))
        {
            // The names come from the weapon's id, so renaming an id means renaming its sounds:
            // knife needs weapons/knife_attack, and exactly one attack sound is allowed.
            Assert.Equal([$"weapons/{weapon.id}_attack"], weapon.attackFx);
            Assert.Equal($"weapons/{weapon.id}_reload", weapon.clipInFx);
            Assert.Equal($"weapons/{weapon.id}_empty", weapon.emptyFx);
        }
    }

    [Fact]
    public void Currencies_skins_and_bot_names_are_complete()
    {
        Assert.All(Enum.GetValues<CurrencyType>(), type => Assert.NotNull(Catalogue.GetCurrencyData(type)));
        string[] skins = ["skin_soldier", "skin_red", "skin_blue", "skin_ninja", "skin_robot", "skin_zombie", "skin_desert", "skin_arctic"];
        Assert.Equal(skins, Catalogue.skinsList.Select(s => s.id));
        Assert.True(Catalogue.botNickList.Count >= 30);
        // The count alone would let a repeated nickname pass, so the distinct names must be as
        // many as the names.
        Assert.Equal(Catalogue.botNickList.Count, Catalogue.botNickList.Distinct().Count());
    }

    [Fact]
    public void Lookups_return_nothing_for_unknown_ids()
    {
        Assert.Null(Catalogue.GetWeaponData("no_such_weapon"));
        Assert.Null(Catalogue.GetWeaponData(null));
        // knife is a real id, but of a weapon, so the armour lookup must not find it.
        Assert.Null(Catalogue.GetArmorData("knife"));
        Assert.Null(Catalogue.GetMapData("Nowhere"));
        Assert.Null(Catalogue.GetModeData(ModeType.FreePlay));
        // Mode names match by exact case.
        Assert.Null(Catalogue.GetModeData("deathmatch"));
        Assert.Null(Catalogue.GetModeData((string?)null));
        // Enum parsing in .NET accepts digits as a value, so a lookup built on it alone could take
        // this text for a mode; only names may match.
        Assert.Null(Catalogue.GetModeData("1"));
        Assert.Same(Catalogue.modeDataList[0], Catalogue.GetModeData("DeathMatch"));
    }
}
