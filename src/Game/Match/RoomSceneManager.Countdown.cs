using System.Collections;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;

namespace Brickfire.Game.Match;

public sealed partial class RoomSceneManager
{
    // One step a second. It never stops by itself: when it passes zero the next match is already
    // counting, and only the master's pass announces the end.
    private IEnumerator Countdown()
    {
        ModeData? mode;
        if ((mode = Mode) == null)
        {
            Log.Warning("The room has no mode record: the countdown waits for one");
            while ((mode = Mode) == null) yield return new WaitSeconds(1f);
        }
        // A snapshot that came first holds the master's time, which stays.
        TimerEvent(_isSnapshotRecieved ? _currentTime : mode.matchTime);
        yield return new WaitSeconds(1f);
        while (true)
        {
            if (this == null) yield break;
            _currentTime -= 1;
            if (_currentTime < 0 && Mode is { } current)
            {
                _currentTime = current.matchTime;
                NetEventUtil.SendEvent(_client, NetEventTypeEnum.EndMatchEvent, []);
            }
            TimerEvent(_currentTime);
            yield return new WaitSeconds(1f);
        }
    }

    private void TimerEvent(int time)
    {
        PlayerUI.Instance?.UpdateTimer(time);
        _currentTime = time;
    }
}
