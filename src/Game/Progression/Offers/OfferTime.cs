namespace Brickfire.Game.Progression.Offers;

/// <summary>How long an offer stays: hours, minutes and seconds.</summary>
public readonly record struct OfferTime(int hours, int minutes, int seconds)
{
    public TimeSpan ToTimeSpan() => new(hours, minutes, seconds);
}
