using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>Short ways to build user-interface objects from code (scene builders and tests).</summary>
public static class UiObjects
{
    /// <summary>The object's rectangle, added with the defaults when it has none yet.</summary>
    public static RectTransform RectOf(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>A root object with a canvas covering the screen.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        RectOf(obj);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child object with a rectangle, centred on its parent with the given size.</summary>
    public static RectTransform CreateChild(Component parent, string name, Vector2? size = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = RectOf(obj);
        if (size is { } s) rect.SizeDelta = s;
        return rect;
    }

    /// <summary>A child object stretched over its parent.</summary>
    public static RectTransform CreateStretched(Component parent, string name)
    {
        var rect = CreateChild(parent, name);
        rect.Stretch();
        return rect;
    }

    /// <summary>Adds a widget to a new child object.</summary>
    public static T Create<T>(Component parent, string name, Vector2? size = null) where T : Component, new() =>
        CreateChild(parent, name, size).GameObject.AddComponent<T>();
}
