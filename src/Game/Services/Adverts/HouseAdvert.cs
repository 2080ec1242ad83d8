using Brickfire.Engine.Logging;

namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// One advert of our own, loaded in the background and shown once. Its loaded and failed notices
/// come from the loading task's thread, as an advert network's would; the closed notice comes from
/// the main thread, where the advert is shown.
/// </summary>
public abstract class HouseAdvert
{
    private readonly object _gate = new();
    private readonly AdvertLoading _loading;
    private bool _isLoaded;
    private Task _load = Task.CompletedTask;

    protected HouseAdvert(string unitId, AdvertLoading loading)
    {
        UnitId = unitId;
        _loading = loading;
    }

    public string UnitId { get; }

    public event Action? OnAdLoaded;

    /// <summary>Carries why the advert did not load.</summary>
    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    public bool IsLoaded()
    {
        lock (_gate) return _isLoaded;
    }

    /// <summary>Starts loading unless the advert is loaded or already loading; the task ends after the notice.</summary>
    public Task LoadAd(AdRequest request)
    {
        lock (_gate)
        {
            if (_isLoaded || !_load.IsCompleted) return _load;
            Log.Info($"Loading advert {UnitId} ({request.TestDevices.Count} test devices)");
            return _load = Task.Run(Load);
        }
    }

    private async Task Load()
    {
        var failure = await _loading.Run().ConfigureAwait(false);
        lock (_gate) _isLoaded = failure == null;
        // Nobody waits on this task in play, so a listener's fault must not vanish with it.
        try
        {
            if (failure == null) OnAdLoaded?.Invoke();
            else OnAdFailedToLoad?.Invoke(failure);
        }
        catch (Exception e)
        {
            Log.Exception(e, "advert notice");
        }
    }

    /// <summary>Uses the loaded advert up; false when there was none.</summary>
    protected bool TakeLoaded()
    {
        lock (_gate)
        {
            if (!_isLoaded) return false;
            _isLoaded = false;
            return true;
        }
    }

    protected void RaiseClosed() => OnAdClosed?.Invoke();
}
