using System.Globalization;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>
/// The reward of an opening that is paid for but not yet credited, kept in the preference store
/// while the strip runs, so a game closed mid-roll credits it on the next start, and only once.
/// Stored as "item:" + id, or the currency's name, ":" and the amount ("GOLD:50").
/// </summary>
public static class PendingReward
{
    public const string Key = "Lucky Box Pending Key";
    private const string ItemPrefix = "item:";

    public static bool Exists => CacheUtil.Get(Key, "").Length > 0;

    public static void Store(Reward reward) => CacheUtil.Set(Key, Describe(reward));

    public static void Clear() => CacheUtil.Set(Key, "");

    /// <summary>The stored reward; none when nothing is pending or the stored text names nothing the catalogue knows (logged).</summary>
    public static Reward? Load()
    {
        var text = CacheUtil.Get(Key, "");
        if (text.Length == 0) return null;
        var reward = Parse(text);
        if (reward == null) Log.Error("The pending lucky-box reward \"" + text + "\" names nothing the catalogue holds");
        return reward;
    }

    private static string Describe(Reward reward) => reward.arsenalReward != null
        ? ItemPrefix + reward.arsenalReward.id
        : string.Format(CultureInfo.InvariantCulture, "{0}:{1}", reward.currencyReward.type, reward.currencyReward.amount);

    private static Reward? Parse(string text)
    {
        if (text.StartsWith(ItemPrefix, StringComparison.Ordinal))
        {
            var item = LuckyBoxConfig.FindItem(text[ItemPrefix.Length..]);
            return item == null ? null : Reward.Item(item, 1);
        }
        var parts = text.Split(':');
        if (parts.Length == 2
            && Enum.TryParse<CurrencyType>(parts[0], ignoreCase: false, out var type) && Enum.IsDefined(type)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            return Reward.Money(type, amount, 1);
        return null;
    }
}
