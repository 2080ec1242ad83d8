/*
 * Binds NamedReference to TextInput; the name handling is all inherited.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

public sealed class InputFieldString : NamedReference<TextInput>
{
    public InputFieldString() { }

    public InputFieldString(TextInput? value) : base(value) { }
}
