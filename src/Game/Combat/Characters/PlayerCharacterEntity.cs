using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Seams;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A human player's character, kept small until the full one comes: a box body, the creation payload,
/// the health/armour/weapon stream, the death call that reports the kill on every client and the respawn.
/// </summary>
public partial class PlayerCharacterEntity : BaseCharacterEntity, INetworkCreatedHandler, INetworkStateStream
{
    public static readonly Vector3 BodySize = new(0.8f, 1.8f, 0.5f);

    public void OnNetworkCreated(NetworkView view)
    {
        ReadPayload(view.InstantiationData);
        nickname = CreationNickname(view);
        PaintBody();
        if (view.IsMine && !IsBot && PlayerUI.Instance is { } hud) hud.character = this;
        RoomPlayersManager.Instance?.UpdateData(this);
    }

    protected override void Start()
    {
        if (IsMine && !IsBot) NetTeamUtil.CurrentTeam = team;
    }

    public bool IsBot => this is BotCharacterEntity;

    /// <summary>The death call, sent to all by the client that saw the character at zero.</summary>
    [NetRpc]
    public void CallDieRPC(int attackerPID)
    {
        if (isDead) return;
        DiePart(attackerPID, false);
        if (!IsMine || IsBot) return;
        MatchSeams.Adverts.ShowInterstitial();
        MatchSeams.Adverts.PrepareInterstitial();
    }

    /// <summary>Sends the death call to every client.</summary>
    public void CallDie(int attackerPID) => NetworkView?.Rpc(nameof(CallDieRPC), RpcTarget.All, attackerPID);

    /// <summary>Reports the kill; the owner sees who killed him. Then the character is dead.</summary>
    protected virtual void DiePart(int attackerPID, bool isGrenadeKill)
    {
        var killer = RoomPlayersManager.Instance?.GetPlayerByPID(attackerPID)?.baseEntity;
        RoomSceneManager.Instance?.KillEvent(attackerPID, PID, isGrenadeKill);
        if (IsMine && !IsBot) PlayerUI.Instance?.ShowRespawnMenu(killer, isGrenadeKill);
        isDead = true;
    }

    public void WriteState(NetStateWriter stream) => CharacterStateStream.Write(stream, health, armor, weaponIndex);

    public void ReadState(NetStateReader stream, NetMessageInfo info)
    {
        if (!CharacterStateStream.TryRead(stream, out var h, out var a, out var w))
        {
            Log.Warning($"Character state of view {PID} from actor {info.SenderActor} dropped: expected three int32 values");
            return;
        }
        (health, armor, weaponIndex) = (Math.Clamp(h, 0, MaxHealth), Math.Max(a, 0), w);
    }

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
        skinIndex = payload.SkinIndex;
        weaponIds = payload.WeaponIds;
        grenadeId = payload.GrenadeId;
        armorIds = payload.ArmorIds;
        team = payload.Team;
        PayloadBotNick = payload.BotNick;
    }

    private void PaintBody()
    {
        var model = GetComponent<BoxModel>() ?? GameObject.AddComponent<BoxModel>();
        var colour = team switch
        {
            Team.red => Color.FromBytes(200, 60, 50),
            Team.blue => Color.FromBytes(50, 90, 200),
            _ => Color.FromBytes(120, 120, 120),
        };
        model.Boxes.Clear();
        model.Boxes.Add(Box.Coloured(new Vector3(0f, BodySize.Y / 2f, 0f), BodySize, colour));
    }
}
