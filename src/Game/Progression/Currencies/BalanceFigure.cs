using System.Globalization;

namespace Brickfire.Game.Progression.Currencies;

/// <summary>A balance in at most five characters, so the bars' slots hold any amount: "99999", "100K", "9.9M", "2.1B".</summary>
public static class BalanceFigure
{
    public static string Of(int amount)
    {
        if (amount < 100_000) return amount.ToString(CultureInfo.InvariantCulture);
        if (amount < 1_000_000) return Scaled(amount, 1_000, "K");
        return amount < 1_000_000_000 ? Scaled(amount, 1_000_000, "M") : Scaled(amount, 1_000_000_000, "B");
    }

    // Rounded down, so a balance never shows more than it holds; one decimal while it fits.
    private static string Scaled(int amount, int unit, string suffix)
    {
        var tenths = (long)amount * 10 / unit;
        var text = tenths < 100
            ? (tenths / 10.0).ToString("0.#", CultureInfo.InvariantCulture)
            : (tenths / 10).ToString(CultureInfo.InvariantCulture);
        return text + suffix;
    }
}
