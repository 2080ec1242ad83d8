namespace Brickfire.Engine.UI;

/// <summary>Receives a canvas's objects in drawing order from <see cref="UiTree.Walk"/>. Rectangles are canvas units.</summary>
public interface IUiVisitor
{
    /// <summary>An enabled behaviour of an active object, with its object's rectangle and the clip of the masks above.</summary>
    void Visit(Behaviour component, UiRect rect, UiRect clip, bool raycastBlocked);

    /// <summary>After an object's children, for what draws over them.</summary>
    void AfterChildren(SceneObject obj, UiRect rect, UiRect clip);

    /// <summary>A mask starts clipping; the clip is already intersected with the enclosing ones.</summary>
    void PushClip(UiRect clip);

    /// <summary>A mask ended; the clip is the one in force again.</summary>
    void PopClip(UiRect clip);
}
