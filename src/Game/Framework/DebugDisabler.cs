using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>Switches a configured set of objects off and on together, for clean screenshots and tests.</summary>
public sealed class DebugDisabler : Behaviour
{
    public List<SceneObject> m_activePlayModeGOList = new();

    public void DisableAllObjects() => SetAll(false);

    public void EnableAllObjects() => SetAll(true);

    private void SetAll(bool active)
    {
        foreach (var o in m_activePlayModeGOList)
            if (o != null) o.SetActive(active);
    }
}
