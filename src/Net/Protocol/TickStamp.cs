namespace Brickfire.Net.Protocol;

/// <summary>
/// The room-clock time a state tick was taken at, sent as its milliseconds modulo 65 536 (two bytes):
/// a receiver reads it back as the time nearest its own room clock, so any stamp lands within half a
/// wrap of now, and then holds it to a window round now a sane sender stays inside.
/// </summary>
public static class TickStamp
{
    private const int Wrap = 1 << 16;

    /// <summary>A tick may trail the receiver's clock this long (a stalled link delivering late) and still keep its own time.</summary>
    public const double MaxAge = 2.0;

    /// <summary>Two clients' estimates of the room clock disagree by a few milliseconds; a tick further ahead than this is clamped.</summary>
    public const double MaxLead = 0.25;

    public static ushort Of(double roomTime) => (ushort)((long)Math.Floor(roomTime * 1000) & (Wrap - 1));

    /// <summary>The tick's time on the receiver's room clock <paramref name="now"/>, within [now - MaxAge, now + MaxLead].</summary>
    public static double Read(ushort stamp, double now)
    {
        var nowMs = (long)Math.Floor(now * 1000);
        var ahead = (stamp - nowMs) & (Wrap - 1);
        if (ahead >= Wrap / 2) ahead -= Wrap;
        return Math.Clamp((nowMs + ahead) / 1000.0, now - MaxAge, now + MaxLead);
    }
}
