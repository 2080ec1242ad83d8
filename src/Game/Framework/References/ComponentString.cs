using Brickfire.Engine;

namespace Brickfire.Game.Framework.References;

/// <summary>A named reference to any component, asked for as the kind the caller expects.</summary>
public sealed class ComponentString : INamedReference
{
    private readonly ComponentSlot _slot = new();

    public ComponentString() { }

    public ComponentString(Component? value) => _slot.Value = value;

    public string NameOfObject
    {
        get => _slot.m_nameOfObject;
        set => _slot.m_nameOfObject = value ?? "";
    }

    /// <summary>The component itself.</summary>
    public Component? m_value
    {
        get => _slot.Value;
        set => _slot.Value = value;
    }

    public SceneObject? ElementObject => _slot.ElementObject;

    /// <summary>The component as a T; none when it is missing or of another kind.</summary>
    public T? Value<T>() where T : class => _slot.Value as T;

    public void SaveName() => _slot.SaveName();

    public void LoadByName() => _slot.LoadByName();

    public void LoadByRootChildName(string rootName) => _slot.LoadByRootChildName(rootName);

    public void LoadByParentChildName(string parentName) => _slot.LoadByParentChildName(parentName);

    private sealed class ComponentSlot : NamedReference<Component>;
}
