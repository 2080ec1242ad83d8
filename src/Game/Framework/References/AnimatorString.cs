/*
 * Binds NamedReference to Animator; saving and finding by name are all inherited.
 */
using Brickfire.Engine.Animation;

namespace Brickfire.Game.Framework.References;

public sealed class AnimatorString : NamedReference<Animator>
{
    public AnimatorString() { }

    public AnimatorString(Animator? value) : base(value) { }
}
