/*
 * Gives the string keys for the game-services store one compile-time home, so callers name a
 * constant instead of repeating a literal. The class holds no state and no logic: the thresholds
 * noted above each group are not enforced here, and whoever reports progress has to apply them.
 * Within a group the constants follow the order of those thresholds.
 */
namespace Brickfire.Game.Catalogue;

/// <summary>Identifiers of achievements, the leaderboard and service events at the game-services store.</summary>
public static class GameServiceId
{
    // Lifetime kills 1, 10, 50, 100, 250.
    public const string achievement_initiate = "achievement_initiate";
    /// <summary>
    /// Second in its group, so it pairs with the second threshold, 10 lifetime kills; the rest pair
    /// up the same way, down to achievement_berserk at 250.
    /// </summary>
    public const string achievement_cleaner = "achievement_cleaner";
    public const string achievement_killer = "achievement_killer";
    public const string achievement_crusher = "achievement_crusher";
    public const string achievement_berserk = "achievement_berserk";

    // Player level 1, 5, 10, 25, 50.
    public const string achievement_recruit = "achievement_recruit";
    public const string achievement_sergeant = "achievement_sergeant";
    public const string achievement_lieutenant = "achievement_lieutenant";
    public const string achievement_colonel = "achievement_colonel";
    public const string achievement_general = "achievement_general";

    // Highest gold balance 100, 500, 1000, 5000, 10000.
    public const string achievement_newbie = "achievement_newbie";
    public const string achievement_amateur = "achievement_amateur";
    public const string achievement_professional = "achievement_professional";
    public const string achievement_master = "achievement_master";
    public const string achievement_star = "achievement_star";

    // Lifetime wins 1, 5, 10, 25, 50.
    public const string achievement_fighter = "achievement_fighter";
    public const string achievement_warrior = "achievement_warrior";
    public const string achievement_winner = "achievement_winner";
    public const string achievement_champion = "achievement_champion";
    public const string achievement_conqueror = "achievement_conqueror";

    /// <summary>
    /// The value is the key itself, so changing the text points callers at a different leaderboard,
    /// while renaming only the constant does not.
    /// </summary>
    public const string leaderboard_top_players = "leaderboard_top_players";

    public const string event_video_reward = "event_video_reward";
    public const string event_purchase_offer = "event_purchase_offer";
    public const string event_purchase_armor = "event_purchase_armor";
    public const string event_purchase_weapon = "event_purchase_weapon";
}
