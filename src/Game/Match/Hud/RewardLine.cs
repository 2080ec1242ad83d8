/*
 * Joins the end menu's rewards into one rich-text line, in the fixed order money, diamonds,
 * experience, with two spaces between parts.
 */
using System.Globalization;
using Brickfire.Game.Menus;

namespace Brickfire.Game.Match.Hud;

/// <summary>The end menu's reward line: the amounts the reward panel shows, in currency colours.</summary>
public static class RewardLine
{
    private static readonly CountedText GoldUnit = new(HudTexts.Gold, HudTexts.Gold);
    private static readonly CountedText DiamondUnit = new(HudTexts.Diamond, HudTexts.Diamonds);
    private static readonly CountedText ExperienceUnit = new(HudTexts.Experience, HudTexts.Experience);

    public static string Format(EndMatchRewardPanelState rewards)
    {
        var parts = new List<string>();
        Add(parts, rewards.Money, "#FFC020", GoldUnit);
        Add(parts, rewards.Diamonds, "#60D0FF", DiamondUnit);
        Add(parts, rewards.Experience, "#A0F060", ExperienceUnit);
        return string.Join("  ", parts);
    }

    private static void Add(List<string> parts, int? amount, string colour, CountedText unit)
    {
        // A null amount adds no part, while 0 still shows as "+0". Money 50, diamonds null and
        // experience 20 give two parts, and three nulls give an empty line.
        if (amount is { } n)
            parts.Add(string.Format(CultureInfo.InvariantCulture, "<color={0}>+{1} {2}</color>", colour, n, unit.For(n)));
    }
}
