namespace Brickfire.Game.Combat;

/// <summary>Codes of the match's raised events, sent as one byte. 3, 6, 7 and 9 are reserved.</summary>
public enum NetEventTypeEnum : byte
{
    KillEvent = 1,
    MessageEvent = 2,
    TimerEvent = 3,
    EndMatchEvent = 4,
    UpdateTeamEvent = 5,
    UpdateScoreFromMaster = 6,
    ScoreSnapshotFromMaster = 7,
    ChattingEvent = 8,
    TeamScoreUpdateEvent = 9,
    GrenadeKillEvent = 10,
    ConnectNewPlayerEvent = 11,
}
