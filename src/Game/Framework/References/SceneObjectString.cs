/*
 * Pairs a scene object with its name, implementing INamedReference directly because NamedReference
 * accepts only components. SaveName copies the object's name, and the three lookups search by it
 * through CollectorScript.
 */
using Brickfire.Engine;

namespace Brickfire.Game.Framework.References;

/// <summary>A named reference to a scene object itself.</summary>
public sealed class SceneObjectString : INamedReference
{
    public string m_nameOfObject = "";

    public SceneObject? Value;

    public SceneObjectString() { }

    public SceneObjectString(SceneObject? value) => Value = value;

    public string NameOfObject
    {
        get => m_nameOfObject;
        set => m_nameOfObject = value ?? "";
    }

    public SceneObject? ElementObject => Value;

    public SceneObject? sceneObject => Value;

    public Transform? transform => Value?.Transform;

    public void SetActive(bool value) => Value?.SetActive(value);

    public void SaveName()
    {
        // Without an object the stored name is kept, so it can still be used for a lookup.
        if (Value != null) m_nameOfObject = Value.Name;
    }

    public void LoadByName()
    {
        if (m_nameOfObject.Length == 0) return;
        CollectorScript.Instance?.InitProperty(ref Value, m_nameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (m_nameOfObject.Length == 0) return;
        // The scoped lookup runs on the object's Transform, and its result is turned back into an
        // object below. Without a CollectorScript, found is unchanged and Value stays the same.
        var found = Value?.Transform;
        CollectorScript.Instance?.InitPropertyWhereRootIs(ref found, m_nameOfObject, rootName);
        Value = found?.GameObject;
    }

    public void LoadByParentChildName(string parentName)
    {
        if (m_nameOfObject.Length == 0) return;
        var found = Value?.Transform;
        CollectorScript.Instance?.InitPropertyWhereAnyParentIs(ref found, m_nameOfObject, parentName);
        Value = found?.GameObject;
    }
}
