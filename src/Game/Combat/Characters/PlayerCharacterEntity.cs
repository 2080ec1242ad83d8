using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A human player's character: created on every client from its payload, driven by its owner's
/// inputs, followed by the other copies through calls and the state stream.
/// </summary>
public partial class PlayerCharacterEntity : BaseCharacterEntity, INetworkCreatedHandler, INetworkStateStream
{
    /// <summary>Health and armour as the damage, pickup and respawn calls alone left them.</summary>
    private readonly CalledLife _calledLife = new(MaxHealth, MaxArmor);
    private readonly CharacterStateStream _lifeStream = new();

    public void OnNetworkCreated(NetworkView view)
    {
        ReadPayload(view.InstantiationData);
        nickname = CreationNickname(view);
        InitOnNetInstantiate();
        StartSpawnProtectionIfNew();
        NetEventUtil.SendEvent(NetEventTypeEnum.UpdateTeamEvent);
        MatchLookup<ICombatRoster>.Current?.UpdateData(this);
    }

    public bool IsBot => this is BotCharacterEntity;

    public override bool IsLocalPlayer => IsMine && !IsBot;

    /// <summary>The creation sequence on every client: camera, skin, label, life, equipment.</summary>
    public void InitOnNetInstantiate()
    {
        if (IsLocalPlayer) CancelAim();
        InitCamera();
        PaintBody();
        UpdateNick();
        if (IsLocalPlayer && MatchLookup<ICombatHud>.Current is { } hud) hud.Character = this;
        health = armor = isDead ? 0 : MaxHealth;
        _calledLife.Set(health, armor);
        maxArmor = MaxArmor;
        Equip();
        SetCollidersActive(!isDead);
        _initialized = true;
    }

    protected override void Start()
    {
        if (!IsMine && GameNetwork.IsStarted && !GameNetwork.Client.IsMasterClient) CallUpdateDeadState();
        if (!IsLocalPlayer) return;
        dlog.RegisterAuto(this);
        CombatContext.Current.LocalTeam = team;
        MatchLookup<ICombatRoster>.Current?.UpdateTeamColors();
    }

    public void WriteState(NetStateWriter stream) => _lifeStream.Write(stream, health, armor, weaponIndex);

    public void ReadState(NetStateReader stream, NetMessageInfo info)
    {
        var tick = CharacterStateStream.TryRead(stream, out var h, out var a, out var w);
        if (tick == LifeTick.Absent) return;
        if (tick == LifeTick.Malformed)
        {
            Log.Warning($"Character state of view {PID} from actor {info.SenderActor} dropped: expected three int32 values");
            return;
        }
        (health, armor) = (Math.Clamp(h, 0, MaxHealth), Math.Clamp(a, 0, maxArmor));
        _calledLife.LearnFromTick(health, armor);
        if (w >= 0 && w < _weaponEntityList.Count) ShowStreamedWeapon(w);
    }

    public override void ShowAmmo(WeaponEntity weapon) => MatchLookup<ICombatHud>.Current?.UpdateAmmo(weapon.GetAmmoInClip(), weapon.GetAmmoInReserve(), weapon.data.unlimitAmmo);

    /// <summary>The name the roster shows: the owner's nickname for a player.</summary>
    protected virtual string CreationNickname(NetworkView view) => MatchText.Nickname(view.Owner?.NickName);

    /// <summary>The bot nick of the payload, when there is one.</summary>
    protected string? PayloadBotNick { get; private set; }

    private void ReadPayload(object?[] data)
    {
        var payload = CharacterCreationPayload.TryRead(data, out var error);
        if (payload == null)
        {
            Log.Warning($"Character {PID} created with a bad payload ({error}); it keeps the defaults");
            return;
        }
        var skins = GameDataBase.Instance.skinsList.Count;
        _textureIndex = skins == 0 ? 0 : Math.Clamp(payload.SkinIndex, 0, skins - 1);
        _weaponNameArray = payload.WeaponIds;
        _grenadeName = payload.GrenadeId;
        _armorNameArray = payload.ArmorIds;
        team = payload.Team;
        PayloadBotNick = payload.BotNick;
    }
}
