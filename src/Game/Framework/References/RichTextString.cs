using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

/// <summary>A label whose colour tags are read; other players' words go through RichText.Escape first.</summary>
public sealed class RichTextString : NamedReference<TextLabel>
{
    public RichTextString() { }

    public RichTextString(TextLabel? value) : base(value) { }
}
