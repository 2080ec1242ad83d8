/*
 * Joins the amounts of a finished match's reward into one rich-text line, in the fixed order
 * money, diamonds, experience, and gives an empty string when none is set.
 */
using System.Globalization;

namespace Brickfire.Game.Match.Hud;

/// <summary>The end menu's reward line: the amounts the reward panel shows, in currency colours.</summary>
public static class RewardLine
{
    public static string Format(EndMatchRewardPanelState rewards)
    {
        var parts = new List<string>();
        Add(parts, rewards.Money, "#FFC020", HudTexts.Gold);
        Add(parts, rewards.Diamonds, "#60D0FF", HudTexts.Diamonds);
        Add(parts, rewards.Experience, "#A0F060", HudTexts.Experience);
        return string.Join("  ", parts);
    }

    private static void Add(List<string> parts, int? amount, string colour, string unit)
    {
        // Only null is left out, so an amount of 0 still shows as "+0".
        if (amount is { } n)
            parts.Add(string.Format(CultureInfo.InvariantCulture, "<color={0}>+{1} {2}</color>", colour, n, HudTexts.Localized(unit)));
    }
}
