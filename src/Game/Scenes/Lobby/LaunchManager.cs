using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>Counts the game's connected starts; a count of 0 means the player has never got past the terms of use.</summary>
public static class LaunchManager
{
    public const string LAUNCH_AMOUNT_KEY = "LAUNCH_AMOUNT_KEY";

    private static bool _IsGameLaunch = true;

    public static int GetLaunchAmount() => CacheUtil.Get(LAUNCH_AMOUNT_KEY, 0);

    public static void SetLaunchAmount(int value)
    {
        _IsGameLaunch = false;
        CacheUtil.Set(LAUNCH_AMOUNT_KEY, value);
        MatchServices.Game.SavePreferences();
    }

    public static void AddLaunchAmount() => SetLaunchAmount(GetLaunchAmount() + 1);

    public static bool IsFirstLaunch() => GetLaunchAmount() == 0;

    /// <summary>True from the start of the process until the first launch is counted.</summary>
    public static bool IsGameLaunch() => _IsGameLaunch;

    /// <summary>As at the start of a new process; tests play several starts in one.</summary>
    internal static void NewProcess() => _IsGameLaunch = true;
}
