using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>Debug buttons that jump between the lobby and the first match scene; lives across scene loads.</summary>
[SceneSingletonLookup(SingletonLookup.NamedObject, ObjectName)]
public sealed class DebugTool : SceneSingleton<DebugTool>
{
    public const string ObjectName = "PermanentGO";

    protected override void Initialize()
    {
        Transform.SetParent(null);
        DontDestroyOnLoad(GameObject);
        Enabled = true;
    }

    public void LoadScene0() => SceneManager.LoadScene(0);

    public void LoadScene1() => SceneManager.LoadScene(1);
}
