/*
 * Builds the captions of the offer screen, formatting numbers with the invariant culture so they
 * read the same under any system locale.
 */
using System.Globalization;

namespace Brickfire.Game.Progression.Offers;

/// <summary>The offer screen's own texts.</summary>
public static class OffersTexts
{
    public const string OpenCaption = "Offer";

    public static string Get(string itemTitle) => "Get " + itemTitle;

    /// <summary>
    /// Takes a share, not a percentage: 0.25 is multiplied to 25 and reads "Discount 25%".
    /// </summary>
    public static string Discount(float discount) =>
        string.Format(CultureInfo.InvariantCulture, "Discount {0:0}%", discount * 100f);

    public static string BuyFor(int amount) =>
        string.Format(CultureInfo.InvariantCulture, "Buy for {0:0}", amount);
}
