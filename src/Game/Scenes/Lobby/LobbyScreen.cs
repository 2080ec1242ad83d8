namespace Brickfire.Game.Scenes.Lobby;

/// <summary>The lobby's screens that the command line can open once the menu is up (for the screenshot tour).</summary>
public enum LobbyScreen
{
    Arsenal,
    ArsenalMelee,
    ArsenalPistols,
    ArsenalAssaultRifles,
    ArsenalSniperRifles,
    ArsenalRocketLaunchers,
    ArsenalHead,
    ArsenalTorso,
    ArsenalHands,
    ArsenalLegs,
    LuckyBox,
    LuckyBoxCommon,
    LuckyBoxRare,
    LuckyBoxEpic,
    Rewards,
    RewardBox,
    Quests,
    Achievements,
    Offer,
    Rooms,
}
