/*
 * Pins the hash made from a goal's description, and the Prefs keys built on it. Saved progress is
 * found by those keys, so a changed hash would lose touch with what players have stored. The
 * samples include the empty text, negative results, and letters and an emoji outside ASCII.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Quests;

namespace Brickfire.Game.Tests.Progression.Quests;

public class DescriptionHashTests
{
    // Expected values worked out apart from the game's code (a short Python script over the UTF-16 units).
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("a", 372029373)]
    [InlineData("ab", 1093630535)]
    [InlineData("abc", 1099313834)]
    [InlineData("Kill 10 enemies", -1341603333)]
    [InlineData("Play 3 games", -175887150)]
    [InlineData("Win 2 matches", 1129840547)]
    [InlineData("Level up", -1180448241)]
    [InlineData("Reach level 10", -959225832)]
    [InlineData("Grüße 🔥", -1009526937)]
    public void TheHashOfADescriptionIsFixed(string description, int expected) =>
        Assert.Equal(expected, DescriptionHash.Of(description));

    /// <summary>
    /// A quest and an achievement with the same text get the same number. A negative hash brings
    /// its own minus sign, which follows the prefix directly; a positive one has no sign.
    /// </summary>
    [Fact]
    public void KeysCarryTheHashAsASignedDecimal()
    {
        var quest = new QuestManager.QuestData("Kill 10 enemies", QuestManager.QuestData.Target.kill, 10);
        var achievement = new AchievementsManager.AchievementData(GameServiceId.achievement_cleaner, "Kill 10 enemies",
            AchievementsManager.AchievementData.Target.kill, 10);
        Assert.Equal((-1341603333, -1341603333), (quest.QuestId, achievement.AchievementId));
        Assert.Equal("Progress Quest Data Key-1341603333", quest.ProgressKey);
        Assert.Equal("Completed Quest Data Key1129840547", DescriptionHash.Key(QuestManager.QuestData.CompletedKeyPrefix, "Win 2 matches"));
    }
}
