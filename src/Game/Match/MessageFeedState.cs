namespace Brickfire.Game.Match;

/// <summary>
/// The lines a message view of the HUD has been asked to show, newest last. The views draw a line
/// when <see cref="MessageShown"/> tells them, so the same text twice is two lines.
/// </summary>
public sealed class MessageFeedState
{
    public const int Capacity = 50;

    private readonly List<string> _messages = new();

    public IReadOnlyList<string> Messages => _messages;

    public string? Last => _messages.Count > 0 ? _messages[^1] : null;

    /// <summary>A line was shown, with its text.</summary>
    public event Action<string>? MessageShown;

    /// <summary>Every line was taken away.</summary>
    public event Action? Cleared;

    public void ShowMessage(string text)
    {
        _messages.Add(text);
        if (_messages.Count > Capacity) _messages.RemoveAt(0);
        MessageShown?.Invoke(text);
    }

    public void Clear()
    {
        _messages.Clear();
        Cleared?.Invoke();
    }
}
