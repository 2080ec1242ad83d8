/*
 * Names the HUD preview's screens; values are implicit, so Game is 0 and inserting a member
 * renumbers those after it.
 */
namespace Brickfire.Game.Scenes.HudPreview;

/// <summary>The screens the HUD preview can show.</summary>
public enum HudPreviewView
{
    Game,
    TeamGame,
    Chat,
    Scores,
    End,
    TeamEnd,
    Respawn,
    Pause,
    Settings,
    Dialog,
    Reward,
    Interstitial,
    RewardedVideo,
    Hits,
    KillFeed,
    CharacterPreview,
    SettingsControls,
    SettingsVideo,
    Damage,
    Policy,
}
