namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Ties a message view to its feed's state: each line the state shows becomes a line of the view,
/// and clearing the state clears the view. Lines shown before the tie are drawn when it is made.
/// </summary>
public sealed class FeedBinding
{
    private readonly MessageFeedState _state;
    private readonly BaseMessageViewUI _view;

    public FeedBinding(MessageFeedState state, BaseMessageViewUI view)
    {
        _state = state;
        _view = view;
        foreach (var line in state.Messages.Skip(Math.Max(0, state.Messages.Count - view.maxLines))) view.ShowMessage(line);
        state.MessageShown += Show;
        state.Cleared += Clear;
    }

    public void Detach()
    {
        _state.MessageShown -= Show;
        _state.Cleared -= Clear;
    }

    // The view may go with its scene before the state does.
    private void Show(string line)
    {
        if (_view != null) _view.ShowMessage(line);
    }

    private void Clear()
    {
        if (_view != null) _view.Clear();
    }
}
