using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>Lets a button of any scene reach the <see cref="DebugTool"/>, making one when none exists yet.</summary>
public sealed class DebugToolAdapter : Behaviour
{
    public void LoadScene0() => Tool().LoadScene0();

    public void LoadScene1() => Tool().LoadScene1();

    private static DebugTool Tool()
    {
        var tool = DebugTool.Instance;
        if (tool != null) return tool;
        var made = new SceneObject(DebugTool.ObjectName).AddComponent<DebugTool>();
        return DebugTool.Instance ?? made;
    }
}
