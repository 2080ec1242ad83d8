namespace Brickfire.Game.Services.Adverts;

/// <summary>What an advert is loaded with: the devices that must only ever get test adverts.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices);
