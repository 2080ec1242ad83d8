using Brickfire.Engine;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Match.Hud;

/// <summary>Rows of the HUD's lists: made from a named template, removed by destroying them.</summary>
public static class HudRows
{
    /// <summary>Destroys every child of the list.</summary>
    public static void Clear(Transform list)
    {
        foreach (var child in Live(list)) EngineObject.Destroy(child.GameObject);
    }

    /// <summary>Destroys the oldest children until at most keep remain.</summary>
    public static void KeepNewest(Transform list, int keep)
    {
        var live = Live(list);
        for (var i = 0; i < live.Count - Math.Max(0, keep); i++) EngineObject.Destroy(live[i].GameObject);
    }

    /// <summary>A new row from the template under the list; none, with a log line, when the template is unknown or lacks T.</summary>
    public static T? Create<T>(string template, Transform list) where T : Component
    {
        if (!Templates.Exists(template))
        {
            Log.Warning($"No row template '{template}'");
            return null;
        }
        var row = Templates.Instantiate(template, list).GetComponent<T>();
        if (row == null) Log.Warning($"Row template '{template}' has no {typeof(T).Name}");
        return row;
    }

    // Destruction lands at the end of the frame; rows already marked no longer count.
    private static List<Transform> Live(Transform list) => list.Children.Where(c => c.GameObject != null).ToList();
}
