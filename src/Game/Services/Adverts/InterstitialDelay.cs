using Brickfire.Game.Persistence.SaveFiles;

namespace Brickfire.Game.Services.Adverts;

/// <summary>The wait before and between interstitials, as the save file holds it.</summary>
public static class InterstitialDelay
{
    /// <summary>The delay a new save file starts with.</summary>
    public static readonly float Default = new MainSettings().m_delayBetweenInterstitials;

    /// <summary>The loaded save file's delay; the default without a save system or for a value that is no wait (negative, not a number).</summary>
    public static float FromSaveFile() =>
        LoadSaveScript.Instance?.mainSettingsData.m_delayBetweenInterstitials is { } s && float.IsFinite(s) && s >= 0f ? s : Default;
}
