using Brickfire.Engine;

namespace Brickfire.Game.Framework.References;

/// <summary>
/// The shared half of every component reference: the component in <see cref="Value"/> and its
/// object's name in <see cref="m_nameOfObject"/>. Lookups never replace an element that is already set.
/// </summary>
public abstract class NamedReference<T> : INamedReference where T : Component
{
    public string m_nameOfObject = "";

    public T? Value;

    private SceneObject? _sceneObject;

    protected NamedReference() { }

    protected NamedReference(T? value) => Value = value;

    public string NameOfObject
    {
        get => m_nameOfObject;
        set => m_nameOfObject = value ?? "";
    }

    public SceneObject? ElementObject => Value != null ? Value.GameObject : null;

    /// <summary>The element's scene object, remembered after the first ask.</summary>
    public SceneObject? sceneObject
    {
        get
        {
            if (_sceneObject == null) _sceneObject = ElementObject;
            return _sceneObject;
        }
    }

    public void SetActive(bool value) => sceneObject?.SetActive(value);

    public void SaveName()
    {
        if (Value != null) m_nameOfObject = Value.GameObject.Name;
    }

    public void LoadByName()
    {
        if (m_nameOfObject.Length == 0) return;
        CollectorScript.Instance?.InitProperty(ref Value, m_nameOfObject);
    }

    public void LoadByRootChildName(string rootName)
    {
        if (m_nameOfObject.Length == 0) return;
        CollectorScript.Instance?.InitPropertyWhereRootIs(ref Value, m_nameOfObject, rootName);
    }

    public void LoadByParentChildName(string parentName)
    {
        if (m_nameOfObject.Length == 0) return;
        CollectorScript.Instance?.InitPropertyWhereAnyParentIs(ref Value, m_nameOfObject, parentName);
    }
}
