using Raylib_cs;

namespace Brickfire.Engine.Window.UI;

/// <summary>Raylib's scissor does not nest; masks inside masks keep their intersection here.</summary>
internal sealed class ScissorStack
{
    private readonly Stack<Rectangle> _clips = new();

    /// <summary>The clip is already intersected with the enclosing ones by the tree walk.</summary>
    public void Push(Rectangle clip)
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Push(clip);
        Apply(clip);
    }

    public void Pop()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.Count > 0) Apply(_clips.Peek());
    }

    public void Clear()
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    private static void Apply(Rectangle r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }
}
