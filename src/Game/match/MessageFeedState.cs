namespace Brickfire.Game.Match;

/// <summary>The lines a message view of the HUD has been asked to show, newest last.</summary>
public sealed class MessageFeedState
{
    public const int Capacity = 50;

    private readonly List<string> _messages = new();

    public IReadOnlyList<string> Messages => _messages;

    public string? Last => _messages.Count > 0 ? _messages[^1] : null;

    public void ShowMessage(string text)
    {
        _messages.Add(text);
        if (_messages.Count > Capacity) _messages.RemoveAt(0);
    }
}
