using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Logging;
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Bots.Senses;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A character nobody controls: a room object that the master client simulates with the shared
/// decision machine, and that every other client shows as a puppet of the network.
/// </summary>
public partial class BotCharacterEntity : PlayerCharacterEntity, IBotBody, ISpawnedBot
{
    /// <summary>Seconds a dead bot lies before the master brings it back.</summary>
    public const float RespawnDelay = 10f;

    private static int _number = 1;

    /// <summary>Authored on the template: never decides, only stands there to be shot.</summary>
    public bool isDummy;
    public string botNick = "";
    public float m_fieldOfView = BotGeometry.DefaultFieldOfView;

    public readonly BotMind mind;

    BotMind ISpawnedBot.Mind => mind;

    private float _deltaRotation;
    private bool _wasMaster;

    public BotCharacterEntity()
    {
        // The skill's timers run on game time, as the weapons' fire clocks do.
        mind = new BotMind(this, static () => RoomClock(), BotSkillRule.ForThisRoom, static () => Time.GameTime);
        mind.route.canWalkTo = CanWalkTo;
    }

    public Vector3 Position => Transform.Position;

    public bool IsDead => isDead;

    public bool IsDummy => isDummy;

    public bool IsMaster => GameNetwork.IsStarted && GameNetwork.Client.IsMasterClient;

    protected override string CreationNickname(NetworkView view)
    {
        botNick = MatchText.Nickname(PayloadBotNick);
        return botNick;
    }

    protected override void Start()
    {
        base.Start();
        Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-({1})", Name, _number++);
        _deltaRotation = Euler.ToEuler(Transform.Rotation).Y;
        _rotationInput = new Vector2(0f, _deltaRotation);
        if (!IsMaster) return;
        _wasMaster = true;
        mind.route.GetNearestTarget(Position);
        StartOnMaster();
        CallSelectWeapon(1 + CombatContext.Current.Random.Index(4));
    }

    protected override void Update()
    {
        if (!_initialized) return;
        FollowMaster();
        mind.Step();
        WatchStillness(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (!_initialized || !mind.m_isAIEnabled || !IsMaster || isDead) return;
        mind.UpdateStuck(Position, Time.FixedDeltaTime);
        CheckSeenPlayersByAngle();
    }

    public override void UpdateNick()
    {
        UpdateNickPart(botNick);
        if (isDead) SetNickVisible(false);
    }

    protected override void OnDestroy()
    {
        MatchLookup<ICombatRoster>.Current?.RemoveBot(this);
        if (IsMaster) BotsSpawner.Instance?.MakeCleaning();
    }

    private void StartOnMaster()
    {
        if (Bots.Logic.BotsLogic.Instance is { } logic) mind.InitState(logic.Wandering);
        else Log.Warning($"Bot {botNick} has no decision logic in this scene");
    }
}
