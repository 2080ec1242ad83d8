using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// A house advert on screen. It counts its own time (unscaled, so a paused game does not hold it)
/// and tells <see cref="closed"/> exactly once: when the player closes it, or when its scene ends
/// under it, so whoever waits for the close is never left waiting.
/// </summary>
public abstract class AdvertViewUI : BaseViewUI
{
    public Button? closeButton;

    public event Action? closed;

    private bool _isClosed;

    /// <summary>Seconds the advert has been on screen.</summary>
    public float Elapsed { get; private set; }

    protected override void Update()
    {
        if (_isClosed) return;
        Elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    /// <summary>Brings the widgets up to <see cref="Elapsed"/>.</summary>
    protected abstract void Refresh();

    public void Close()
    {
        if (!NoteClosed()) return;
        Destroy(GameObject);
    }

    protected override void OnDestroy() => NoteClosed();

    private bool NoteClosed()
    {
        if (_isClosed) return false;
        _isClosed = true;
        closed?.Invoke();
        return true;
    }

    /// <summary>Whole seconds left until a moment, for a countdown.</summary>
    protected int SecondsLeft(float until) => (int)MathF.Ceiling(MathF.Max(0, until - Elapsed));
}
