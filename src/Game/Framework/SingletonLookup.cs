namespace Brickfire.Game.Framework;

/// <summary>How a <see cref="SceneSingleton{T}"/> finds its one instance in the loaded scenes.</summary>
public enum SingletonLookup
{
    /// <summary>The first active object that carries the class (its component may be switched off).</summary>
    FirstActive,

    /// <summary>The registry's typed lookup, inactive objects included: for panels that start hidden.</summary>
    Registry,

    /// <summary>The registry's object of the given name under a root of the given name.</summary>
    RegistryUnderRoot,

    /// <summary>The component on the active object of the given name.</summary>
    NamedObject,
}
