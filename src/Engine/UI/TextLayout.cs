/*
 * Turns coloured runs into lines in two stages: Lay splits the text into line breaks, stretches of
 * spaces and word pieces, and LineBuilder collects these and decides where lines end. A word is
 * held back until a space or a break follows, because it may go on in the next run with another
 * colour and must be measured whole. The builder carries state from call to call, so each Lay
 * makes its own and feeds it in text order.
 */
using System.Text;

namespace Brickfire.Engine.UI;

/// <summary>Breaks coloured runs into lines: at line breaks, and at spaces to fit a width (a word too long for a line is cut).</summary>
public static class TextLayout
{
    /// <summary>What labels measure with; the window runner puts its font measurer here.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    public static List<TextLine> Lay(IReadOnlyList<TextRun> runs, float maxWidth, float fontSize, FontStyle style, ITextMeasurer measurer)
    {
        var builder = new LineBuilder(maxWidth, fontSize, style, measurer);
        foreach (var run in runs)
        {
            var i = 0;
            while (i < run.Text.Length)
            {
                var c = run.Text[i];
                if (c == '\n')
                {
                    builder.Break(true);
                    i++;
                    continue;
                }
                var isSpace = c == ' ';
                var start = i;
                while (i < run.Text.Length && run.Text[i] != '\n' && (run.Text[i] == ' ') == isSpace) i++;
                var piece = new TextRun(run.Text[start..i], run.Color);
                if (isSpace) builder.AddSpace(piece);
                else builder.AddWordPiece(piece);
            }
        }
        // Flushes the last word and line, so empty text gives one empty line, and a text that ends
        // in a line break gives an empty last line.
        builder.Break(true);
        return builder.Lines;
    }

    private sealed class LineBuilder(float maxWidth, float fontSize, FontStyle style, ITextMeasurer measurer)
    {
        public readonly List<TextLine> Lines = new();
        private readonly List<TextRun> _line = new();
        private readonly List<TextRun> _word = new();
        private readonly List<TextRun> _space = new();
        private float _lineWidth;
        /// <summary>
        /// True until the paragraph's first word is placed; this is what lets leading spaces keep
        /// their width.
        /// </summary>
        private bool _paragraphStart = true;

        private float Measure(IEnumerable<TextRun> pieces) => measurer.Width(string.Concat(pieces.Select(p => p.Text)), fontSize, style);

        public void AddSpace(TextRun piece)
        {
            PlaceWord();
            _space.Add(piece);
        }

        public void AddWordPiece(TextRun piece) => _word.Add(piece);

        /// <summary>Ends the current line; a hard break also ends the paragraph.</summary>
        public void Break(bool hard)
        {
            PlaceWord();
            // A paragraph of nothing but spaces keeps them; spaces after a word are dropped at the
            // end of the line.
            if (hard && _paragraphStart && _space.Count > 0) Append(_space);
            _space.Clear();
            Lines.Add(new TextLine(Merge(_line), _lineWidth));
            _line.Clear();
            _lineWidth = 0;
            _paragraphStart = hard;
        }

        /// <summary>
        /// With a maximum of 10 and one unit per character, "hello world" needs 5 + 1 + 5 = 11, so
        /// the line ends after "hello", the space is dropped and "world" starts the next line.
        /// </summary>
        private void PlaceWord()
        {
            if (_word.Count == 0) return;
            var word = _word.ToArray();
            // Emptied before the Break below, which calls PlaceWord again and would otherwise
            // place the same word without end.
            _word.Clear();
            var wordWidth = Measure(word);
            var spaceWidth = _line.Count > 0 || _paragraphStart ? Measure(_space) : 0;
            if (_line.Count > 0 && _lineWidth + spaceWidth + wordWidth > maxWidth)
            {
                _space.Clear();
                Break(false);
                spaceWidth = 0;
            }
            if (spaceWidth > 0) Append(_space);
            _space.Clear();
            if (wordWidth > maxWidth - _lineWidth) CutWord(word);
            else Append(word);
            _paragraphStart = false;
        }

        /// <summary>A word wider than a whole line goes in as many pieces as it takes.</summary>
        private void CutWord(TextRun[] word)
        {
            foreach (var piece in word)
            {
                var sb = new StringBuilder();
                foreach (var ch in piece.Text)
                {
                    var candidate = sb.ToString() + ch;
                    // The first character on an empty line goes in unmeasured, so a line gets at
                    // least one even when that is too wide. With room for 3 characters, "abcdefgh"
                    // becomes "abc", "def" and "gh".
                    if (sb.Length > 0 || _line.Count > 0)
                    {
                        var width = _lineWidth + measurer.Width(candidate, fontSize, style);
                        if (width > maxWidth)
                        {
                            if (sb.Length > 0) Append(new[] { piece with { Text = sb.ToString() } });
                            sb.Clear();
                            Break(false);
                            _paragraphStart = false;
                        }
                    }
                    sb.Append(ch);
                }
                if (sb.Length > 0) Append(new[] { piece with { Text = sb.ToString() } });
            }
        }

        /// <summary>
        /// Measures the joined line anew instead of adding up the widths of its pieces.
        /// </summary>
        private void Append(IEnumerable<TextRun> pieces)
        {
            foreach (var p in pieces) _line.Add(p);
            _lineWidth = Measure(_line);
        }

        /// <summary>
        /// Builds a new list, since Break clears _line right after.
        /// </summary>
        private static List<TextRun> Merge(List<TextRun> pieces)
        {
            var merged = new List<TextRun>();
            foreach (var p in pieces)
            {
                if (merged.Count > 0 && merged[^1].Color == p.Color)
                    merged[^1] = merged[^1] with { Text = merged[^1].Text + p.Text };
                else merged.Add(p);
            }
            return merged;
        }
    }
}
