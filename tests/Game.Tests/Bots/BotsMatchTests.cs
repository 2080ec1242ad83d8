/*
 * Runs bots inside full match scenes and checks how they are created, named, killed, brought back,
 * armed and commanded over the network. The constructor registers the map scenes and the scene
 * spawner; each test then starts a match with GamePlays, lets frames pass with Step, StepSeconds
 * or StepUntil, and asserts on Roster, Context and the bot entities. What a test sets up before
 * GamePlays, such as the player's level, another client or the bot template, decides the room the
 * match starts with. The trigger and grenade tests switch m_isAIEnabled off first, so that the bot
 * acts only when the test calls it.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Persistence;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Bots;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Pickups;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Bots;

/// <summary>Bots in real match scenes (map, waypoints, physics) on the game client and bare clients.</summary>
public class BotsMatchTests : MatchSpineFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this setup runs again before every match
    /// below.
    /// </summary>
    public BotsMatchTests()
    {
        var maps = GameDataBase.Instance.mapsDataList;
        // Scene numbers start at 1 and follow catalogue order, so the first map becomes scene 1
        // and the third becomes scene 3.
        for (var i = 0; i < maps.Count; i++) SceneManager.Register(1 + i, maps[i].sceneName, MatchScene.Builder(maps[i].sceneName));
        Services.Bots = new SceneBotSpawner();
    }

    /// <summary>
    /// Built anew from the roster on each read, so it follows joins and removals. A test that
    /// watches one bot over time takes Bots[0] once and keeps it. Each entry marked isBot must
    /// already have its botEntity.
    /// </summary>
    private static List<BotCharacterEntity> Bots =>
        Roster.players.Where(p => p.isBot).Select(p => p.botEntity!).ToList();

    [Theory]
    [InlineData("BlockArena", "DeathMatch")]
    [InlineData("TwinBases", "TeamMatch")]
    public void TheMasterFillsTheRoomFromTheFirstMatchOnUpToTheMapsBotCount(string map, string mode)
    {
        GamePlays(map, mode);
        var count = GameDataBase.Instance.GetMapData(map)!.maxBotsCount;
        Assert.Equal(count, Context.MaxBots);
        Assert.Equal(count, Bots.Count);
        Assert.All(Bots, b => Assert.Contains(b.botNick, GameDataBase.Instance.botNickList));
        // A repeated nickname would make the distinct count smaller than the bot count.
        Assert.Equal(Bots.Count, Bots.Select(b => b.botNick).Distinct().Count());
        Assert.All(Bots, b => Assert.True(b.mind.m_isAIEnabled));
        if (mode != "TeamMatch")
        {
            // DeathMatch has no sides, so the bots carry Team.none and the balance check below
            // does not apply.
            Assert.All(Bots, b => Assert.Equal(Team.none, b.team));
            return;
        }
        // Both counts include people as well as bots. A total of six must split 3 to 3, while an
        // odd total such as five can only reach 3 to 2, hence the allowed difference of one either
        // way.
        var blue = Roster.players.Count(p => p.GetTeam() == Team.blue);
        var red = Roster.players.Count(p => p.GetTeam() == Team.red);
        Assert.InRange(blue - red, -1, 1);
    }

    [Fact]
    public void TheLocalCharacterAndTheSpawnerListTheirDebugSwitchesAndTheKeptDebugToolIsFound()
    {
        GamePlays("BlockArena", "DeathMatch");
        Step(2);

        var linked = DLog.ScriptsToDebug.Where(r => r.IsAuto && r.LinkedComponent != null).Select(r => r.LinkedComponent).ToList();
        Assert.Contains(Roster.Me!.baseEntity, linked);
        Assert.Contains(BotsSpawner.Instance, linked);
        // The match has already been filled with bots here, so their absence from the list is a
        // real result and not a matter of timing.
        Assert.DoesNotContain(linked, c => c is BotCharacterEntity);
        var tool = DebugTool.Instance;
        Assert.True(tool != null, "the debug tool");
        Assert.Equal(DebugTool.ObjectName, tool!.Name);
        Assert.Equal(SceneManager.KeptScene.Name, tool.GameObject.SceneName);
        // Searches the objects of all scenes, so a second debug tool made on entering the match
        // would fail here even though Instance finds one.
        Assert.Single(SceneManager.AllSceneObjects(), o => o.Name == DebugTool.ObjectName);
    }

    [Fact]
    public void TheEndOfAMatchKeepsTheBotCountWhoeverJoined()
    {
        GamePlays("BlockArena", "DeathMatch");
        Other("Bob");
        StepUntil(() => Roster.players.Count == 6, "Bob listed");
        // Set before the match ends, because the end is where the population is brought into line
        // with this number.
        Context.MaxBots = 3;
        Driver.EndMatchEvent();
        Step(3);
        // Four entries are two people and two bots: with MaxBots at 3, Bob takes the place of one
        // bot.
        Assert.Equal(4, Roster.players.Count);
        Assert.Equal(2, Bots.Count);
    }

    [Fact]
    public void ACreationThatAddsNoRosterEntryEndsThePopulationWithALogLine()
    {
        var catalogue = GameDataBase.Instance;
        // The catalogue instance is shared with other tests, so the real name is kept here and put
        // back in the finally block even when an assert fails. Otherwise later matches would start
        // without bots.
        var template = catalogue.botTemplate;
        catalogue.botTemplate = "NoSuchTemplate";
        try
        {
            GamePlays("BlockArena", "DeathMatch");
            Assert.Empty(Bots);
            // A single line shows that the spawner gave up at the first failed creation instead of
            // trying, and logging, once for each bot still wanted.
            Assert.Single(Logged, l => l.Text == BotsSpawner.StoppedLog);
        }
        finally { catalogue.botTemplate = template; }
    }

    [Fact]
    public void AKilledBotFallsScoresOnceAndComesBackTenSecondsLaterArmedAndFull()
    {
        GamePlays("BlockArena", "DeathMatch");
        var me = Roster.Me!;
        var bot = Bots[0];
        // Shots are fired before the death so that the full clips checked after the comeback show
        // a refill, not weapons that were never used.
        foreach (var weapon in bot.WeaponEntities) weapon.Attack();
        bot.CallDie(me.ViewId);
        // The second call arrives while the bot is already dead and must add neither a kill nor a
        // death.
        bot.CallDie(me.ViewId);
        Step(2);
        Assert.True(bot.isDead);
        Assert.Equal(1, me.kills);
        Assert.Equal(1, Roster.GetPlayerByPID(bot.PID)!.deaths);
        StepSeconds(9.8f);
        Assert.True(bot.isDead);
        // Together with the 9.8 seconds above, this allows a comeback between about 9.8 and 10.2
        // seconds. The loop stops in the very frame the bot returns, before further fighting can
        // change its health or armour.
        for (var i = 0; i < 0.4f / FrameTime && bot.isDead; i++) Step(1);
        Assert.False(bot.isDead);
        Assert.Equal((100, bot.maxArmor), (bot.health, bot.armor));
        Assert.InRange(bot.weaponIndex, 1, 4);
        // Back in the fight at once: the weapon in hand may have fired in the frame it came back.
        Assert.All(bot.WeaponEntities, w => Assert.InRange(w.GetAmmoInClip(), w == bot.GetSelectedWeaponEntity() ? w.data.maxAmmo - 1 : w.data.maxAmmo, w.data.maxAmmo));
        Assert.Equal(1, me.kills);
    }

    /// <summary>
    /// With Auto, level 1 gives Easy and level 6 gives Normal. A player who is alone gets his own
    /// choice whatever his level, so level 12 with Easy stays Easy. In the last row company has
    /// joined, the choice of Hard no longer counts, and level 1 leads back to Easy.
    /// </summary>
    [Theory]
    [InlineData(1, BotDifficulty.Auto, false, BotSkillLevel.Easy)]
    [InlineData(6, BotDifficulty.Auto, false, BotSkillLevel.Normal)]
    [InlineData(1, BotDifficulty.Hard, false, BotSkillLevel.Hard)]
    [InlineData(12, BotDifficulty.Easy, false, BotSkillLevel.Easy)]
    [InlineData(1, BotDifficulty.Hard, true, BotSkillLevel.Easy)]
    public void TheBotsFightAtTheMastersLevelsSkillOrAtHisChoiceWhileHeIsAlone(int level, BotDifficulty setting, bool company, BotSkillLevel expected)
    {
        // Stored data moves to an empty folder, then Prefs is reloaded and the cache cleared, so
        // that values kept from the previous folder cannot decide the skill.
        var data = Directory.CreateTempSubdirectory("brickfire-bots-").FullName;
        var previous = App.DataPath;
        App.SetDataPath(data);
        Prefs.Reload();
        CacheUtil.Clear();
        try
        {
            ((ProfileLoadout)Services.Loadout).Level = level;
            BotDifficultySetting.Set(setting);
            GamePlays("BlockArena", "DeathMatch");
            if (!company) Assert.All(Bots, b => Assert.Equal(expected, b.mind.fire.Skill.level));
            else
            {
                // The bots read the room's skill anew at their next target; the room's rule has changed at once.
                Other("Bob");
                StepUntil(() => Game.CurrentRoom!.PlayerCount == 2, "Bob in the room");
            }
            Assert.Equal(expected, BotSkillRule.ForThisRoom().level);
        }
        finally
        {
            // The path goes back before Prefs is read again, and the temporary folder is deleted
            // only once the path has left it.
            CacheUtil.Clear();
            App.SetDataPath(previous);
            Prefs.Reload();
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void ABotsTriggerPullCountsOnlyWhenTheWeaponTookIt()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bot = Bots[0];
        // With the mind running, the bot could turn, change target or fire during the second that
        // passes below, and the clip count would prove nothing.
        bot.mind.m_isAIEnabled = false;
        var me = Roster.Me!.baseEntity!;
        bot.m_targetEnemy = me;
        var toMe = me.Transform.Position - bot.Position;
        // The height difference is dropped, so the bot turns about the vertical axis only and
        // stays upright.
        bot.Transform.Rotation = QuaternionX.LookRotation(new Vector3(toMe.X, 0f, toMe.Z));
        bot.CallSelectWeapon(2);
        StepSeconds(1f);
        var weapon = bot.GetSelectedWeaponEntity()!;
        // Read after the weapon change and the wait, so the count belongs to the weapon in hand.
        // From a clip of 12, both pulls together must leave 11, and aiming afterwards must still
        // leave 11.
        var clip = weapon.GetAmmoInClip();
        Assert.True(bot.AttackTargetEnemy());
        Assert.False(bot.AttackTargetEnemy()); // still cooling down in the same frame
        Assert.Equal(clip - 1, weapon.GetAmmoInClip());
        bot.AimAtTargetEnemy();
        Assert.Equal(clip - 1, weapon.GetAmmoInClip());
    }

    [Fact]
    public void ABotThatFallsOutOfTheMapDies()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bot = Bots[0];
        var controller = bot.characterController!;
        // The controller is off while the position is written directly, so that the jump is not
        // handled as a move of its own.
        controller.Enabled = false;
        bot.Transform.Position = new Vector3(5f, -52f, 5f);
        controller.Enabled = true;
        // Waits for the roster's death count, not only for isDead, so the fall must be scored as
        // well.
        StepUntil(() => Roster.GetPlayerByPID(bot.PID)!.deaths == 1, "the fallen bot's death scored");
        Assert.True(bot.isDead);
    }

    [Theory]
    [InlineData(10, 60)] // Hard
    [InlineData(5, 120)] // Normal
    [InlineData(1, 180)] // Easy
    public void BotsChaseShootAndKillAPlayerAloneOnTheMapAtEverySkill(int masterLevel, int seconds)
    {
        ((ProfileLoadout)Services.Loadout).Level = masterLevel;
        GamePlays("BlockArena", "DeathMatch");
        var me = Roster.Me!;
        // The limit is in game time, turned into frames by FrameTime, and the loop ends at the
        // player's first death. The weaker the skill, the longer the bots are given.
        for (var i = 0; i < seconds / FrameTime && me.deaths == 0; i++)
        {
            // The local player gives no input for up to 180 seconds, so without this reset the
            // idle limit could end his match before a bot finds him.
            Driver.ResetAfkTimer();
            Step(1);
        }
        Assert.True(me.deaths > 0, $"nobody killed the player within {seconds} s");
        // A death alone does not tell its cause, so some bot must have a kill to its name too.
        Assert.Contains(Roster.players, p => p.isBot && p.kills > 0);
    }

    [Fact]
    public void AHurtBotHeadsForTheNearestHealthSpotAndAnEmptyMapOfSpotsGivesNone()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bot = Bots[0];
        var spots = PickUpManager.Instance!.pickupEntitiesDict[PickUpType.HEALTH];
        // Worked out apart from the bot's own search, by straight-line distance. No frame passes
        // before the comparison, so the bot still stands where it was measured.
        var nearest = spots.MinBy(s => Vector3.Distance(s.Transform.Position, bot.Position))!;

        Assert.True(bot.TrySelectPickup(PickUpType.HEALTH));
        Assert.Same(nearest, bot.m_botTargetPickup);
        Assert.Equal(nearest.Transform.Position, bot.TargetPickupPosition);
        Assert.True(bot.IsTargetPickupItemActive);

        // Only the items are switched off; the spots stay in the dictionary. The search must
        // therefore look at the item, and a failed search must also drop the pickup chosen before.
        foreach (var spot in spots) spot.item!.SetActive(false);
        Assert.False(bot.TrySelectPickup(PickUpType.HEALTH));
        Assert.False(bot.IsHavePickup);
    }

    [Fact]
    public void ABotThrowsItsGrenadeOnlyAtATargetWithinTheCone()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bot = Bots[0];
        bot.mind.m_isAIEnabled = false;
        // Three throws follow: without a target, with the target straight behind, and with it
        // straight ahead. The one that succeeds comes last because it uses up the grenade.
        bot.m_targetEnemy = null;
        bot.CallThrowGrenade();
        Assert.True(bot.isHaveGrenade);

        var me = Roster.Me!.baseEntity!;
        bot.m_targetEnemy = me;
        var away = me.Transform.Position - bot.Position;
        bot.Transform.Rotation = QuaternionX.LookRotation(new Vector3(-away.X, 0f, -away.Z));
        bot.CallThrowGrenade();
        Assert.True(bot.isHaveGrenade);

        bot.Transform.Rotation = QuaternionX.LookRotation(new Vector3(away.X, 0f, away.Z));
        bot.CallThrowGrenade();
        Assert.False(bot.isHaveGrenade);
        Assert.Single(Logged, l => l.Text == BotWarnings.UndefinedAction);
    }

    [Fact]
    public void OnlyTheMastersNameAndDeadStateCount()
    {
        // Host joins first and is the room's master, so the local client and Eve both hold mere
        // copies of his bot.
        var host = Other("Host");
        var eve = Other("Eve");
        var botId = CreateCharacter(host, Team.none, botNick: "Rusty");
        GamePlays("BlockArena", "DeathMatch");
        var bot = Entry(botId).botEntity!;
        Assert.Equal("Rusty", bot.botNick);
        // Eve sends through her own copy of the bot's view, so the calls are well formed and only
        // their sender is wrong.
        var view = eve.GetView(botId)!;
        eve.Rpc(view, BotName.WireName, RpcTarget.All, "Evil");
        eve.Rpc(view, UpdateDeadState.WireName, RpcTarget.All);
        Step(4);
        Assert.Equal(("Rusty", false), (Entry(botId).nickname, bot.isDead));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("who is not the master"));

        host.Rpc(host.GetView(botId)!, BotName.WireName, RpcTarget.All, "<color=red>Rex");
        host.Rpc(host.GetView(botId)!, UpdateDeadState.WireName, RpcTarget.All);
        Step(4);
        // The opening angle bracket is escaped, so the name is shown as plain text and cannot
        // colour the label.
        Assert.Equal("&lt;color=red>Rex", Entry(botId).nickname);
        Assert.True(bot.isDead);
        Assert.False(bot.nickLabel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABotThatIsNotTheMastersNeverDecides()
    {
        var host = Other("Host");
        var botId = CreateCharacter(host, Team.none, botNick: "Rusty");
        GamePlays("BlockArena", "DeathMatch");
        var bot = Entry(botId).botEntity!;
        var start = bot.Transform.Position;
        // Two seconds give a thinking bot ample time to move, so an unchanged position shows that
        // this client makes no decisions for it.
        StepSeconds(2f);
        Assert.False(bot.mind.m_isAIEnabled);
        Assert.Equal(start, bot.Transform.Position);
    }
}
