using Brickfire.Engine;

namespace Brickfire.Game.Framework.References;

/// <summary>A typed view of a <see cref="ComponentString"/>: the same name and component, read as a T.</summary>
public sealed class ScriptString<T> where T : class
{
    public readonly string m_nameOfObject;

    private readonly Component? _component;

    public ScriptString(ComponentString source)
    {
        m_nameOfObject = source.NameOfObject;
        _component = source.m_value;
    }

    /// <summary>The component as a T; none when it is missing or of another kind.</summary>
    public T? Value => _component as T;
}
