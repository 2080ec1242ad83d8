namespace Brickfire.Game;

/// <summary>The outcome of reading the command line: options to run with, or an exit code to stop with.</summary>
public sealed record GameOptionsParse(GameOptions? Options, int ExitCode)
{
    public static GameOptionsParse Run(GameOptions options) => new(options, 0);

    public static GameOptionsParse Stop(int exitCode) => new(null, exitCode);
}
