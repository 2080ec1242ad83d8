using Brickfire.Engine;

namespace Brickfire.Game.Scenes.HudPreview;

/// <summary>Runs an action before the first frame, once every view has woken (a feed clears its lines when it wakes).</summary>
public sealed class RunOnStart : Behaviour
{
    public Action? action;

    protected override void Start() => action?.Invoke();
}
