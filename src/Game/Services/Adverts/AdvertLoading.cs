namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// How long loading a house advert takes and how often it fails, the way a real advert network is
/// slow and sometimes has nothing to show.
/// </summary>
public sealed record AdvertLoading
{
    public TimeSpan Delay { get; init; } = TimeSpan.FromSeconds(1.5);

    /// <summary>0 never fails, 1 always does.</summary>
    public double FailureChance { get; init; } = 0.15;

    /// <summary>Null when the advert loaded, else why it did not.</summary>
    public async Task<string?> Run()
    {
        await Task.Delay(Delay).ConfigureAwait(false);
        return Random.Shared.NextDouble() < FailureChance ? "no house advert to fill the request" : null;
    }
}
