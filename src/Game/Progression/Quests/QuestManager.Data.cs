/*
 * Pairs a quest with its reward; QuestManager keeps these in dataList and reads both fields when
 * it creates a row.
 */
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Quests;

public sealed partial class QuestManager
{
    /// <summary>One configured quest and what taking it pays.</summary>
    public sealed class Data
    {
        public QuestData questData = new();
        public Currency reward = new();

        public Data() { }

        public Data(QuestData questData, Currency reward)
        {
            this.questData = questData;
            this.reward = reward;
        }
    }
}
