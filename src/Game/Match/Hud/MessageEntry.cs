using System.Collections;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Match.Hud;

/// <summary>One line of a message feed; it removes itself when its time is up.</summary>
public sealed class MessageEntry : Behaviour
{
    public const float DefaultLifetime = 6f;

    public TextLabel? text;

    public float lifetime = DefaultLifetime;

    public void Init(string message)
    {
        if (text != null) text.Text = message;
        StartRoutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitSeconds(lifetime);
        Destroy(GameObject);
    }
}
