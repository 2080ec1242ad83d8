using Brickfire.Engine;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Startup;

namespace Brickfire.Match.Bench;

/// <summary>
/// One run of the skill bench: the game's offline match on a map, its bots at one skill chosen through the
/// "Bot difficulty" setting, and the local player played by a <see cref="BenchPlayerKind"/>. A dead player
/// comes back through the respawn menu's button a moment after it opens, and a match's end menu goes on to
/// the next match through its Play button. It runs in real time, as played.
/// </summary>
internal static class SkillMatch
{
    /// <summary>How long the player looks at the respawn menu before pressing "Respawn".</summary>
    public const float RespawnClickSeconds = 1f;

    public static SkillRow Play(MapData map, BotSkillLevel level, BenchPlayerKind kind, double seconds, int seed)
    {
        // Each level has the setting's choice of the same name.
        BotDifficultySetting.Set(Enum.Parse<BotDifficulty>(level.ToString()));
        OfflineMatch.Start(map.sceneName, map.avaliableModes[0].type.ToString(), new SceneBotSpawner(), seed);
        try
        {
            var hud = PlayerUI.Instance ?? throw new InvalidOperationException($"no match HUD on {map.sceneName}");
            var shooter = new ScriptedShooter();
            var lives = new LifeLog();
            var pace = new WallClockPace(OfflineMatch.Step);
            var start = Time.GameTime;
            double Now() => Time.GameTime - start;
            var tally = new MatchTally();
            // A run longer than a match plays on into the next one, as a player would, from its end menu.
            // The bench keeps the player from being sent away as idle.
            while (Now() < seconds)
            {
                RoomSceneManager.Instance?.ResetAfkTimer();
                if (hud.View == HudView.EndMenu)
                {
                    lives.Observe(false, Now());
                    tally.MatchEnded();
                    hud.OnClickPlayButton();
                }
                else if (hud.Character is { } me)
                {
                    tally.Observe(RoomPlayersManager.Instance?.Me ?? throw new InvalidOperationException("the player left the match"));
                    lives.Observe(!me.isDead, Now());
                    if (me.isDead)
                    {
                        if (hud.View == HudView.RespawnMenu && Time.GameTime - hud.respawnShownAt >= RespawnClickSeconds) hud.OnClickRespawnButton();
                    }
                    else if (kind == BenchPlayerKind.Scripted) shooter.Play(me, Now());
                }
                EngineLoop.Frame(OfflineMatch.Step);
                pace.Next();
            }
            return new SkillRow(map.sceneName, level, kind, Now(), lives.Lives, lives.MedianSeconds(Now()), tally.Kills, tally.Deaths);
        }
        finally
        {
            OfflineMatch.Stop();
        }
    }
}
