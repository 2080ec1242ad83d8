using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Match.Hud;

/// <summary>One row of a scoreboard.</summary>
public sealed class RankEntry : Behaviour
{
    public TextLabel? rank;
    public TextLabel? nick;

    /// <summary>Fits the name to its cell, ending a long one in an ellipsis.</summary>
    public EllipsisText? nickFit;
    public TextLabel? kill;
    public TextLabel? death;
    public TextLabel? score;

    /// <summary>The local player's row is tinted so he finds himself at a glance.</summary>
    public Image? background;

    public static readonly Engine.Rendering.Color LocalRowColour = Engine.Rendering.Color.FromBytes(255, 176, 32, 90);

    public void Init(ScoreRow entry, int rankNumber)
    {
        Set(rank, rankNumber);
        if (nickFit != null) nickFit.Text = HudText.PlainNickname(entry.Nickname);
        else if (nick != null) nick.Text = HudText.Nickname(entry.Nickname);
        Set(kill, entry.Kills);
        Set(death, entry.Deaths);
        Set(score, entry.Score);
        if (background != null && entry.IsLocal) background.Color = LocalRowColour;
    }

    private static void Set(TextLabel? label, int value)
    {
        if (label != null) label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }
}
