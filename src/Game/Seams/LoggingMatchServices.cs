using Brickfire.Engine.Logging;

namespace Brickfire.Game.Seams;

/// <summary>Adverts, bots and music before their own code exists: each call is logged and counted.</summary>
public sealed class LoggingMatchServices : IMatchAdverts, IBotSpawner, IMatchAudio
{
    private readonly Dictionary<string, int> _calls = new(StringComparer.Ordinal);

    /// <summary>How often each operation was called, by name.</summary>
    public int Calls(string operation) => _calls.GetValueOrDefault(operation);

    public void ClearBlackBackground() => Note(nameof(ClearBlackBackground));

    public void MatchStarted() => Note(nameof(MatchStarted));

    public void SpawnBots(int count)
    {
        for (var i = 0; i < count; i++) Note(nameof(SpawnBots));
    }

    public void PlayRoomMusic() => Note(nameof(PlayRoomMusic));

    private void Note(string operation)
    {
        _calls[operation] = Calls(operation) + 1;
        Log.Info("[match] " + operation + " (not built yet)");
    }
}
