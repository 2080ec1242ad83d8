using System.Text;

namespace Brickfire.Engine.UI;

/// <summary>One line of text being edited with a caret: typing, deletion either side, caret moves, and a length limit.</summary>
public sealed class TextEditBuffer
{
    private readonly StringBuilder _text = new();
    private int _caret;

    /// <summary>Most characters allowed; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear();
            _text.Append(Clean(value ?? ""));
            Truncate();
            _caret = _text.Length;
        }
    }

    /// <summary>Characters before the caret.</summary>
    public int Caret
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Inserts at the caret as much as the limit allows; line breaks and control characters are dropped.</summary>
    public bool Insert(string typed)
    {
        var clean = Clean(typed);
        if (CharacterLimit > 0) clean = Cut(clean, CharacterLimit - _text.Length);
        if (clean.Length == 0) return false;
        _text.Insert(_caret, clean);
        _caret += clean.Length;
        return true;
    }

    public bool Backspace()
    {
        if (_caret == 0) return false;
        var n = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
        _text.Remove(_caret - n, n);
        _caret -= n;
        return true;
    }

    public bool Delete()
    {
        if (_caret >= _text.Length) return false;
        var n = _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
        _text.Remove(_caret, n);
        return true;
    }

    public void MoveLeft() => Caret -= _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;

    public void MoveRight() => Caret += _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;

    public void Home() => _caret = 0;

    public void End() => _caret = _text.Length;

    private void Truncate()
    {
        if (CharacterLimit > 0 && _text.Length > CharacterLimit)
        {
            var kept = Cut(_text.ToString(), CharacterLimit);
            _text.Clear();
            _text.Append(kept);
        }
    }

    /// <summary>At most n characters, never splitting a surrogate pair.</summary>
    private static string Cut(string s, int n)
    {
        if (n <= 0) return "";
        if (s.Length <= n) return s;
        if (char.IsHighSurrogate(s[n - 1])) n--;
        return s[..n];
    }

    private static string Clean(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (var c in s)
            if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }
}
