using Brickfire.Game.Scenes.Match;
using System.Globalization;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;
using Brickfire.Net.Transport;

namespace Brickfire.MultiClient.Tests.Client;

/// <summary>
/// Runs inside one client's load context and answers in plain values only: this class and
/// everything it touches are this context's own copies.
/// </summary>
public sealed partial class ClientDriver
{
    private readonly List<string> _problems = new();
    private readonly List<string> _lines = new();
    private NetClient? _client;
    private Func<NetSettings, IClientTransport> _transports = null!;
    private TimeProvider _time = TimeProvider.System;

    /// <summary>
    /// Builds the game's scenes and joins the room of the map and mode on the server. The network library is
    /// the harness's own, so its connections and its clock come from there: loopback UDP on real time, or
    /// the in-memory network on the clock the harness steps.
    /// </summary>
    public void Start(NetSettings settings, Func<NetSettings, IClientTransport> transports, TimeProvider time, string nick, string scene, string mode)
    {
        _transports = transports;
        _time = time;
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        Log.MessageLogged += (level, text) =>
        {
            _lines.Add(text);
            if (level != LogLevel.Info) _problems.Add(text);
        };
        MatchServices.Game = new MatchServices { SavePreferences = static () => { }, Loadout = new ProfileLoadout { NickName = nick } };
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        MatchScenes.Register();
        MatchStart.Settings = settings;
        _client = GameNetwork.Start(new NetClient(transports, time));
        MatchStart.Play(_client, scene, mode);
    }

    /// <summary>One frame; the test's players count as active, since tests step through whole matches.</summary>
    public void Frame(float dt)
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        _forger?.Service();
        EngineLoop.Frame(dt);
    }

    /// <summary>In the room with a character and a running countdown.</summary>
    public bool IsPlaying => _client is { InRoom: true } && RoomPlayersManager.Instance?.Me?.baseEntity != null
                             && RoomSceneManager.Instance is { IsCountdownRunning: true };

    public bool IsMaster => _client is { IsMasterClient: true };

    public int ActorNumber => _client?.CurrentRoom?.LocalActor ?? 0;

    public int MyViewId => Me?.ViewId ?? 0;

    public int MyTeam => (int)(Me?.GetTeam() ?? Team.none);

    /// <summary>The team under the service's key, as this client sees its own player.</summary>
    public int TeamProperty => _client?.LocalPlayer?.Team ?? -1;

    public int CurrentTime => RoomSceneManager.Instance?.CurrentTime ?? -1;

    public string HudView => (PlayerUI.Instance?.View ?? Brickfire.Game.Match.HudView.None).ToString();

    public string LastPrivateMessage => PlayerUI.Instance?.privateMessageView.Last ?? "";

    public int RedTeamScore => RoomSceneManager.Instance?.Context.Scores.Red ?? 0;

    public int BlueTeamScore => RoomSceneManager.Instance?.Context.Scores.Blue ?? 0;

    public bool IsSnapshotReceived => RoomSceneManager.Instance?.IsSnapshotReceived ?? false;

    /// <summary>The load context this game's code runs in.</summary>
    public string ContextName =>
        System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(RoomSceneManager).Assembly)?.Name ?? "";

    /// <summary>Warnings and errors this game logged.</summary>
    public string[] Problems => _problems.ToArray();

    /// <summary>Every roster entry with a character, by view id: "view|nick|team|kills|score|deaths".</summary>
    public string[] Roster() =>
        (RoomPlayersManager.Instance?.players ?? [])
        .Where(p => p.ViewId != 0)
        .OrderBy(p => p.ViewId)
        .Select(p => string.Join('|', p.ViewId.ToString(CultureInfo.InvariantCulture), p.nickname, p.GetTeam(),
            p.kills.ToString(CultureInfo.InvariantCulture), p.score.ToString(CultureInfo.InvariantCulture),
            p.deaths.ToString(CultureInfo.InvariantCulture)))
        .ToArray();

    /// <summary>The ledger's total of one kind of payment or count.</summary>
    public int Ledger(string kind) =>
        ((RewardLedger)MatchServices.Game.Progression).Total(Enum.Parse<ProgressionEntryKind>(kind));

    public void ForceMatchTime(int seconds) => RoomSceneManager.Instance!.ForceMatchTime(seconds);

    /// <summary>
    /// The master puts a bot of the team into the room; its view id. It stands to be shot: while the
    /// fresh lives' protection runs out it must not score kills of its own.
    /// </summary>
    public int SpawnBot(int team, string nick)
    {
        var loadout = MatchServices.Game.Loadout;
        var payload = new CharacterCreationPayload(0, loadout.WeaponIds, loadout.GrenadeId, [], (Team)team, nick);
        var view = _client!.InstantiateRoomObject(GameDataBase.Instance.botTemplate, Vector3.Zero, Quaternion.Identity, payload.ToArray());
        var id = view?.ViewId ?? throw new InvalidOperationException("only the master creates bots");
        ((BotCharacterEntity)Character(id)).isDummy = true;
        return id;
    }

    /// <summary>This client judges shots, each as hard as the attacker's weapons allow, until they take all the victim's health and armour.</summary>
    public void Kill(int victimViewId, int attackerViewId)
    {
        var victim = Character(victimViewId);
        var hardest = HitCeiling.Direct(Character(attackerViewId).CarriedDamageSources(), GameDataBase.Instance.capDamage);
        for (var left = BaseCharacterEntity.MaxHealth + BaseCharacterEntity.MaxArmor; left > 0; left -= hardest)
            victim.CallAddDamage(attackerViewId, Math.Min(hardest, left), Vector3.UnitZ, victim.Transform.Position + Vector3.UnitY);
    }

    /// <summary>A hit sent straight to every client, as one judged before this client saw the victim's respawn.</summary>
    public void SendHit(int victimViewId, int attackerViewId, int damage) =>
        Character(victimViewId).NetworkView!.Send(new AddDamage(attackerViewId, damage, Vector3.UnitZ, Vector3.Zero), RpcTarget.All);

    /// <summary>Whether this client's copy of a character is still protected by its spawn.</summary>
    public bool IsSpawnProtected(int viewId) => Character(viewId).IsSpawnProtected;

    /// <summary>Whether this client's copy shows the protection's glow on its body.</summary>
    public bool IsGlowing(int viewId) =>
        Character(viewId).GameObject.GetComponentsInChildren<BoxModel>().Any(m => SpawnShimmer.IsGlow(m) && m.Enabled);

    /// <summary>Some character of this client's roster is still protected by its spawn.</summary>
    public bool AnyoneProtected =>
        RoomPlayersManager.Instance?.players.Any(p => p.baseEntity is PlayerCharacterEntity { IsSpawnProtected: true }) ?? false;

    /// <summary>The damage the HUD last showed this client's player taking.</summary>
    public int LastDamageTaken => PlayerUI.Instance?.lastDamageTaken ?? 0;

    /// <summary>The killer's name the respawn menu shows.</summary>
    public string RespawnKillerName => PlayerUI.Instance?.respawnKillerName ?? "";

    /// <summary>The respawn menu's button.</summary>
    public void Respawn() => PlayerUI.Instance!.OnClickRespawnButton();

    /// <summary>Puts this client's copy of the character somewhere no spawn area is.</summary>
    public void MoveAway(int viewId) => Character(viewId).Transform.Position = new Vector3(500f, 40f, 500f);

    /// <summary>This client's copy of a character: "dead|health|armor|inTeamArea".</summary>
    public string CharacterState(int viewId)
    {
        var character = Character(viewId);
        return string.Join('|', character.isDead, character.health.ToString(CultureInfo.InvariantCulture),
            character.armor.ToString(CultureInfo.InvariantCulture), InTeamArea(character));
    }

    private static bool InTeamArea(PlayerCharacterEntity character)
    {
        var driver = RoomSceneManager.Instance!;
        var areas = character.team switch
        {
            Team.red => driver.redPlayerSpawnAreas,
            Team.blue => driver.bluePlayerSpawnAreas,
            _ => driver.allPlayerSpawnAreas,
        };
        // A body placed at an area's edge may be nudged out by a wall up to its own width.
        const float nudge = 0.5f;
        return areas.Any(area =>
        {
            var local = area.Transform.InverseTransformPoint(character.Transform.Position);
            return Math.Abs(local.X) <= area.size.X / 2f + nudge && Math.Abs(local.Z) <= area.size.Y / 2f + nudge;
        });
    }

    private static PlayerCharacterEntity Character(int viewId) =>
        RoomPlayersManager.Instance!.GetPlayerByPID(viewId)?.baseEntity as PlayerCharacterEntity
        ?? throw new InvalidOperationException($"no character {viewId} here");

    /// <summary>The owner puts its own character somewhere, facing a yaw.</summary>
    public void PlaceMe(float x, float y, float z)
    {
        var me = Character(MyViewId);
        var controller = me.characterController!;
        controller.Enabled = false;
        me.Transform.Position = new Vector3(x, y, z);
        controller.Enabled = true;
    }

    /// <summary>Turns the local character's view so the screen centre lies on the target's chest.</summary>
    public void AimAt(int viewId)
    {
        var chest = Character(viewId).Transform.Position + new Vector3(0f, 1.15f, 0f);
        AimAtPoint(chest.X, chest.Y, chest.Z);
    }

    /// <summary>Walks the local character: strafe and forward input, each -1..1.</summary>
    public void Walk(float strafe, float forward) => Character(MyViewId).MovementInput = new Vector2(strafe, forward);

    /// <summary>The fire button, pressed once.</summary>
    public void Fire() => Character(MyViewId).OnClickAttack();

    /// <summary>Turns the local character's view so the screen centre lies on a point.</summary>
    public void AimAtPoint(float x, float y, float z)
    {
        var me = Character(MyViewId);
        var target = new Vector3(x, y, z);
        // The camera rig eases the recoil back; here the aim starts from a settled view.
        Camera.Main!.Transform.LocalRotation = Quaternion.Identity;
        for (var i = 0; i < 4; i++)
        {
            var to = target - Camera.Main!.Transform.Position;
            me.RotationInput = new Vector2(MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI);
            me.Rotate();
        }
    }

    /// <summary>Every shot exactly through the screen centre.</summary>
    public void SniperMode(bool on) => GameSettings.Instance.isSniperMode = on;

    /// <summary>The weapon bar: the slot's weapon in hand on every client.</summary>
    public void SelectWeapon(int slot) => Character(MyViewId).CallSelectWeapon(slot);

    public int SelectedSlot(int viewId) => Character(viewId).weaponIndex;

    /// <summary>The slot whose model this client shows in the character's hand, or -1.</summary>
    public int ShownSlot(int viewId)
    {
        var weapons = Character(viewId).WeaponEntities;
        var shown = weapons.Where(w => w.model != null && w.model.ActiveSelf).ToList();
        return shown.Count == 1 ? weapons.ToList().IndexOf(shown[0]) : -1;
    }

    /// <summary>Whether this client shows the character's name label.</summary>
    public bool LabelShown(int viewId) => Character(viewId).nickLabel is { } label && label.GameObject.ActiveSelf;

    /// <summary>Whether this client's copy lies as a ragdoll.</summary>
    public bool IsRagdoll(int viewId) => Character(viewId).ragdoll is { Enabled: true };

    /// <summary>This client judges a hit of a given damage.</summary>
    public void Hurt(int victimViewId, int attackerViewId, int damage) =>
        Character(victimViewId).CallAddDamage(attackerViewId, damage, Vector3.UnitZ, Vector3.Zero);

    /// <summary>Where the last projectile of this client ended its flight (pooled objects keep their place).</summary>
    public float[] LastProjectileEnd()
    {
        var p = SceneManager.ActiveScene.AllObjects().Select(o => o.GetComponent<ProjectileEntity>()).Last(e => e != null)!.Transform.Position;
        return [p.X, p.Y, p.Z];
    }

    /// <summary>Where this client shows a character's pelvis: it flies with the ragdoll.</summary>
    public float[] PelvisPosition(int viewId)
    {
        var p = Character(viewId).GetComponent<Skeleton>()![Bone.Pelvis]!.Position;
        return [p.X, p.Y, p.Z];
    }

    /// <summary>The newest line of the kill feed.</summary>
    public string LastKillFeed => PlayerUI.Instance?.battleMessageView.Last ?? "";

    /// <summary>The weapon the respawn menu names.</summary>
    public string RespawnWeaponText => PlayerUI.Instance?.respawnWeaponText ?? "";

    /// <summary>This client's copy of a character's position as x, y, z.</summary>
    public float[] Position(int viewId)
    {
        var p = Character(viewId).Transform.Position;
        return [p.X, p.Y, p.Z];
    }

    /// <summary>The log lines this game wrote that start with a prefix.</summary>
    public string[] LogLines(string prefix) => _lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    public void Stop()
    {
        _forger?.Dispose();
        GameNetwork.Stop();
        EngineLoop.Reset();
    }

    private static RoomPlayersManager.Player? Me => RoomPlayersManager.Instance?.Me;
}
