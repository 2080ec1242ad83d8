using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>Pays a reward and saves at once, so a crash right after cannot lose it or let it be taken again.</summary>
public static class RewardPayment
{
    public static void Pay(CurrencyType type, int amount)
    {
        CurrencyManager.AddCurrency(type, amount);
        MatchServices.Game.SavePreferences();
    }
}
