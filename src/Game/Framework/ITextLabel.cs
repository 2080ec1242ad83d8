using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>A text widget as the timed messages see it: its text and the object that shows or hides it.</summary>
public interface ITextLabel
{
    string Text { get; set; }

    SceneObject GameObject { get; }
}
