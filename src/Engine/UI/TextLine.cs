namespace Brickfire.Engine.UI;

/// <summary>One laid-out line: its coloured runs and its width in canvas units.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width)
{
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
