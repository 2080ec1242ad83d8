using Brickfire.Engine;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Dialogs;

namespace Brickfire.Game.Scenes;

/// <summary>The managers every scene of the game holds: the object registry, timed actions, the debug log, the frame manager, the pointer queries, the dialogs and the kept debug tool.</summary>
public static class SceneFramework
{
    public static void Build()
    {
        new SceneObject("CollectorScript").AddComponent<CollectorScript>();
        new SceneObject("CoroutineActions").AddComponent<CoroutineActions>();
        new SceneObject("DLog").AddComponent<DLog>();
        new SceneObject("FrameManager").AddComponent<FrameManager>();
        new SceneObject("MyEventSystem").AddComponent<MyEventSystem>();
        DialogSceneBuilder.Build();
        // The debug tool outlives scenes: only a scene that finds none makes it.
        if (SceneObject.FindFirst<DebugTool>(includeInactive: true) == null) new SceneObject(DebugTool.ObjectName).AddComponent<DebugTool>();
    }
}
