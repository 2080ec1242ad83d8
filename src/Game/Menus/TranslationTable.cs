using System.Text;
using Brickfire.Engine.Content;

namespace Brickfire.Game.Menus;

/// <summary>
/// Splits the translation table into rows of trimmed cells. Quoted cells may hold commas and line
/// breaks; "[comma]" and "[newline]" in a cell stand for a comma and a line break.
/// </summary>
public static class TranslationTable
{
    public sealed record Row(int Line, List<string> Cells);

    public static List<Row> Parse(string text, string fileName)
    {
        var rows = new List<Row>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        var line = 1;
        var rowLine = 1;
        var quoted = false;
        var quoteLine = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (quoted)
            {
                if (ch == '"') quoted = false;
                else if (ch == '\n')
                {
                    line++;
                    cell.Append("[newline]");
                }
                else if (ch == ',') cell.Append("[comma]");
                else if (ch != '\r') cell.Append(ch);
                continue;
            }
            switch (ch)
            {
                case '"':
                    quoted = true;
                    quoteLine = line;
                    break;
                case ',':
                    cells.Add(Finish(cell));
                    break;
                case '\r':
                    break;
                case '\n':
                    EndRow();
                    line++;
                    rowLine = line;
                    break;
                default:
                    cell.Append(ch);
                    break;
            }
        }
        if (quoted) throw new ContentException(fileName, $"line {quoteLine}", "a quote is never closed");
        EndRow();
        return rows;

        void EndRow()
        {
            cells.Add(Finish(cell));
            if (cells.Count > 1 || cells[0].Length > 0) rows.Add(new Row(rowLine, cells));
            cells = new List<string>();
        }
    }

    private static string Finish(StringBuilder cell)
    {
        // Quoted commas and breaks are held as placeholders until after trimming, so they survive it.
        var text = cell.ToString().Trim().Replace("[comma]", ",").Replace("[newline]", "\n");
        cell.Clear();
        return text;
    }
}
