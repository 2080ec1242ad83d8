using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>Typed searches over every object the engine knows.</summary>
public static class GameSceneUtil
{
    /// <summary>
    /// Component T of the first live scene member that has one, inactive objects included; objects
    /// with hide flags and loaded assets (no scene) are passed over.
    /// </summary>
    public static T? FindObject<T>() where T : Component
    {
        foreach (var o in SceneObject.FindAllIncludingAssets())
        {
            if (o.HideFlags != HideFlags.None || o == null || o.SceneName.Length == 0) continue;
            var component = o.GetComponent<T>();
            if (component != null) return component;
        }
        return null;
    }

    /// <summary>Component T of the first active object of the loaded scenes, even when that component is switched off.</summary>
    public static T? FindFirstActive<T>() where T : Component
    {
        foreach (var o in SceneManager.AllSceneObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            var component = o.GetComponent<T>();
            if (component != null) return component;
        }
        return null;
    }
}
