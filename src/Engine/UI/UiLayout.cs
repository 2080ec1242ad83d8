namespace Brickfire.Engine.UI;

/// <summary>
/// The layout pass: layout groups place their children (innermost first, so a list sees the
/// fitted size of its rows), then scroll views clamp their content. Run before the pointer events
/// and before drawing.
/// </summary>
public static class UiLayout
{
    public static void RebuildAll()
    {
        foreach (var canvas in Canvas.ActiveRoots()) Rebuild(canvas.GameObject);
    }

    public static void Rebuild(SceneObject root)
    {
        Arrange(root);
        Clamp(root);
    }

    /// <summary>Lays out one branch, innermost groups first.</summary>
    public static void Arrange(SceneObject obj)
    {
        // A branch destroyed this frame (a dialog closed by a click) stays in the tree until the frame ends.
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children) Arrange(child.GameObject);
        foreach (var c in obj.Components)
            if (c is LayoutGroup { Enabled: true } group) group.Arrange();
    }

    private static void Clamp(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var c in obj.Components)
            if (c is ScrollView { Enabled: true } scroll) scroll.Clamp();
        foreach (var child in obj.Transform.Children) Clamp(child.GameObject);
    }
}
