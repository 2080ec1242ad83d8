using System.Globalization;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.Currencies;

/// <summary>
/// The player's gold, diamonds and keys in the preference store. Spending checks the balance and
/// takes the price in the same step, so no caller can leave a balance below zero.
/// </summary>
public static class CurrencyManager
{
    private const string CurrencyKey = "PLAYER_CURRENCY_KEY";

    /// <summary>The largest gold balance ever held, a lifetime statistic of the profile.</summary>
    public const string MaxMoneyKey = "Player Max Money Key";

    private static readonly (int Amount, string Id)[] GoldAchievements =
    [
        (100, GameServiceId.achievement_newbie),
        (500, GameServiceId.achievement_amateur),
        (1000, GameServiceId.achievement_professional),
        (5000, GameServiceId.achievement_master),
        (10000, GameServiceId.achievement_star),
    ];

    /// <summary>Raised after a balance changed, with the currency and its new balance (for the HUD and the lobby).</summary>
    public static event Action<CurrencyType, int>? CurrencyChanged;

    /// <summary>Raised with the id of a gold achievement once the largest gold balance reaches its amount.</summary>
    public static event Action<string>? AchievementCompleted;

    public static string KeyOf(CurrencyType type) => CurrencyKey + "_" + type;

    /// <summary>Gives a new player the catalogue's start amount of every currency.</summary>
    public static void InitDefaultCurrency()
    {
        foreach (var data in GameDataBase.Instance.currencyList) SetCurrency(data.type, data.initAmount);
    }

    public static void SetCurrency(CurrencyType type, int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        Store(type, value);
    }

    /// <summary>
    /// Adds value (negative to take) to the balance. A change that would leave the balance below
    /// zero or beyond the int32 range changes nothing, is logged and returns false.
    /// </summary>
    public static bool AddCurrency(CurrencyType type, int value)
    {
        var balance = GetCurrency(type);
        var next = (long)balance + value;
        if (next < 0 || next > int.MaxValue)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Cannot change {0} by {1}: the balance is {2}", type, value, balance));
            return false;
        }
        Store(type, (int)next);
        return true;
    }

    /// <summary>Takes value from the balance when it holds that much; false (nothing taken) otherwise.</summary>
    public static bool RemoveCurrency(CurrencyType type, int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        return AddCurrency(type, -value);
    }

    /// <summary>The balance; a stored negative one (an edited store) is repaired to zero once, so later payments work.</summary>
    public static int GetCurrency(CurrencyType type)
    {
        var balance = CacheUtil.Get(KeyOf(type), 0);
        if (balance >= 0) return balance;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "The stored {0} balance {1} is below zero; it is set to 0", type, balance));
        CacheUtil.Set(KeyOf(type), 0);
        return 0;
    }

    /// <summary>The texture name of the currency's icon, or null (logged) when the catalogue lacks it.</summary>
    public static string? GetCurrencyIcon(CurrencyType type)
    {
        var data = GameDataBase.Instance.GetCurrencyData(type);
        if (data == null) Log.Warning($"The catalogue holds no currency {type}");
        return data?.icon;
    }

    /// <summary>Whether the balance covers the price; a price equal to the balance can be paid.</summary>
    public static bool CanBuy(Currency price) => (long)GetCurrency(price.type) - price.amount >= 0;

    /// <summary>Pays price when the balance covers it; false (nothing paid) otherwise.</summary>
    public static bool Buy(Currency price) => RemoveCurrency(price.type, price.amount);

    /// <summary>Raises the largest-gold statistic to the gold balance and reports every gold achievement it reached.</summary>
    public static void UpdateMaxGoldAmount()
    {
        var gold = GetCurrency(CurrencyType.GOLD);
        var previous = CacheUtil.Get(MaxMoneyKey, 0);
        if (gold <= previous) return;
        CacheUtil.Set(MaxMoneyKey, gold);
        foreach (var (amount, id) in GoldAchievements)
            if (previous < amount && amount <= gold) AchievementCompleted?.Invoke(id);
    }

    private static void Store(CurrencyType type, int value)
    {
        CacheUtil.Set(KeyOf(type), value);
        CurrencyChanged?.Invoke(type, value);
        UpdateMaxGoldAmount();
    }
}
