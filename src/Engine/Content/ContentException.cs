namespace Brickfire.Engine.Content;

/// <summary>A content file that is missing or malformed; names the file and the field.</summary>
public sealed class ContentException(string file, string field, string problem)
    : Exception($"content file '{file}', field '{field}': {problem}")
{
    public string File { get; } = file;
    public string Field { get; } = field;
    public string Problem { get; } = problem;
}
