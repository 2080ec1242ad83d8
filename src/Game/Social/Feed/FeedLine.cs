namespace Brickfire.Game.Social.Feed;

/// <summary>One line of a <see cref="SlidingFeed"/>: its text, the slot it moves to and its clock.</summary>
public sealed class FeedLine(string text, int slot, float timeLeft)
{
    public string Text { get; } = text;

    /// <summary>The slot the line moves to; 0 is the top, where lines leave.</summary>
    public int Slot { get; internal set; } = slot;

    /// <summary>Seconds before the line leaves.</summary>
    public float TimeLeft { get; internal set; } = timeLeft;

    /// <summary>Seconds since the line came in, for its fade-in.</summary>
    public float Age { get; internal set; }

    public bool IsLeaving { get; internal set; }

    /// <summary>Seconds since the line began to leave, for its fade-out.</summary>
    public float LeavingFor { get; internal set; }
}
