using Brickfire.Game.Match;

namespace Brickfire.Match.Bench;

/// <summary>
/// The player's kills and deaths over every match of a run: the roster's figures are zeroed when a match
/// ends, so each match's last figures are banked before the next one counts from nought.
/// </summary>
internal sealed class MatchTally
{
    private int _bankedKills;
    private int _bankedDeaths;
    private int _kills;
    private int _deaths;

    public int Kills => _bankedKills + _kills;
    public int Deaths => _bankedDeaths + _deaths;

    /// <summary>A frame of play: the roster entry's figures of the match under way.</summary>
    public void Observe(RoomPlayersManager.Player me)
    {
        _kills = me.kills;
        _deaths = me.deaths;
    }

    /// <summary>The match's end (called each frame of its end menu): its figures are banked once.</summary>
    public void MatchEnded()
    {
        _bankedKills += _kills;
        _bankedDeaths += _deaths;
        _kills = _deaths = 0;
    }
}
