namespace Brickfire.Engine.AppLife;

public static partial class App
{
    /// <summary>The device clock; tests may put a fixed one in its place.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Local time with its offset from UTC.</summary>
    public static DateTimeOffset Now => Clock.GetLocalNow();

    /// <summary>Milliseconds since 1970-01-01 UTC, the form persistent instants are stored in.</summary>
    public static long UnixMilliseconds => Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
